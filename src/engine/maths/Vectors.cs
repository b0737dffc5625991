/*
 * Adds direction, angle and interpolation helpers to the framework's vectors. Most of the work
 * rests on Normalized, which answers zero for tiny vectors, so callers test for zero or let it
 * flow through their products. Slerp goes through RotateTowards, which takes its angle from Angle
 * and its axis from TurningAxis, then turns the direction with a quaternion from Rotations. Angles
 * are in degrees, except the turn limit of RotateTowards, which is in radians.
 */
using System.Numerics;

namespace Brantox.Engine;

/// <summary>What the framework's vectors lack: named axes, clamped interpolation, and no NaN from a zero vector.</summary>
public static class Vectors
{
    /// <summary>
    /// A vector of this length or less counts as having no direction.
    /// </summary>
    private const float TinyLength = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;
    public static Vector3 Left => -Vector3.UnitX;
    public static Vector3 Down => -Vector3.UnitY;
    public static Vector3 Back => -Vector3.UnitZ;

    /// <summary>Zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) =>
        v.Length() is > TinyLength and var length ? v / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 v) =>
        v.Length() is > TinyLength and var length ? v / length : Vector2.Zero;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    public static Vector3 ClampLength(this Vector3 v, float max) =>
        v.LengthSquared() > max * max ? v.Normalized() * max : v;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>Turns the direction and changes the length, both evenly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Maths.Clamp01(t);
        // Both limits are shares of the whole change. From (1,0,0) to (0,3,0) at t = 0.5 the turn
        // is 45 degrees and the length grows by 1, to 2.
        return RotateTowards(a, b, Angle(a, b) * Maths.DegToRad * t, MathF.Abs(b.Length() - a.Length()) * t);
    }

    /// <summary>
    /// Once the goal is within one step it is returned exactly, so repeated calls settle on it
    /// without overshooting.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians, float maxLengthChange)
    {
        // Without a direction at one end there is no angle to turn through, so the vector moves in
        // a straight line and only the length limit counts.
        if (from.Length() < TinyLength || to.Length() < TinyLength)
            return MoveTowards(from, to, maxLengthChange);

        // Capping at the angle that remains stops the turn at the target.
        float degrees = MathF.Min(Angle(from, to), maxRadians * Maths.RadToDeg);
        // Only the unit direction is turned here; the length is stepped separately below, so the
        // two limits stay independent.
        Vector3 direction = Rotations.AngleAxis(degrees, TurningAxis(from, to)) * from.Normalized();
        return direction * Maths.MoveTowards(from.Length(), to.Length(), maxLengthChange);
    }

    /// <inheritdoc cref="Maths.SmoothDamp"/>
    public static Vector3 SmoothDamp(
        Vector3 from,
        Vector3 to,
        ref Vector3 velocity,
        float smoothSeconds,
        float deltaTime
    ) =>
        new(
            Maths.SmoothDamp(from.X, to.X, ref velocity.X, smoothSeconds, deltaTime),
            Maths.SmoothDamp(from.Y, to.Y, ref velocity.Y, smoothSeconds, deltaTime),
            Maths.SmoothDamp(from.Z, to.Z, ref velocity.Z, smoothSeconds, deltaTime)
        );

    /// <summary>0 to 180 degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        a == Vector3.Zero || b == Vector3.Zero
            ? 0f
            : MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.RadToDeg;

    /// <summary>
    /// The sign is positive when the turn from a to b is counter-clockwise about the axis: x to y
    /// about z is 90, about -z it is -90. Sign gives 1 for zero, so exact opposites read as 180.
    /// </summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis) =>
        Angle(a, b) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(a, b)));

    public static Vector3 Project(Vector3 v, Vector3 onto)
    {
        // The dot product is a length along the direction only if that is a unit vector. A zero
        // onto projects to zero, which makes ProjectOnPlane return v unchanged.
        Vector3 direction = onto.Normalized();
        return direction * Vector3.Dot(v, direction);
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal) => v - Project(v, normal);

    /// <summary>Some unit vector at right angles to this one.</summary>
    public static Vector3 Perpendicular(this Vector3 v) =>
        Vector3.Cross(v, MathF.Abs(v.Y) > MathF.Abs(v.Z) ? Forward : Up).Normalized();

    /// <summary>The axis of the shortest turn from one direction to another; any will do for opposites.</summary>
    internal static Vector3 TurningAxis(Vector3 from, Vector3 to)
    {
        // Both inputs are normalized first, so the cross product's length is the sine of the angle
        // and the cut-off does not depend on how long they are.
        Vector3 axis = Vector3.Cross(from.Normalized(), to.Normalized()).Normalized();
        // The cross product vanishes for parallel and opposite directions alike. The first need
        // almost no turn and the second a half turn, which any perpendicular axis provides.
        return axis == Vector3.Zero ? from.Perpendicular() : axis;
    }
}
