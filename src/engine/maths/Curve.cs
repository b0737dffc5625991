/*
 * Turns a time into a value by finding the two keys around it and blending them with a cubic that
 * respects their slopes. The factory methods differ only in the slopes they give the keys: none
 * for easing, those of the neighbouring chords for straight lines, and one across both neighbours
 * for smooth paths. Keys are sorted once at construction, and the search in Evaluate relies on
 * that order.
 */
namespace Brantox.Engine;

/// <summary>A function of one number, cubic between its keys, that holds its end values. With no keys it is 0.</summary>
public sealed class Curve(params CurveKey[] keys) : IShared
{
    /// <summary>
    /// The sort is stable, so keys that share a time keep their given order and make a jump.
    /// </summary>
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public ReadOnlySpan<CurveKey> Keys => keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Lines((startTime, startValue), (endTime, endValue));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Straight lines through points given in time order.</summary>
    public static Curve Lines(params (float Time, float Value)[] points) =>
        new([
            .. points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))),
        ]);

    /// <summary>A rounded path through points given in time order.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([
            .. points.Select(
                (p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1, i + 1), Slope(points, i - 1, i + 1))
            ),
        ]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            // The strict test skips keys that share a time, so the span handed to Between is above
            // zero.
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        // Adds what the slopes contribute to the flat-ended cubic; it vanishes at both keys. For a
        // line from 0 to 1 over one second, t = 0.25 gives 0.15625 + 0.09375 = 0.25.
        float bend = span * t * rest * (from.OutSlope * rest - to.InSlope * t);
        return Maths.SmoothStep(from.Value, to.Value, t) + bend;
    }

    private static float Slope((float Time, float Value)[] points, int from, int to)
    {
        // Clamped indices make an end point its own missing neighbour: Slope(points, -1, 0)
        // compares a point with itself and gives 0.
        var (a, b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return a.Time == b.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
