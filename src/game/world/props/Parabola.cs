/*
 * Solves projectile motion, either through an instance that fills in missing quantities or through
 * the static formulas directly. A getter stores what it solves, which then counts as known for the
 * other getters. Setting a quantity doesn't clear values already solved, so set the known ones
 * before reading any.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>
/// A ballistic arc whose unset quantities are solved from the set ones when read, or read as 0. Gravity is signed, so
/// under a downward one the range, time and height come out negative. Angles are in radians.
/// </summary>
public sealed class Parabola(float yDisplacement)
{
    /// <summary>
    /// Read once, when the type is initialized; a later change of the world's gravity is not
    /// followed.
    /// </summary>
    public static readonly float gravity = PhysicsWorld.Gravity.Y;

    private float? knownDistance;
    private float? knownFlightTime;
    private float? knownSpeed;
    private float? knownAngle;
    private float? knownHeight;

    public float distance
    {
        get =>
            (
                knownDistance ??= (knownAngle, knownSpeed) is (float a, float v)
                    ? SolveDistance(a, v, yDisplacement)
                    : null
            ) ?? 0f;
        set => knownDistance = value;
    }

    public float angle
    {
        get => (knownAngle ??= (knownSpeed, knownDistance) is (float v, float d) ? SolveAngle(v, d) : null) ?? 0f;
        set => knownAngle = value;
    }

    public float speed
    {
        get =>
            (knownSpeed ??= (knownAngle, knownDistance) is (float a, float d) ? SolveSpeed(a, yDisplacement, d) : null)
            ?? 0f;
        set => knownSpeed = value;
    }

    public float flightTime
    {
        get =>
            (
                knownFlightTime ??= (knownAngle, knownSpeed) is (float a, null)
                    ? SolveFlightTime(a, yDisplacement, speed)
                    : null
            ) ?? 0f;
        set => knownFlightTime = value;
    }

    public float maximumHeight
    {
        get => (knownHeight ??= (knownAngle, knownSpeed) is (float a, float v) ? SolveMaximumHeight(a, v) : null) ?? 0f;
        set => knownHeight = value;
    }

    public static float SolveDistance(float angle, float speed, float yDisplacement) =>
        MathF.Cos(angle) * speed * SolveFlightTime(angle, yDisplacement, speed);

    public static float SolveFlightTime(float angle, float yDisplacement, float speed)
    {
        float rise = MathF.Sin(angle) * speed;
        // With gravity -10, a rise of 10 and no displacement this gives (10 + 10) / -10 = -2. A
        // displacement of 6 lies above the peak of 5, so the root is of -20 and the result NaN.
        return (rise + MathF.Sqrt(rise * rise + 2f * gravity * yDisplacement)) / gravity;
    }

    public static float SolveSpeed(float angle, float yDisplacement, float distance)
    {
        float slant = distance / MathF.Cos(angle);
        // With gravity -10, 45 degrees, distance 10 and level ground: 200 * -10 / -20 = 100, so
        // the speed is 10. A target on or above the launch line gives NaN.
        return MathF.Sqrt(slant * slant * gravity / (2f * yDisplacement - 2f * distance * MathF.Tan(angle)));
    }

    public static float SolveSpeed(float angle, Vector3 displacement) =>
        SolveSpeed(angle, displacement.Y, (displacement with { Y = 0f }).Length());

    /// <summary>
    /// Holds for level ground only and yields the flatter of the two possible arcs. A distance
    /// beyond reach gives NaN.
    /// </summary>
    public static float SolveAngle(float speed, float distance) =>
        0.5f * MathF.Asin(gravity * distance / (speed * speed));

    public static float SolveMaximumHeight(float angle, float speed) =>
        MathF.Pow(MathF.Sin(angle) * speed, 2f) / (2f * gravity);

    /// <summary>The velocity that carries from one point to the other when launched at so many degrees.</summary>
    public static Vector3 FindLaunchVelocity(Vector3 start, Vector3 end, float horizonAngle)
    {
        Vector3 way = end - start;
        // Euler takes degrees, whereas SolveSpeed below needs radians. The yaw faces the target:
        // one lying along +X gives 90.
        Quaternion aim = Rotations.Euler(-horizonAngle, MathF.Atan2(way.X, way.Z) * Maths.RadToDeg, 0f);
        return aim * Vectors.Forward * SolveSpeed(horizonAngle * Maths.DegToRad, way);
    }
}
