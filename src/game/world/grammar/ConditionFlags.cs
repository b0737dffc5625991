namespace Brantox.World;

/// <summary>The state bits that a conditional production needs, and those it must not meet.</summary>
public readonly record struct ConditionFlags(int requirements, int exclusions)
{
    public bool SatisfiedBy(int state) => (requirements & ~state) == 0 && (state & exclusions) == 0;

    public int Apply(int state) => (state | requirements) & ~exclusions;
}
