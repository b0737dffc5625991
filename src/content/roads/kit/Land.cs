using System.Numerics;

namespace Brantox.Content.Roads;

/// <summary>The ground either side of a section's road: a shallow valley whose ridges hide where it ends.</summary>
public sealed class Land
{
    /// <summary>Metres from the road's edge to each column of vertices: close together where the camera is.</summary>
    public static readonly float[] Columns = [0f, 2.5f, 7f, 13f, 20f, 29f, 40f, 53f, 68f, 84f, 100f, 118f];

    private const int SeamSeed = 7;

    private readonly Course course;
    private readonly float[,,] heights;

    public Land(Course course, int seed)
    {
        this.course = course;
        Seed = seed;
        heights = new float[2, course.Rows + 1, Columns.Length];
        for (int row = 0; row <= course.Rows; row++)
        {
            for (int column = 0; column < Columns.Length; column++)
            {
                heights[0, row, column] = Sculpt(row * Course.Step, -1, Columns[column]);
                heights[1, row, column] = Sculpt(row * Course.Step, 1, Columns[column]);
            }
        }
    }

    public int Seed { get; }

    /// <summary>A corner of the grid; <paramref name="side"/> is -1 on the left and 1 on the right.</summary>
    public Vector3 Vertex(int side, int row, int column)
    {
        float s = row * Course.Step;
        Vector3 level = course.Point(s, side * (course.Edge(s) + Columns[column]));
        return level with { Y = heights[side < 0 ? 0 : 1, row, column] };
    }

    /// <summary>The height of the very triangle that is drawn there, so that what stands on it does not float.</summary>
    public float Height(float s, float x)
    {
        float outward = Math.Clamp(Math.Abs(x) - course.Edge(s), 0f, Columns[^1]);
        int side = x < 0f ? 0 : 1;
        int row = Math.Clamp((int)(s / Course.Step), 0, course.Rows - 1);
        int column = Math.Min(Array.FindLastIndex(Columns, start => start <= outward), Columns.Length - 2);
        float u = Math.Clamp(s / Course.Step - row, 0f, 1f);
        float v = (outward - Columns[column]) / (Columns[column + 1] - Columns[column]);

        float first = heights[side, row, column];
        float last = heights[side, row + 1, column + 1];
        float corner = u > v ? heights[side, row + 1, column] : heights[side, row, column + 1];
        return first + (corner - first) * Math.Max(u, v) + (last - corner) * Math.Min(u, v);
    }

    private float Sculpt(float s, int side, float outward)
    {
        float relief = float.Lerp(Country(s, side, outward), Canyon(s, side, outward), course.Section(s).Dirt);
        float height = relief + course.Point(s).Y * Ease.Between(80f, 8f, outward);
        float x = side * (course.Edge(s) + outward);
        return course.Plan.Features.Aggregate(height, (shaped, feature) => feature.Shape(course, s, x, shaped));
    }

    private float Country(float s, int side, float outward)
    {
        float hilliness = course.Plan.Biome switch
        {
            Biome.Town => 0f,
            Biome.Farm => 0.35f,
            Biome.Forest => 1.5f,
            _ => 1f,
        };
        float knolls = Ease.Between(7f, 40f, outward) * 6f * Noise(s, side * outward, 34f);
        float ridge = Ease.Between(45f, 100f, outward) * (8f + 17f * Noise(s, side * (outward + 300f), 58f));
        return knolls * float.Lerp(1f, hilliness, course.Freedom(s)) + ridge * (1f - Ease.Between(100f, 150f, outward));
    }

    private float Canyon(float s, int side, float outward)
    {
        float setBack = outward - 14f * Noise(s, side * 500f, 30f);
        float cliffs = Ease.Between(9f, 19f, setBack) * (9f + 9f * Noise(s, side * outward, 26f));
        float mesas = Ease.Between(36f, 52f, setBack) * (6f + 20f * Noise(s, side * (outward + 300f), 44f));
        return cliffs + mesas;
    }

    // At a seam every section has the same noise, so any two join without a crack.
    private float Noise(float s, float across, float wavelength) =>
        float.Lerp(
            Ease.Noise(SeamSeed, 0f, across / wavelength),
            Ease.Noise(Seed, s / wavelength, across / wavelength),
            course.Freedom(s)
        );
}
