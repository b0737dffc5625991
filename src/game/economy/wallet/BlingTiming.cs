using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>The seconds that each leg of a flight takes, and by which one picture follows another on it.</summary>
public readonly record struct BlingTiming(float LegA, float LegB, float StaggerA, float StaggerB)
{
    private static readonly BlingTiming Few = new(0.25f, 0.5f, 0.1f, 0.15f);
    private static readonly BlingTiming Handful = new(0.3f, 1.155f, 0.004f, 0.022f);
    private static readonly BlingTiming Shower = new(0.3f, 0.99f, 0.004f, 0.007f);

    public static BlingTiming For(int amount) =>
        amount < 25 ? Lerp(Few, Handful, (amount - 10) / 5f) : Lerp(Handful, Shower, (amount - 25) / 25f);

    private static BlingTiming Lerp(BlingTiming a, BlingTiming b, float t) =>
        new(
            Maths.Lerp(a.LegA, b.LegA, t),
            Maths.Lerp(a.LegB, b.LegB, t),
            Maths.Lerp(a.StaggerA, b.StaggerA, t),
            Maths.Lerp(a.StaggerB, b.StaggerB, t)
        );
}
