using System.Numerics;

namespace Brantox.Content.Roads;

/// <summary>
/// A section's centre line and widths. Places are given as <c>s</c> metres along it and <c>x</c> metres to its right,
/// and come out in the section's own space.
/// </summary>
public sealed class Course
{
    /// <summary>Metres between two rows of the road's and the land's vertices.</summary>
    public const float Step = 6f;

    private readonly Vector3[] centres;

    public Course(SectionPlan plan)
    {
        Plan = plan;
        Rows = (int)MathF.Round(plan.Length / Step);
        centres = new Vector3[Rows + 1];
        for (int row = 1; row <= Rows; row++)
        {
            Vector3 forward = Vector3.Transform(Vector3.UnitZ, Facing((row - 0.5f) * Step));
            centres[row] = (centres[row - 1] + forward * Step) with { Y = row == Rows ? 0f : Elevation(row * Step) };
        }
    }

    public SectionPlan Plan { get; }

    public float Length => Plan.Length;

    /// <summary>The number of steps; there is one row of vertices more.</summary>
    public int Rows { get; }

    /// <summary>The level rotation that looks along the road.</summary>
    public Quaternion Facing(float s)
    {
        float swing = MathF.Sin(MathF.Tau * s / Length) * MathF.Sin(MathF.PI * s / Length);
        float degrees = Plan.Turn * Ease.Between(0f, Length, s) + (s > 0f && s < Length ? Plan.Weave * swing : 0f);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));
    }

    /// <summary>A place level with the road's surface, or so many metres above it.</summary>
    public Vector3 Point(float s, float x = 0f, float up = 0f)
    {
        int row = Math.Clamp((int)(s / Step), 0, Rows - 1);
        Vector3 centre = centres[row] + (centres[row + 1] - centres[row]) * (s / Step - row);
        return centre + Vector3.Transform(new Vector3(x, up, 0f), Facing(s));
    }

    public Seam Section(float s) => Seam.Blend(Plan.Entry, Plan.Exit, Ease.Between(Length * 0.25f, Length * 0.8f, s));

    /// <summary>Half the width of the median between the road's two halves.</summary>
    public float Median(float s) => Plan.Spread * Ease.Between(0f, Length * 0.44f, Math.Min(s, Length - s));

    /// <summary>Metres from the centre line to where the paving ends.</summary>
    public float Edge(float s) => Median(s) + Section(s).HalfWidth;

    /// <summary>Metres from the centre line to a traffic spline.</summary>
    public float Lane(float s) => Median(s) + Section(s).LaneOffset;

    /// <summary>0 at both seams and 1 inside: how far a section may differ from what its neighbours expect.</summary>
    public float Freedom(float s) => Ease.Between(0f, 36f, Math.Min(s, Length - s));

    /// <summary>The distances of the rows from one distance to another, both included.</summary>
    public static IEnumerable<float> Stations(float from, float to) =>
        Enumerable.Range(0, (int)MathF.Round((to - from) / Step) + 1).Select(row => from + row * Step);

    private float Elevation(float s) => Plan.Rise * 0.5f * (1f - MathF.Cos(MathF.Tau * Plan.Humps * s / Length));
}
