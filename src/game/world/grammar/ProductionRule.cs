namespace Brantox.World;

/// <summary>The ways one symbol can expand, chosen either by weight or by the first condition that holds.</summary>
public sealed class ProductionRule
{
    public static readonly SymbolRange[] emptyProduction = [];

    public required string symbol;
    public required SymbolRange[][] productions;
    public float probabilityTotal;
    public float[]? probabilities;
    public ConditionFlags[]? conditions;
    public int mode;

    /// <summary>Picks a production by a draw from 0 to 1, or by the condition state for a conditional rule.</summary>
    public SymbolRange[] GetProduction(float value, int state)
    {
        int index = conditions is null ? PickByWeight(value) : PickByCondition(conditions, state);
        return index < productions.Length ? productions[index] : emptyProduction;
    }

    private int PickByWeight(float value)
    {
        float remaining = probabilityTotal * value;
        int index = 0;
        for (; index < productions.Length - 1 && probabilities![index] < remaining; index++)
            remaining -= probabilities[index];
        return index;
    }

    private static int PickByCondition(ConditionFlags[] conditions, int state)
    {
        int index = 0;
        while (index < conditions.Length && !conditions[index].SatisfiedBy(state))
            index++;
        return index;
    }
}
