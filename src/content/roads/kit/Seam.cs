namespace Brantox.Content.Roads;

/// <summary>The cross-section at a section's end. The rules may only join ends that are equal.</summary>
/// <param name="HalfWidth">Metres from the centre line to the road's edge.</param>
/// <param name="LaneOffset">Metres from the centre line to each traffic spline.</param>
/// <param name="Dirt">0 for asphalt among grass, 1 for a dirt track between canyon walls.</param>
public readonly record struct Seam(float HalfWidth, float LaneOffset, float Dirt)
{
    public static Seam Highway => new(12f, 6f, 0f);

    public static Seam Narrow => new(8f, 3f, 0f);

    public static Seam Track => new(12f, 6f, 1f);

    public static Seam Blend(Seam a, Seam b, float t) =>
        new(
            float.Lerp(a.HalfWidth, b.HalfWidth, t),
            float.Lerp(a.LaneOffset, b.LaneOffset, t),
            float.Lerp(a.Dirt, b.Dirt, t)
        );
}
