namespace Brantox.Engine.Particles;

/// <summary>A number that each particle draws for itself. Write it as a constant or as (least, greatest).</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float constant) => new(constant, constant);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick() => float.Lerp(Min, Max, SharedRandom.Value);
}
