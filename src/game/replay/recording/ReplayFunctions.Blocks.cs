/*
 * Packs whole series of timestamps, positions, rotations and velocities into small integers, and
 * unpacks them. An encoder scans its series for the spread, writes the bounds as full floats, then
 * writes each value as a step between them; the decoder reads the bounds and rebuilds the values
 * in the same order. No count is stored, so the reader must bring it, or the timestamps. Rotations
 * pass through the position and velocity coders as three components. Steps are cut down, not
 * rounded, so a value may come back about one step low.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.Replay;

// Whole series, each value quantised over the spread of the series.
public static partial class ReplayFunctions
{
    /// <summary>
    /// The largest ushort, so that the bottom of a series lands on step 0 and its top on the last
    /// step.
    /// </summary>
    private const float RangeSteps = ushort.MaxValue;
    private const int FieldBits = 12;
    private const int FieldMask = (1 << FieldBits) - 1;
    /// <summary>
    /// A component of 0 is stored as 2048 and comes back exactly. With 2047 steps to either side,
    /// -1 becomes 1 and 1 becomes 4095, both within the field.
    /// </summary>
    private const int FieldZero = 2048;
    private const float FieldUnit = 2047f;

    /// <summary>Each value as its offset from an even spacing between the first and the last.</summary>
    public static void EncodeTimestamps(BinaryWriter writer, float[] timestamps)
    {
        int count = timestamps.Length;
        // Spacing divides by count - 1, so a lone value goes out as a plain float, and an empty
        // array writes nothing.
        if (count <= 1)
        {
            Array.ForEach(timestamps, writer.Write);
            return;
        }

        float span = timestamps[^1] - timestamps[0];
        float Offset(int i, float from) => timestamps[i] - (from + span * i / (count - 1));

        (float low, float high) = (0f, 0f);
        // The first offset is 0, so the search may start there. For 0, 1, 4 the even spacing is 0,
        // 2, 4 and the offsets are 0, -1, 0, which makes low -1 and high 0.
        for (int i = 0; i < count; i++)
            (low, high) = (MathF.Min(low, Offset(i, timestamps[0])), MathF.Max(high, Offset(i, timestamps[0])));

        (float start, float spread) = (timestamps[0] + low, high - low);
        // The start is lowered by low so that no offset from it is negative. The example writes
        // start -1, span 4 and spread 1, then the steps 65535, 0, 65535.
        writer.Write(start);
        writer.Write(span);
        writer.Write(spread);
        for (int i = 0; i < count; i++)
            WriteSteps(Over(RangeSteps, spread) * Offset(i, start), writer);
    }

    public static float[] DecodeTimestamps(BinaryReader reader, int count)
    {
        if (count <= 1)
            return Series(count, _ => reader.ReadSingle());

        (float start, float span, float spread) = (reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        // The middle value of that example returns as -1 + 4 * 1 / 2 + 0 = 1.
        return Series(count, i => start + span * i / (count - 1) + spread / RangeSteps * reader.ReadUInt16());
    }

    /// <summary>
    /// Nothing in the timestamp coding needs rising values; a series close to a straight line
    /// merely gets the finest steps.
    /// </summary>
    public static void EncodeFloatArray(BinaryWriter writer, float[] values) => EncodeTimestamps(writer, values);

    public static float[] DecodeFloatArray(BinaryReader reader, int count) => DecodeTimestamps(reader, count);

    /// <summary>Each position as its offset from steady travel between the first and the last.</summary>
    public static void EncodePositions(BinaryWriter writer, float[] timestamps, Vector3[] positions)
    {
        (Vector3 low, Vector3 high) = (Vector3.Zero, Vector3.Zero);
        // Needs at least one position, since both ends are read, and a timestamp for each.
        for (int i = 0; i < positions.Length; i++)
            MinMax(ref low, ref high, positions[i] - Along(positions[0], positions[^1], timestamps, i));

        (Vector3 start, Vector3 end, Vector3 range) = (positions[0] + low, positions[^1] + low, high - low);
        // Both ends have moved by low, so every offset from the new line falls between 0 and range
        // on its axis.
        WriteVectors(writer, start, end, range);
        for (int i = 0; i < positions.Length; i++)
            WriteOffset(positions[i] - Along(start, end, timestamps, i), range, writer);
    }

    /// <summary>
    /// The timestamps must match the encoder's: they give the count, and the point on the line to
    /// which each offset is added.
    /// </summary>
    public static Vector3[] DecodePositions(BinaryReader reader, float[] timestamps)
    {
        (Vector3 start, Vector3 end) = ReadRange(reader);
        Vector3 step = ReadVector3(reader, crushed: false) / RangeSteps;
        return Series(timestamps.Length, i => Along(start, end, timestamps, i) + step * ReadSteps(reader));
    }

    /// <summary>
    /// Rotations must have unit length, since w is dropped and later rebuilt from it. Where w
    /// changes sign between frames the other three parts flip too, which widens the range and
    /// coarsens the steps.
    /// </summary>
    public static void EncodeRotations(BinaryWriter writer, float[] timestamps, Quaternion[] rotations) =>
        EncodePositions(writer, timestamps, Array.ConvertAll(rotations, QuaternionToFixed));

    public static Quaternion[] DecodeRotations(BinaryReader reader, float[] timestamps) =>
        Array.ConvertAll(DecodePositions(reader, timestamps), FixedToQuaternion);

    /// <summary>Each vector within the box around them all.</summary>
    public static void EncodeVelocities(BinaryWriter writer, Vector3[] velocities)
    {
        (Vector3 low, Vector3 high) = WriteRange(writer, velocities);
        // An axis on which all the velocities agree has no range: it stores 0 and is restored from
        // low alone.
        foreach (Vector3 velocity in velocities)
            WriteOffset(velocity - low, high - low, writer);
    }

    public static Vector3[] DecodeVelocities(BinaryReader reader, int count)
    {
        (Vector3 low, Vector3 high) = ReadRange(reader);
        return Series(count, _ => low + (high - low) / RangeSteps * ReadSteps(reader));
    }

    public static void EncodePositions(BinaryWriter writer, Vector3[] positions) => EncodeVelocities(writer, positions);

    public static Vector3[] DecodePositions(BinaryReader reader, int count) => DecodeVelocities(reader, count);

    public static void EncodeRotations(BinaryWriter writer, Quaternion[] rotations) =>
        EncodeVelocities(writer, Array.ConvertAll(rotations, QuaternionToFixed));

    public static Quaternion[] DecodeRotations(BinaryReader reader, int c) =>
        Array.ConvertAll(DecodeVelocities(reader, c), FixedToQuaternion);

    /// <summary>Six fields of twelve bits in nine bytes.</summary>
    public static void EncodeRotAndAngVel(
        BinaryWriter writer,
        Quaternion rot,
        Vector3 angVel,
        Vector3 minAngVel,
        Vector3 maxAngVel
    )
    {
        Vector3 turn = QuaternionToFixed(rot) * FieldUnit + new Vector3(FieldZero);
        // The bounds are not written here; the decoder must be handed the same two vectors.
        Vector3 spin = Over(angVel - minAngVel, maxAngVel - minAngVel) * FieldMask;
        WriteFields(turn.X, turn.Y, writer);
        WriteFields(turn.Z, spin.X, writer);
        WriteFields(spin.Y, spin.Z, writer);
    }

    public static void DecodeRotAndAngVel(
        BinaryReader reader,
        out Quaternion rot,
        out Vector3 angVel,
        Vector3 minAngVel,
        Vector3 maxAngVel
    )
    {
        (int turnX, int turnY) = ReadFields(reader);
        (int turnZ, int spinX) = ReadFields(reader);
        (int spinY, int spinZ) = ReadFields(reader);
        rot = FixedToQuaternion((new Vector3(turnX, turnY, turnZ) - new Vector3(FieldZero)) / FieldUnit);
        angVel = minAngVel + (maxAngVel - minAngVel) * new Vector3(spinX, spinY, spinZ) / FieldMask;
    }

    /// <summary>Writes the corners of the box around the values, and answers them.</summary>
    public static (Vector3 Min, Vector3 Max) WriteRange(BinaryWriter writer, IEnumerable<Vector3> values)
    {
        (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        // The corners start inverted so that the first value sets both. Without values they are
        // written that way, and still take 24 bytes.
        foreach (Vector3 value in values)
            MinMax(ref min, ref max, value);
        WriteVectors(writer, min, max);
        return (min, max);
    }

    public static (Vector3 Min, Vector3 Max) ReadRange(BinaryReader reader) =>
        (ReadVector3(reader, crushed: false), ReadVector3(reader, crushed: false));

    /// <summary>Makes the items in order, so <paramref name="item"/> may read them from a stream.</summary>
    public static T[] Series<T>(int count, Func<int, T> item) => [.. Enumerable.Range(0, count).Select(item)];

    /// <summary>
    /// Progress goes by time, not by index: at times 0, 1, 4 the middle point lies a quarter of the
    /// way along. If the first and last times are equal, each point is the start.
    /// </summary>
    private static Vector3 Along(Vector3 start, Vector3 end, float[] times, int i) =>
        Vectors.Lerp(start, end, Over(times[i] - times[0], times[^1] - times[0]));

    private static void WriteVectors(BinaryWriter writer, params ReadOnlySpan<Vector3> vectors)
    {
        foreach (Vector3 vector in vectors)
            WriteVector3(vector, writer, crushed: false);
    }

    private static void WriteOffset(Vector3 offset, Vector3 range, BinaryWriter writer)
    {
        for (int axis = 0; axis < 3; axis++)
            WriteSteps(Over(offset[axis] * RangeSteps, range[axis]), writer);
    }

    private static void WriteFields(float low, float high, BinaryWriter writer)
    {
        // The low field takes bits 0 to 11 and the high one bits 12 to 23. Fields 2048 and 4095
        // make 0xFFF800, written as 0xF800 and then 0xFF.
        int word = Math.Clamp((int)low, 0, FieldMask) | Math.Clamp((int)high, 0, FieldMask) << FieldBits;
        writer.Write((ushort)word);
        writer.Write((byte)(word >> 16));
    }

    private static (int Low, int High) ReadFields(BinaryReader reader)
    {
        // The operands are read from left to right, which matches the order of writing.
        int word = reader.ReadUInt16() | reader.ReadByte() << 16;
        return (word & FieldMask, word >> FieldBits);
    }
}
