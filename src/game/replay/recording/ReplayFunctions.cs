using System.Numerics;
using Brantox.Engine;

namespace Brantox.Replay;

/// <summary>
/// The encodings that keep a replay small, and the blends that play one back. Stored files fix every layout here,
/// losses included.
/// </summary>
public static partial class ReplayFunctions
{
    private const float SignedSteps = 32768f;
    private const float FractionSteps = 65536f;

    /// <summary>How a channel moves between two positions. All three give the straight line.</summary>
    public enum InterpolateMode
    {
        Lerp,
        Parabolic,
        Spline,
    }

    public static Vector3 ParabolicInterpolate(
        Vector3 position0,
        Vector3 velocity0,
        Vector3 position1,
        Vector3 velocity1,
        float t,
        float frametime
    ) => Vectors.Lerp(position0, position1, t);

    public static Vector3 Interpolate(
        Vector3 position0,
        Vector3 velocity0,
        Vector3 position1,
        Vector3 velocity1,
        float t,
        float frametime
    ) => ParabolicInterpolate(position0, velocity0, position1, velocity1, t, frametime);

    /// <summary>By the short arc: a stored rotation changes sign whenever its w does.</summary>
    public static Quaternion Interpolate(
        Quaternion rotation0,
        Vector3 velocity0,
        Quaternion rotation1,
        Vector3 velocity1,
        float t,
        float frametime
    ) => Quaternion.Lerp(rotation0, rotation1, Maths.Clamp01(t));

    public static Vector3 InterpolatePosition(
        InterpolateMode mode,
        Vector3 position0,
        Vector3 velocity0,
        Vector3 position1,
        Vector3 velocity1,
        float t,
        float frametime
    ) =>
        mode switch
        {
            InterpolateMode.Parabolic => ParabolicInterpolate(position0, velocity0, position1, velocity1, t, frametime),
            InterpolateMode.Spline => Interpolate(position0, velocity0, position1, velocity1, t, frametime),
            _ => Vectors.Lerp(position0, position1, t),
        };

    public static void MinMax(ref Vector3 min, ref Vector3 max, Vector3 v) =>
        (min, max) = (Vector3.Min(min, v), Vector3.Max(max, v));

    public static void WriteFixedPoint(float v, BinaryWriter writer) =>
        writer.Write((short)Math.Clamp(v * SignedSteps, short.MinValue, short.MaxValue));

    public static float ReadFixedPoint(BinaryReader reader) => reader.ReadInt16() / SignedSteps;

    /// <summary>Holds 0 up to 1; a negative value is stored as 0.</summary>
    public static void WriteUnsignedFixedPoint(float v, BinaryWriter writer) => WriteSteps(v * FractionSteps, writer);

    public static float ReadUnsignedFixedPoint(BinaryReader reader) => reader.ReadUInt16() / FractionSteps;

    public static void WriteVector3(Vector3 v, BinaryWriter writer, bool crushed)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            if (crushed)
                WriteUnsignedFixedPoint(v[axis], writer);
            else
                writer.Write(v[axis]);
        }
    }

    public static Vector3 ReadVector3(BinaryReader reader, bool crushed) =>
        crushed
            ? ReadSteps(reader) / FractionSteps
            : new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static void WriteVector3(Vector3 v, Vector3 min, Vector3 max, BinaryWriter writer) =>
        WriteVector3(Over(v - min, max - min), writer, crushed: true);

    public static Vector3 ReadVector3(BinaryReader reader, Vector3 min, Vector3 max) =>
        min + ReadVector3(reader, crushed: true) * (max - min);

    /// <summary>Drops w, having chosen the sign that makes it positive.</summary>
    public static Vector3 QuaternionToFixed(Quaternion q) => new Vector3(q.X, q.Y, q.Z) * (q.W < 0f ? -1f : 1f);

    public static Quaternion FixedToQuaternion(Vector3 v) => new(v, MathF.Sqrt(MathF.Max(0f, 1f - v.LengthSquared())));

    public static void WriteQuaternion(Quaternion q, BinaryWriter writer, bool bFixedPoint, bool compress)
    {
        if (compress)
        {
            WriteVector3(QuaternionToFixed(q), writer, bFixedPoint);
            return;
        }

        for (int part = 0; part < 4; part++)
        {
            if (bFixedPoint)
                WriteFixedPoint(q[part], writer);
            else
                writer.Write(q[part]);
        }
    }

    public static Quaternion ReadQuaternion(BinaryReader reader, bool bFixedPoint, bool compress)
    {
        float Next() => bFixedPoint ? ReadFixedPoint(reader) : reader.ReadSingle();

        return compress
            ? FixedToQuaternion(ReadVector3(reader, bFixedPoint))
            : new Quaternion(Next(), Next(), Next(), Next());
    }

    /// <summary>Division by axis in which an empty range gives 0.</summary>
    private static Vector3 Over(Vector3 v, Vector3 range) =>
        new(Over(v.X, range.X), Over(v.Y, range.Y), Over(v.Z, range.Z));

    private static float Over(float v, float range) => range == 0f ? 0f : v / range;

    // Rounding can carry a value a hair outside its range, where a bare cast would wrap it to the far end.
    private static void WriteSteps(float steps, BinaryWriter writer) =>
        writer.Write((ushort)Math.Clamp(steps, 0f, ushort.MaxValue));

    private static Vector3 ReadSteps(BinaryReader reader) =>
        new(reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16());
}
