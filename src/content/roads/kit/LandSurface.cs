/*
 * Turns the Land's grid into drawn and solid ground and picks its colours. Lay goes row by row
 * over both sides, adding cells, an unseen fence and any river bed, and ends with a skirt at the
 * near seam. LayCell takes its colour from ColorAt, which blends the biome's Turf with rock,
 * desert strata and sand; Tunnel colours its roof through the same method.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.Content.Roads;

/// <summary>Lays and colours a section's land, triangle by triangle.</summary>
internal static class LandSurface
{
    private const float FenceHeight = 150f;
    private const float SkirtDepth = 1.5f;
    private const float FieldLength = 48f;

    private static readonly Color[] Crops =
    [
        Palette.Wheat,
        Palette.GrassLight,
        Palette.DirtDark,
        Palette.Wheat,
        Palette.GrassDark,
    ];
    private static readonly Color[] Strata =
    [
        Palette.Canyon,
        Palette.Brick,
        Color.Lerp(Palette.Canyon, Palette.Sand, 0.45f),
    ];

    public static void Lay(SectionSite site)
    {
        site.Surfaces.Tone(0.035f);
        for (int row = 0; row < site.Course.Rows; row++)
        {
            foreach (int side in (int[])[-1, 1])
            {
                for (int column = 0; column < Land.Columns.Length - 1; column++)
                    LayCell(site, side, row, column);
                Fence(site, side, row);
            }

            LayRiverBed(site, row);
        }

        Skirt(site);
    }

    /// <summary>The colour of the ground at a place, for a face that looks that way.</summary>
    public static Color ColorAt(SectionSite site, float s, float x, float height, Vector3 normal)
    {
        float outward = Math.Abs(x) - site.Course.Edge(s);
        // No rock at a normal.Y of 0.82 or more, all rock at 0.66 or less, and half at 0.74.
        float steep = Ease.Between(0.82f, 0.66f, normal.Y);
        Color country = Color.Lerp(Turf(site, s, x, outward), Palette.Rock, steep);
        // Bands 5 m thick that repeat every 15 m: a height of 12 gives index 2, and anything below
        // zero stays in the first.
        Color cliff = Strata[(int)Math.Max(0f, height / 5f) % Strata.Length];
        Color desert = Color.Lerp(Palette.Sand, cliff, Math.Max(steep, Ease.Between(1f, 9f, height) * 0.7f));
        Color dry = Color.Lerp(country, desert, site.Course.Section(s).Dirt);
        // Ground turns to sand from 0.1 m below zero, fully so at 0.8 m, whatever the biome.
        return Color.Lerp(dry, Palette.Sand, Ease.Between(-0.1f, -0.8f, height));
    }

    private static Color Turf(SectionSite site, float s, float x, float outward)
    {
        float patch = Ease.Noise(site.Land.Seed, s / 22f, x / 22f);
        Color grass = Color.Lerp(Palette.GrassDark, Palette.Grass, Ease.Between(0.1f, 0.55f, patch));
        grass = Color.Lerp(grass, Palette.GrassLight, Ease.Between(0.6f, 1f, patch));
        // The order of the cases counts: a town's pavement and a farm's fields are tried before
        // the lighter verge, and a forest gets no verge.
        Color local = site.Plan.Biome switch
        {
            Biome.Town when outward < Land.Columns[2] => Palette.Concrete,
            Biome.Farm when outward > Land.Columns[2] && outward < Land.Columns[8] => Crop(site, s, x, outward),
            Biome.Forest => Color.Lerp(grass, Palette.FoliageDark, Ease.Between(1f, 12f, outward) * 0.55f),
            _ when outward < Land.Columns[1] => Color.Lerp(grass, Palette.GrassLight, 0.6f),
            _ => grass,
        };
        // The first and last two rows stay grass, so sections with different biomes do not meet at
        // a hard edge.
        return s > 2f * Course.Step && s < site.Length - 2f * Course.Step ? local : grass;
    }

    private static Color Crop(SectionSite site, float s, float x, float outward)
    {
        // Fields split at 29 m from the paving, and the sign of x keeps the two sides of the road
        // apart.
        int field = Math.Sign(x) * (outward < Land.Columns[5] ? 1 : 2);
        float pick = Ease.Scatter(site.Land.Seed, (int)(s / FieldLength), field);
        float furrow = (int)(s / Course.Step) % 2 == 0 ? 1f : 0.9f;
        // Scatter can return exactly 1; the factor 0.999 then gives index 4 instead of running off
        // the end.
        return Crops[(int)(pick * 0.999f * Crops.Length)].Shaded(furrow);
    }

    private static void LayCell(SectionSite site, int side, int row, int column)
    {
        Land land = site.Land;
        Vector3 first = land.Vertex(side, row, column);
        Vector3 last = land.Vertex(side, row + 1, column + 1);
        float s = (row + 0.5f) * Course.Step;
        float x = site.Beside(s, side * (Land.Columns[column] + Land.Columns[column + 1]) / 2f);
        Vector3 ahead = land.Vertex(side, row + 1, column);
        Vector3 beside = land.Vertex(side, row, column + 1);

        // One colour for both triangles, or every band of colour would have teeth.
        Vector3 normal = Vector3.Cross(last - first, beside - ahead).Normalized() * side;
        site.Surfaces.Paint(ColorAt(site, s, x, (first.Y + last.Y + ahead.Y + beside.Y) / 4f, normal));
        // Both triangles share the edge from first to last, as Land.Height assumes; splitting
        // along the other diagonal would leave objects floating or sunk.
        Lay(first, ahead, last);
        Lay(last, beside, first);

        void Lay(Vector3 a, Vector3 b, Vector3 c)
        {
            // The left side is a mirror image, so two corners swap to keep the face turned up.
            if (side < 0)
                (a, c) = (c, a);
            site.Surfaces.Face(a, b, c);
            site.Solid.Face(a, b, c);
        }
    }

    // Where the land has dropped away from the road, it goes on underneath.
    private static void LayRiverBed(SectionSite site, int row)
    {
        Land land = site.Land;
        Vector3[] bed =
        [
            land.Vertex(-1, row, 0),
            land.Vertex(-1, row + 1, 0),
            land.Vertex(1, row + 1, 0),
            land.Vertex(1, row, 0),
        ];
        // Land at the paving's edge follows the road's own height unless a feature reshapes it, so
        // rows that have not dropped below zero get no bed. The test reads the left edge.
        if (Math.Min(bed[0].Y, bed[1].Y) > -0.01f)
            return;

        site.Surfaces.Paint(Palette.Sand).Face(bed);
        site.Solid.Face(bed);
    }

    // Unseen, along the ridge: a thrown driver cannot leave the world.
    private static void Fence(SectionSite site, int side, int row)
    {
        const int Rows = 4;
        if (row % Rows != 0)
            return;

        int column = Land.Columns.Length - 2;
        Vector3 near = site.Land.Vertex(side, row, column) with { Y = 0f };
        // A panel covers four rows, or 24 m; the last is cut short where the rows run out.
        Vector3 far = site.Land.Vertex(side, Math.Min(row + Rows, site.Course.Rows), column) with { Y = 0f };
        site.Solid.Face(near, near + Vectors.Up * FenceHeight, far + Vectors.Up * FenceHeight, far);
    }

    // Far from the origin, rounding opens hairline cracks at the seams; this hangs behind them.
    private static void Skirt(SectionSite site)
    {
        IEnumerable<int> columns = Enumerable.Range(0, Land.Columns.Length);
        Vector3[] edge =
        [
            .. columns.Reverse().Select(column => site.Land.Vertex(-1, 0, column)),
            .. columns.Select(column => site.Land.Vertex(1, 0, column)),
        ];
        // Facing is level and unturned at s = 0, so minus Z points straight back across the seam.
        Vector3[] tucked = Array.ConvertAll(edge, point => point - new Vector3(0f, SkirtDepth, SkirtDepth));
        Color paving = Color.Lerp(Palette.Asphalt, Palette.Dirt, site.Plan.Entry.Dirt);
        Color ground = Color.Lerp(Palette.Grass, Palette.Canyon, site.Plan.Entry.Dirt);
        // Points 11 and 12 of the 24 are the two edges of the paving, so face 11 lies under the
        // road.
        site.Surfaces.Surface([tucked, edge], (_, j) => j == Land.Columns.Length - 1 ? paving : ground);
    }
}
