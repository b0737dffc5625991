namespace Brantox.Replay;

/// <summary>
/// A list of timed events that playback hands to a callback in order. In a file each has a record of its own, and the
/// list hooks may add columns over all of them.
/// </summary>
public sealed class GenericRecordingSystem<T>(
    Action<T>? result,
    Func<BinaryReader, T> onRead,
    Action<BinaryWriter, T>? onWrite,
    Action<BinaryReader, GenericRecordingSystem<T>>? onReadList = null,
    Action<BinaryWriter, GenericRecordingSystem<T>>? onWriteList = null
)
{
    private const ushort VERSION = 1;

    public readonly List<GenericItem> items = new(20);

    private int current;

    /// <summary>Events are left to play; never so while recording.</summary>
    public bool active => current < items.Count;

    public void AddItem(float timestamp, T data)
    {
        items.Add(new GenericItem(timestamp, data));
        current++;
    }

    /// <summary>Plays the events from before this time.</summary>
    public void Update(float timestamp)
    {
        for (; active && timestamp > items[current].timestamp; current++)
            result?.Invoke(items[current].data);
    }

    public void Reset() => current = 0;

    public T[] GetItems() => [.. items.Select(item => item.data)];

    /// <summary>Replaces each event's record by a function of it and its index.</summary>
    public void Revise(Func<T, int, T> change)
    {
        for (int i = 0; i < items.Count; i++)
            items[i] = items[i] with { data = change(items[i].data, i) };
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(VERSION);
        WriteItems(writer);
    }

    public void Read(BinaryReader reader)
    {
        reader.ReadUInt16();
        ReadItems(reader, reader.ReadUInt16());
    }

    /// <summary>The count and the events, for a list that has a heading of its own.</summary>
    public void WriteItems(BinaryWriter writer)
    {
        ReplayFunctions.WriteCount(items.Count, writer);
        if (items.Count == 0)
            return;

        ReplayFunctions.EncodeTimestamps(writer, [.. items.Select(item => item.timestamp)]);
        foreach (GenericItem item in items)
            onWrite?.Invoke(writer, item.data);
        onWriteList?.Invoke(writer, this);
    }

    public void ReadItems(BinaryReader reader, int count)
    {
        if (count <= 0)
            return;

        items.Clear();
        foreach (float timestamp in ReplayFunctions.DecodeTimestamps(reader, count))
            items.Add(new GenericItem(timestamp, onRead(reader)));
        onReadList?.Invoke(reader, this);
    }

    /// <summary>An event, and the seconds from the replay's start to it.</summary>
    public readonly record struct GenericItem(float timestamp, T data);
}
