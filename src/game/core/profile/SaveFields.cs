namespace Brantox.Core;

/// <summary>Field types that several records of the save file share, each checked as it is read.</summary>
internal static class SaveFields
{
    // A system clock set past the calendar's end once let such moments be written; they read as its end. A count below
    // zero is damage, and throws.
    public static DateTime ReadUtcTicks(this BinaryReader reader) =>
        new(Math.Min(reader.ReadInt64(), DateTime.MaxValue.Ticks), DateTimeKind.Utc);

    /// <summary>A moment written with its kind, read as <see cref="ReadUtcTicks"/> reads its own.</summary>
    public static DateTime ReadBinaryMoment(this BinaryReader reader)
    {
        long stored = reader.ReadInt64();
        // The kind takes the two highest bits; a local moment is kept as ticks of UTC, which its reader converts.
        const long TicksBits = 0x3FFF_FFFF_FFFF_FFFF;
        const long LocalBit = unchecked((long)0x8000_0000_0000_0000);
        if ((stored & LocalBit) == 0 && (stored & TicksBits) > DateTime.MaxValue.Ticks)
            stored = (stored & ~TicksBits) | DateTime.MaxValue.Ticks;
        return DateTime.FromBinary(stored);
    }

    /// <summary>
    /// A moment as a Windows file time, which begins in 1601: an earlier one, from a clock set back that far, is
    /// written as that beginning rather than failing the whole save.
    /// </summary>
    public static void WriteUtcFileTime(this BinaryWriter writer, DateTime moment) =>
        writer.Write(moment < DateTime.FromFileTimeUtc(0) ? 0 : moment.ToFileTimeUtc());

    /// <summary>A moment written as a Windows file time, read as <see cref="ReadUtcTicks"/> reads its own.</summary>
    public static DateTime ReadUtcFileTime(this BinaryReader reader) =>
        DateTime.FromFileTimeUtc(Math.Min(reader.ReadInt64(), DateTime.MaxValue.ToFileTimeUtc()));

    public static int ReadIndex(this BinaryReader reader, int tableLength) =>
        CheckIndex(reader.ReadInt32(), tableLength);

    /// <summary>Records are placed by position, but the index each one stores is still used to look rows up.</summary>
    public static void CheckIndices<T>(T[] table, Func<T, int> storedIndex)
    {
        foreach (T record in table)
            CheckIndex(storedIndex(record), table.Length);
    }

    /// <summary>
    /// Reads a count and that many records into the start of the table. Entries beyond the count stay as they are,
    /// which is how rows added to a catalogue since the save come up new and locked.
    /// </summary>
    public static void ReadTable<T>(this BinaryReader reader, T[] table, Func<T> readRecord)
    {
        int count = reader.ReadIndex(table.Length + 1);
        for (int i = 0; i < count; i++)
            table[i] = readRecord();
    }

    public static void WriteTable(this BinaryWriter writer, IReadOnlyCollection<ISaveRecord> table)
    {
        writer.Write(table.Count);
        foreach (ISaveRecord record in table)
            record.Save(writer);
    }

    private static int CheckIndex(int index, int tableLength) =>
        index >= 0 && index < tableLength
            ? index
            : throw new InvalidDataException($"Index {index} lies outside a table of {tableLength}.");
}
