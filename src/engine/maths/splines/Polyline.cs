/*
 * Measures a chain of points once, then answers queries by share of its total length. The
 * constructor fills three arrays that run in step: points, a tangent for each, and the distance
 * from the start. Evaluate searches the distances for the segment and blends its two ends, Project
 * goes the other way from a position to a share, and Travel converts metres to a share. Chains
 * without length answer with the first point, or the origin, and a share of 0.
 */
using System.Numerics;

namespace Brantox.Engine;

/// <summary>An unchanging chain of points, measured by arc length, whose frame turns smoothly across its corners.</summary>
public sealed class Polyline : IShared
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a length of 1e-5.
    /// </summary>
    private const float Negligible = 1e-10f;

    private readonly SplinePoint[] points;
    private readonly Vector3[] tangents;
    /// <summary>
    /// Never decreasing, which the binary search needs; doubled points repeat a value.
    /// </summary>
    private readonly double[] distances;

    public Polyline(IEnumerable<SplinePoint> points)
    {
        this.points = [.. points];
        tangents = new Vector3[this.points.Length];
        distances = new double[this.points.Length];
        for (int i = 1; i < this.points.Length; i++)
        {
            Vector3 chord = this.points[i].Position - this.points[i - 1].Position;
            distances[i] = distances[i - 1] + chord.Length();
            tangents[i] = UnitOr(chord, Vector3.Zero);
            // Replaces the incoming direction with the average of both unit chords, so a corner's
            // tangent halves the turn however long its sides are. The first point starts from zero
            // and takes its only chord's direction; an exact reversal leaves zero.
            tangents[i - 1] = UnitOr(tangents[i - 1] + tangents[i], Vector3.Zero);
        }
    }

    public static Polyline Empty { get; } = new([]);

    public ReadOnlySpan<SplinePoint> Points => points;

    public float Length => (float)ExactLength;

    private double ExactLength => distances.Length == 0 ? 0 : distances[^1];

    /// <summary>The place at a share of the length, held to the two ends.</summary>
    public SplineSample Evaluate(double percent)
    {
        // NaN fails the comparison and becomes 0.
        percent = percent > 0 ? Math.Min(percent, 1) : 0;
        if (ExactLength == 0)
            return SplineSample.Origin with { Position = points.Length == 0 ? Vector3.Zero : points[0].Position };

        double distance = percent * ExactLength;
        int found = distances.AsSpan().BinarySearch(distance);
        // A miss returns the complement of the next larger index. With distances 0, 2, 5 and a
        // share of 0.6, distance 3 gives index 2 and t = 1/3. The lower bound of 1 keeps a hit on
        // the first point from reading before the array.
        int to = Math.Clamp(found < 0 ? ~found : found, 1, points.Length - 1);
        double span = distances[to] - distances[to - 1];
        float t = span > 0 ? (float)((distance - distances[to - 1]) / span) : 0f;

        (SplinePoint a, SplinePoint b) = (points[to - 1], points[to]);
        Vector3 direction = UnitOr(Vector3.Lerp(tangents[to - 1], tangents[to], t), Vector3.UnitZ);
        Vector3 up = Vector3.Lerp(a.Normal, b.Normal, t);
        // Taking away the part of up that lies along the direction squares the normal to it; y
        // steps in when nothing is left.
        Vector3 normal = UnitOr(up - direction * Vector3.Dot(up, direction), Vector3.UnitY);
        return new SplineSample(a.Position + (b.Position - a.Position) * t, direction, normal, percent);
    }

    /// <summary>The share of the length at which the chain comes nearest to a point.</summary>
    public double Project(Vector3 point)
    {
        float nearest = float.MaxValue;
        double distance = 0;
        for (int i = 1; i < points.Length; i++)
        {
            Vector3 chord = points[i].Position - points[i - 1].Position;
            Vector3 offset = point - points[i - 1].Position;
            // Clamping keeps the nearest place within the segment, and the floor on the divisor
            // gives t = 0 for doubled points.
            float t = Math.Clamp(Vector3.Dot(offset, chord) / Math.Max(chord.LengthSquared(), Negligible), 0f, 1f);
            float gap = (offset - chord * t).LengthSquared();
            // On a tie the earlier segment wins.
            if (gap < nearest)
            {
                nearest = gap;
                distance = distances[i - 1] + (distances[i] - distances[i - 1]) * t;
            }
        }

        return ExactLength > 0 ? distance / ExactLength : 0;
    }

    /// <summary>The share reached by going so many metres on, or back when negative; it stops at the ends.</summary>
    public double Travel(double percent, float metres) =>
        ExactLength > 0 ? Math.Clamp(percent + metres / ExactLength, 0, 1) : 0;

    private static Vector3 UnitOr(Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > Negligible ? Vector3.Normalize(vector) : fallback;
}
