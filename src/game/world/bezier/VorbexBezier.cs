/*
 * Evaluates a quadratic Bezier curve from its start p0, control point p1 and end p2. The functions
 * hold no state and do not clamp t, so values outside 0 to 1 continue the same parabola. The float
 * and Vector2 lengths go through the Vector3 one, with the missing coordinates set to 0.
 */
using System.Numerics;

namespace Brantox.World;

/// <summary>The maths of one quadratic Bezier curve.</summary>
public static class VorbexBezier
{
    /// <summary>
    /// The same polynomial as the vector forms, gathered by powers of t: points 0, 1 and 4 at t =
    /// 0.5 give 0 + 1 + 0.5 = 1.5.
    /// </summary>
    public static float Compute(float p0, float p1, float p2, float t) =>
        p0 + 2 * (p1 - p0) * t + (p0 - 2 * p1 + p2) * t * t;

    public static Vector2 Compute(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public static Vector3 Compute(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public static float Derivative(float p0, float p1, float p2, float t) =>
        2 * t * (p2 - p1) + (2 - 2 * t) * (p1 - p0);

    public static Vector2 Derivative(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        2 * t * (p2 - p1) + (2 - 2 * t) * (p1 - p0);

    public static Vector3 Derivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) => DerivativePre(p1 - p0, p2 - p1, t);

    /// <summary>
    /// Runs from 2 * v01 at t = 0 to 2 * v12 at t = 1, so equal steps of t do not in general cover
    /// equal distances.
    /// </summary>
    public static Vector3 DerivativePre(Vector3 v01, Vector3 v12, float t) => 2 * t * v12 + (2 - 2 * t) * v01;

    public static float Length(float p0, float p1, float p2) =>
        Length(new Vector2(p0, 0), new Vector2(p1, 0), new Vector2(p2, 0));

    public static float Length(Vector2 p0, Vector2 p1, Vector2 p2) =>
        Length(new Vector3(p0, 0), new Vector3(p1, 0), new Vector3(p2, 0));

    /// <summary>The arc length in closed form, which is not finite when the control point lies exactly midway.</summary>
    public static float Length(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        Vector3 velocity = 2 * (p1 - p0);
        Vector3 bend = p0 - 2 * p1 + p2;
        // The squared speed at t is a * t * t + b * t + c, and the length is the integral of its
        // root from 0 to 1.
        float a = 4 * Vector3.Dot(bend, bend);
        float b = 4 * Vector3.Dot(bend, velocity);
        float c = Vector3.Dot(velocity, velocity);

        float s = 2 * MathF.Sqrt(a + b + c);
        // Without any bend r and k are 0 and the divisions below give NaN, which RefreshSegment
        // tests for.
        float r = MathF.Sqrt(a);
        float q = MathF.Sqrt(c);
        float k = 2 * a * r;
        float logarithm = MathF.Log((s + 2 * r + b / r) / (b / r + 2 * q));
        return (k * s + b * r * (s - 2 * q) + (4 * c * a - b * b) * logarithm) / (4 * k);
    }

    /// <summary>The normal of the curve's plane, not normalised.</summary>
    public static Vector3 Binormal(Vector3 p0, Vector3 p1, Vector3 p2) => Vector3.Cross(p1 - p0, p2 - p0);
}
