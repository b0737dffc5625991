namespace Brantox.Engine.Physics;

/// <summary>
/// A tyre's grip for each newton of load, by slip: it climbs to the extremum, falls to the asymptote and stays there.
/// </summary>
/// <param name="Stiffness">Scales the whole curve.</param>
public readonly record struct FrictionCurve(
    float ExtremumSlip,
    float ExtremumValue,
    float AsymptoteSlip,
    float AsymptoteValue,
    float Stiffness
)
{
    public float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        if (slip >= AsymptoteSlip)
            return AsymptoteValue * Stiffness;

        if (slip < ExtremumSlip)
        {
            float rise = slip / ExtremumSlip;
            return ExtremumValue * rise * (2f - rise) * Stiffness;
        }

        float fall = (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return float.Lerp(ExtremumValue, AsymptoteValue, fall * fall * (3f - 2f * fall)) * Stiffness;
    }
}
