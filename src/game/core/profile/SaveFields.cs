namespace Brantox.Core;

/// <summary>Field types that several records of the save file share, each checked as it is read.</summary>
internal static class SaveFields
{
    public static DateTime ReadUtcTicks(this BinaryReader reader) => new(reader.ReadInt64(), DateTimeKind.Utc);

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
