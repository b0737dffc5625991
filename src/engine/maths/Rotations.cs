using System.Numerics;

namespace Brantox.Engine;

/// <summary>Quaternions in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    private const float GimbalLockSine = 0.999999f;

    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);
    }

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Each angle in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
        (float yaw, float roll) =
            MathF.Abs(m.M32) < GimbalLockSine
                ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : (MathF.Atan2(-m.M13, m.M11), 0f);
        return new Vector3(WrappedDegrees(pitch), WrappedDegrees(yaw), WrappedDegrees(roll));
    }

    /// <summary>The identity for a quaternion of no length.</summary>
    public static Quaternion Normalized(this Quaternion q) =>
        q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegToRad).Normalized();

    /// <summary>The turn of at most 180 degrees that the rotation amounts to.</summary>
    public static (float Degrees, Vector3 Axis) ToAngleAxis(this Quaternion q)
    {
        Vector3 axis = new Vector3(q.X, q.Y, q.Z) * Maths.Sign(q.W);
        float degrees = 2f * MathF.Atan2(axis.Length(), MathF.Abs(q.W)) * Maths.RadToDeg;
        return (degrees, axis == Vector3.Zero ? Vectors.Right : Vector3.Normalize(axis));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vectors.Up);

    /// <summary>Turns z to <paramref name="forward"/>, with y as near <paramref name="up"/> as can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        Vector3 x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
            return FromTo(Vectors.Forward, z);

        Vector3 y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis).Normalized();
    }

    public static Quaternion FromTo(Vector3 from, Vector3 to) =>
        AngleAxis(Vectors.Angle(from, to), Vectors.TurningAxis(from, to));

    public static float Angle(Quaternion a, Quaternion b) => (Quaternion.Conjugate(a) * b).ToAngleAxis().Degrees;

    /// <summary>By the short arc, clamped.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Maths.Clamp01(t));

    /// <inheritdoc cref="Slerp"/>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Maths.Clamp01(t));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is > 0f and var degrees ? Slerp(from, to, maxDegrees / degrees) : to;

    // Rounding noise just under zero would otherwise read as 360.
    private static float WrappedDegrees(float radians) =>
        radians * Maths.RadToDeg is < -1e-4f and var degrees ? degrees + 360f : MathF.Max(0f, radians * Maths.RadToDeg);
}
