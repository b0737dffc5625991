/*
 * Raises a hill over the road and builds the way through it. Shape is called while the Land is
 * sculpted and leaves a cutting along the road; Build comes later and lines the bores, roofs the
 * cutting with Roof and closes both ends with Face. Vault gives a bore's outline at one distance
 * and serves the lining, the end walls, their frames and the plug of a blind tunnel, so its point
 * order, right foot to left foot, matters to them all.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Roads;

/// <summary>A hill across the valley and the way through it: one bore, or two where the road has a median.</summary>
public sealed class Tunnel(float from, float to) : Feature
{
    private const float Foothills = 42f;
    private const float Clearance = 1.2f;
    /// <summary>
    /// Below the road's surface, so the walls leave no slit at the bottom.
    /// </summary>
    private const float Footing = -1f;
    private const float WallHeight = 5f;
    private const float CrownHeight = 10f;
    /// <summary>
    /// Gives VaultSteps + 1 points on the arch, so Vault returns nine with the two feet; the
    /// indices in Line and Lining count on that.
    /// </summary>
    private const int VaultSteps = 6;
    private const int RoofSteps = 6;

    // The roof reaches out to this column of the land, by which the cutting has risen to the hill's height.
    private const int RoofColumn = 3;

    private static readonly Finish Lamplit = new(Glow: 110, NightGlow: 150);

    public float From => from;
    public float To => to;

    /// <summary>Bare rock lit by crystals, in place of concrete and lamps.</summary>
    public bool Cave { get; init; }

    /// <summary>Shut at its near end, where there is no road to come from.</summary>
    public bool Blind { get; init; }

    public float HillHeight { get; init; } = 16f;

    public override float Shape(Course course, float s, float x, float height)
    {
        // Zero up to 2.5 m from the paving and 1 from 13 m, which keeps the road and its verge
        // open. With the default HillHeight, land past 13 m gains 14.4 to 22.4 m between from and
        // to.
        float cutting = Ease.Between(Land.Columns[1], Land.Columns[RoofColumn], Math.Abs(x) - course.Edge(s));
        float peaks = 0.9f + 0.5f * Ease.Noise(5, s / 28f, x / 28f);
        return height + HillHeight * peaks * cutting * Ease.Within(from, to, Foothills, s);
    }

    public override void Build(SectionSite site)
    {
        float[] stations = [.. Course.Stations(from, to)];
        // The right bore goes first because Face strings the outlines together after the right end
        // of the roof.
        int[] bores = site.Plan.Spread > 0f ? [1, -1] : [0];
        foreach (int bore in bores)
            Line(site, bore, stations);

        Vector3[][] roof = [.. stations.Select(s => Roof(site, s))];
        site.Structures.Surface(
            roof,
            (i, j) => LandSurface.ColorAt(site, stations[i], 100f + 9f * j, roof[i][j].Y, Vectors.Up)
        );
        site.Solid.Surface(roof);
        Face(site, bores, from, facingBack: true);
        Face(site, bores, to, facingBack: false);

        float reach = site.Beside((from + to) / 2f, Land.Columns[RoofColumn]);
        site.KeepOut(from - 2f, to + 2f, -reach, reach);
        if (Blind)
            Shut(site);
        else
            site.Announce(Notice.Tunnel, from);
    }

    /// <summary>A bore's outline from its right foot over to its left; 0 spans the road, and 1 and -1 its halves.</summary>
    private Vector3[] Vault(SectionSite site, int bore, float s, float grow = 0f)
    {
        Course course = site.Course;
        float half = course.Section(s).HalfWidth;
        // With a HalfWidth of 12, a single bore has a radius of 13.2 m; each of two has 7.2 m,
        // centred 6 m beyond the median's edge.
        float centre = bore * (course.Median(s) + half / 2f);
        float radius = (bore == 0 ? half : half / 2f) + Clearance + grow;
        List<Vector3> outline = [course.Point(s, centre + radius, Footing)];
        for (int i = 0; i <= VaultSteps; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * i / VaultSteps);
            // Scatter repeats for the same bore, distance and step, so the lining, the end wall
            // and the grown frame bulge alike and still meet.
            float rough = Cave ? 1.6f * Ease.Scatter(bore, (int)s, i) : 0f;
            float height = WallHeight + (CrownHeight - WallHeight + grow + rough) * sin - rough * Math.Abs(cos);
            outline.Add(course.Point(s, centre + (radius + rough) * cos, height));
        }

        outline.Add(course.Point(s, centre - radius, Footing));
        return [.. outline];
    }

    private static Vector3[] Roof(SectionSite site, float s)
    {
        Vector3 left = site.OnLand(s, site.Beside(s, -Land.Columns[RoofColumn]));
        Vector3 right = site.OnLand(s, site.Beside(s, Land.Columns[RoofColumn]));
        return
        [
            .. Enumerable
                .Range(0, RoofSteps + 1)
                .Select(i => Vector3.Lerp(left, right, (float)i / RoofSteps) + Vectors.Up * Swell(i)),
        ];

        // The ends stay at zero to meet the land; the points between rise by 1 to 5 m.
        float Swell(int i) => i % RoofSteps == 0 ? 0f : 1f + 4f * Ease.Noise(9, s / 16f, i * 0.7f);
    }

    private void Line(SectionSite site, int bore, float[] stations)
    {
        Vector3[][] vaults = [.. stations.Select(s => Vault(site, bore, s))];
        site.Structures.Tone(Cave ? 0.12f : 0.02f).Surface(vaults, Lining).Tone(0.03f);
        site.Solid.Surface(vaults);
        if (!Cave)
            Kerbs(site, vaults);
        // Lights fill every other span: 60 m of tunnel has 11 stations, and lamps start at 1, 3,
        // 5, 7 and 9. Points 2 and ^3 lie 30 degrees up the arch on either side.
        for (int i = 1; i < stations.Length - 1; i += 2)
        {
            Lamp(site, vaults[i][2], vaults[i + 1][2], i);
            Lamp(site, vaults[i][^3], vaults[i + 1][^3], i + 1);
        }

        Coat? Lining(int row, int face)
        {
            // Nine points make eight faces, of which the first and last are the upright walls.
            bool wall = face is 0 or VaultSteps + 1;
            Color made = wall ? Palette.Plaster : Palette.Slate;
            Color color = Cave ? Color.Lerp(Palette.RockDark, Palette.Brick, wall ? 0.7f : 0.35f) : made;
            return new Coat(color.Shaded(row % 2 == 0 ? 1f : 0.86f), Lamplit);
        }
    }

    // They cover the strip of grass between the road and each wall.
    private static void Kerbs(SectionSite site, Vector3[][] vaults)
    {
        site.Structures.Paint(Palette.Concrete, Lamplit);
        Vector2[] section = Outline.Rectangle(2f * Clearance, 0.3f);
        // Footing is negative, so subtracting it lifts the feet by 1 m to the road's level.
        site.Structures.Sweep([.. vaults.Select(vault => vault[0] - Vectors.Up * Footing)], section);
        site.Structures.Sweep([.. vaults.Select(vault => vault[^1] - Vectors.Up * Footing)], section);
    }

    private void Lamp(SectionSite site, Vector3 near, Vector3 far, int number)
    {
        if (!Cave)
        {
            site.Structures.Paint(Palette.Headlamp, Finish.Glowing)
                .Beam(near, Vector3.Lerp(near, far, 0.7f), 0.7f, 0.5f);
            return;
        }

        // Line passes i and i + 1, so pairs run 1 and 2, then 3 and 4, and the two colours swap
        // sides from one pair to the next.
        site.Structures.Paint(number % 4 < 2 ? Palette.Teal : Palette.Violet, Finish.Glowing)
            .Cone(near + Vectors.Up, near + Vectors.Down * 2.6f, 0.8f, sides: 4)
            .Cone(far + Vectors.Up, Vector3.Lerp(far, near, 0.2f) + Vectors.Down * 1.6f, 0.55f, sides: 4);
    }

    private void Face(SectionSite site, int[] bores, float s, bool facingBack)
    {
        Vector3[] top = Roof(site, s);
        float foot = site.Course.Point(s, 0f, Footing).Y;
        // One closed outline: up the left side, over the roof, down the right, then around each
        // bore from right to left and back to the start. The openings need no holes cut.
        Vector3[] wall =
        [
            top[0] with
            {
                Y = foot,
            },
            .. top,
            top[^1] with
            {
                Y = foot,
            },
            .. bores.SelectMany(bore => Vault(site, bore, s)),
        ];
        // The far end is seen from the opposite side, so its winding is turned round.
        Vector3[] seen = facingBack ? wall : [.. wall.Reverse()];
        site.Structures.Paint(Color.Lerp(Palette.Rock, Palette.Canyon, site.Plan.Entry.Dirt)).Polygon(seen);
        site.Solid.Polygon(seen);

        Vector3 outwards = site.Course.Facing(s) * (facingBack ? Vectors.Back : Vectors.Forward);
        foreach (int bore in bores)
            Frame(site, Vault(site, bore, s), Vault(site, bore, s, grow: 1.5f), outwards);
        Crags(site, top, site.Course.Point(s).Y + CrownHeight + 2f, outwards);
    }

    private void Frame(SectionSite site, Vector3[] inner, Vector3[] outer, Vector3 outwards)
    {
        Vector3[][] stones = [.. inner.Zip(outer, (a, b) => (Vector3[])[a, a + outwards, b + outwards, b])];
        site.Structures.Loft(
            stones,
            (i, _) =>
                Cave ? Palette.RockDark : new Coat(i % 2 == 0 ? Palette.Yellow : Palette.Plaster, Finish.Reflective)
        );
    }

    // Boulders from the top down to the arches break up what would be one flat wall.
    private static void Crags(SectionSite site, Vector3[] top, float archTop, Vector3 outwards)
    {
        const float Tier = 4.5f;
        Color stone = Color.Lerp(Palette.Rock, Palette.Canyon, site.Plan.Entry.Dirt);
        Vector3 step = top[1] - top[0];
        foreach (Vector3 point in top)
        {
            // The first boulder is placed whatever the height. With archTop at 12 and a point at
            // 30, tiers 0, 1 and 2 are placed; tier 3 is not, because 30 - 18 is not above 12.
            for (int tier = 0; tier == 0 || point.Y - (tier + 1) * Tier > archTop; tier++)
            {
                Vector3 centre = point - outwards + step with { Y = 0f } * (tier % 2 * 0.45f);
                site.Structures.Paint(stone.Shaded(0.9f + 0.25f * (float)site.Random.NextDouble()))
                    .Blob(centre + Vectors.Down * (2f + tier * Tier), new(step.Length() * 0.7f, 3.9f, 3f), 0.2f);
            }
        }
    }

    private void Shut(SectionSite site)
    {
        // One row inside the mouth. This outline runs right to left, opposite to the near face's
        // roof line, so the plug faces into the tunnel.
        Vector3[] end = Vault(site, 0, from + Course.Step);
        site.Structures.Paint(Palette.Black).Polygon(end);
        site.Solid.Polygon(end);
    }
}
