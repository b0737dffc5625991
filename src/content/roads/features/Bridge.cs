/*
 * Carves a river basin out of the terrain and carries the road over it on girders, piers and
 * arches. Shape lowers the ground towards Waters.Bed, then Build floods the hollow and adds the
 * structure. Both work from the same from, to, Bank and Reach, so a change to one of these moves
 * the land, the water and the bridge together.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Roads;

/// <summary>A river under the road, and the bridge over it. A road with a median crosses on two, with a gap between.</summary>
public sealed class Bridge(float from, float to) : Feature
{
    private const float Bank = 18f;
    private const float Reach = 95f;
    private const float ArchHeight = 13f;

    public override float Shape(Course course, float s, float x, float height)
    {
        float outward = Math.Abs(x) - course.Edge(s);
        // The banks spread away from the road: at its edge the slope is 18 m long and begins at
        // from, while 30 m or more out it is 36 m long and begins at from - 18, where the flood
        // begins too.
        float bank = Bank + Math.Min(outward, 30f) * 0.6f;
        float basin = Ease.Within(from + Bank, to - Bank, bank, s) * Ease.Between(Reach - 12f, 50f, outward);
        return float.Lerp(height, Waters.Bed, basin);
    }

    public override void Build(SectionSite site)
    {
        Waters.Flood(site, from - Bank, to + Bank, -Reach, Reach);
        if (site.Plan.Spread > 0f)
            site.MedianGap = (from, to);

        foreach (int side in (int[])[-1, 1])
        {
            new Rails(side, from - Bank, to + Bank).Build(site);
            Girder(site, s => site.Beside(s, side * 0.5f), 1.2f);
            Arch(site, side);
            if (site.Plan.Spread > 0f)
                Girder(site, s => side * (site.Course.Median(s) - 0.25f), 0.5f);
        }
    }

    private void Girder(SectionSite site, Func<float, float> x, float width)
    {
        Vector3[] line = [.. Course.Stations(from, to).Select(s => site.Course.Point(s, x(s), -0.45f))];
        site.Structures.Paint(Palette.Concrete).Sweep(line, Outline.Rectangle(width, 1f));
        // Piers skip both end stations: ten stations give piers at 2, 5 and 8, and fewer than four
        // give none.
        for (int i = 2; i < line.Length - 1; i += 3)
            site.Structures.Cylinder(line[i], line[i] with { Y = Waters.Bed }, width * 0.6f, sides: 6);
    }

    private void Arch(SectionSite site, int side)
    {
        float[] stations = [.. Course.Stations(from, to)];
        site.Structures.Paint(Palette.Red, Finish.Satin)
            .Sweep([.. stations.Select(Top)], Outline.Rectangle(0.9f, 0.9f));
        site.Structures.Paint(Palette.White);
        foreach (float s in stations[1..^1])
            site.Structures.Cone(Top(s) with { Y = 0f }, Top(s), 0.13f, 0.13f, sides: 3);

        Vector3 Top(float s)
        {
            float share = (s - from) / (to - from);
            // A parabola that starts and ends at -0.5: a share of 0.25 gives 9.25 and 0.5 gives
            // 12.5. It needs to and from to differ.
            return site.Course.Point(s, site.Beside(s, side * 1.3f), 4f * ArchHeight * share * (1f - share) - 0.5f);
        }
    }
}
