namespace Brantox.Content.Roads;

/// <summary>A lake beside the road, on the left (-1) or the right (1), with nothing to stop a car going in.</summary>
public sealed class Lake(int side) : Feature
{
    private const float Bank = 42f;
    private const float FarShore = 62f;

    public override float Shape(Course course, float s, float x, float height)
    {
        float outward = side * x - course.Edge(s);
        float nearShore = 4f + 5f * Ease.Noise(3, s / 30f, 0f);
        float across =
            Ease.Between(nearShore, nearShore + 14f, outward) * Ease.Between(FarShore + 30f, FarShore, outward);
        return float.Lerp(height, Waters.Bed, across * Ease.Within(Bank, course.Length - Bank, Bank, s));
    }

    public override void Build(SectionSite site) =>
        Waters.Flood(site, 0f, site.Length, site.Beside(0f, side * 3f), site.Beside(0f, side * (FarShore + 30f)));
}
