/*
 * Writes and reads lists behind a sixteen-bit count, and packs nibbles and flags into shared
 * bytes. The typed list methods differ in how they store one item and leave the count and the loop
 * to WriteList and ReadList. Packed arrays carry a 32-bit length instead, or none when the caller
 * passes the count to the reader. Each reader must take exactly the bytes its writer made, or
 * whatever follows in the stream is misread.
 */
namespace Brantox.Replay;

// Counted lists, whose readers append, and packed arrays. What a field cannot hold throws, and so fails the save.
public static partial class ReplayFunctions
{
    private const uint NibbleMask = 0xF;

    /// <summary>
    /// Up to 65535; a larger count throws before any item is written.
    /// </summary>
    public static void WriteCount(int count, BinaryWriter writer) => writer.Write(checked((ushort)count));

    public static void WriteByte(int value, BinaryWriter writer) => writer.Write(checked((byte)value));

    public static void WriteList<T>(IReadOnlyCollection<T> list, BinaryWriter writer, Action<T> writeItem)
    {
        WriteCount(list.Count, writer);
        foreach (T item in list)
            writeItem(item);
    }

    /// <summary>
    /// The array is complete before a caller appends it, so a stream that ends early throws and
    /// leaves the caller's list as it was.
    /// </summary>
    public static T[] ReadList<T>(BinaryReader reader, Func<T> readItem) =>
        Series(reader.ReadUInt16(), _ => readItem());

    public static void WriteBoolList(List<bool> list, BinaryWriter writer) => WriteList(list, writer, writer.Write);

    public static void ReadBoolList(List<bool> list, BinaryReader reader) =>
        list.AddRange(ReadList(reader, reader.ReadBoolean));

    /// <summary>
    /// Shares the unsigned form in spite of its name: 200 survives, and -1 throws in WriteByte.
    /// </summary>
    public static void WriteInt8List(List<int> list, BinaryWriter writer) => WriteUInt8List(list, writer);

    public static void ReadInt8List(List<int> list, BinaryReader reader) => ReadUInt8List(list, reader);

    public static void WriteUInt8List(List<int> list, BinaryWriter writer) =>
        WriteList(list, writer, item => WriteByte(item, writer));

    /// <summary>
    /// The type is spelled out so that each byte widens to int; inferred, it would give an array of
    /// bytes, which a list of ints does not accept.
    /// </summary>
    public static void ReadUInt8List(List<int> list, BinaryReader reader) =>
        list.AddRange(ReadList<int>(reader, () => reader.ReadByte()));

    public static void WriteInt16List(List<int> list, BinaryWriter writer) =>
        WriteList(list, writer, item => writer.Write((short)item));

    public static void ReadInt16List(List<int> list, BinaryReader reader) =>
        list.AddRange(ReadList<int>(reader, () => reader.ReadInt16()));

    public static void WriteUInt16List(List<int> list, BinaryWriter writer) =>
        WriteList(list, writer, item => writer.Write((ushort)item));

    public static void ReadUInt16List(List<int> list, BinaryReader reader) =>
        list.AddRange(ReadList<int>(reader, () => reader.ReadUInt16()));

    public static void WriteInt32List(List<int> list, BinaryWriter writer) => WriteList(list, writer, writer.Write);

    public static void ReadInt32List(List<int> list, BinaryReader reader) =>
        list.AddRange(ReadList(reader, reader.ReadInt32));

    public static void WriteFloatList(List<float> list, BinaryWriter writer) => WriteList(list, writer, writer.Write);

    public static void ReadFloatList(List<float> list, BinaryReader reader) => list.AddRange(ReadFloatArray(reader));

    /// <summary>
    /// Two bytes an item, clamped to -1 up to just below 1: 0.5 is stored as 16384 and returns
    /// exactly, while 1 returns as 32767 / 32768.
    /// </summary>
    public static void WriteFixedPointList(List<float> list, BinaryWriter writer) =>
        WriteList(list, writer, item => WriteFixedPoint(item, writer));

    public static void ReadFixedPointList(List<float> list, BinaryReader reader) =>
        list.AddRange(ReadList(reader, () => ReadFixedPoint(reader)));

    public static void WriteFloatArray(float[] items, BinaryWriter writer) => WriteList(items, writer, writer.Write);

    public static float[] ReadFloatArray(BinaryReader reader) => ReadList(reader, reader.ReadSingle);

    /// <summary>
    /// The first value takes the low half of the byte. Bits above the fourth are dropped, so 17 is
    /// stored as 1.
    /// </summary>
    public static void Write2Nibbles(uint value1, uint value2, BinaryWriter writer) =>
        writer.Write((byte)(value1 & NibbleMask | (value2 & NibbleMask) << 4));

    public static void Read2Nibbles(BinaryReader reader, out uint value1, out uint value2)
    {
        uint both = reader.ReadByte();
        (value1, value2) = (both & NibbleMask, both >> 4);
    }

    public static void WriteNibbleArray(uint[] nibbles, BinaryWriter writer)
    {
        writer.Write(nibbles.Length);
        WriteNibbleArray(nibbles, nibbles.Length, writer);
    }

    /// <summary>The whole array is written, whatever count the reader will be given.</summary>
    public static void WriteNibbleArray(uint[] nibbles, int c, BinaryWriter writer)
    {
        // An odd count pairs its last nibble with 0: 5, 9, 2 become the bytes 0x95 and 0x02.
        for (int i = 0; i < nibbles.Length; i += 2)
            Write2Nibbles(nibbles[i], nibbles.ElementAtOrDefault(i + 1), writer);
    }

    /// <summary>
    /// The length is read while the arguments are evaluated, so before the first nibble.
    /// </summary>
    public static uint[] ReadNibbleArray(BinaryReader reader) => ReadNibbleArray(reader, reader.ReadInt32());

    public static uint[] ReadNibbleArray(BinaryReader reader, int c)
    {
        // Carries the upper half of a byte from an even index to the odd one after it, which works
        // because Series makes its items in order. With an odd count the last upper half is read
        // and dropped.
        uint second = 0;
        return Series(
            c,
            i =>
            {
                if (i % 2 == 1)
                    return second;
                Read2Nibbles(reader, out uint first, out second);
                return first;
            }
        );
    }

    /// <summary>The old form, which has no byte for the last of an odd count.</summary>
    public static uint[] ReadNibbleArray_legacy(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        // A count of 5 reads four nibbles from two bytes and adds one 0, so the array still has
        // the stored length.
        return [.. ReadNibbleArray(reader, count - count % 2), .. new uint[count % 2]];
    }

    public static void WriteBooleanArray(bool[] bools, BinaryWriter writer)
    {
        writer.Write(bools.Length);
        WriteBooleanArray(bools, bools.Length, writer);
    }

    /// <summary>A count that fills its last byte is followed by an empty one.</summary>
    public static void WriteBooleanArray(bool[] bools, int count, BinaryWriter writer)
    {
        // A count of 8 takes two bytes and a count of 0 takes one; the reader uses the same sum,
        // so both must change together.
        byte[] bits = new byte[count / 8 + 1];
        // Bit 0 comes first: true, false, true gives 5. The array must hold at least count flags.
        for (int i = 0; i < count; i++)
            bits[i / 8] |= (byte)(bools[i] ? 1 << i % 8 : 0);
        writer.Write(bits);
    }

    public static bool[] ReadBooleanArray(BinaryReader reader) => ReadBooleanArray(reader, reader.ReadInt32());

    public static bool[] ReadBooleanArray(BinaryReader reader, int count)
    {
        byte[] bits = Series(count / 8 + 1, _ => reader.ReadByte());
        return Series(count, i => (bits[i / 8] >> i % 8 & 1) != 0);
    }
}
