/*
 * Keeps a replay's effects as timed events in a GenericRecordingSystem and adds the file layout of
 * one effect. Recording calls AddFxItem in order of time; playback, after a Reset, calls Update
 * with the running time, which hands each due effect to the callback. WriteItem and ReadItem must
 * agree field by field.
 */
using System.Numerics;
using static Brantox.Replay.ReplayFunctions;

namespace Brantox.Replay;

/// <summary>The timed list of a replay's effects.</summary>
public sealed class FxRecordingSystem
{
    private readonly GenericRecordingSystem<FxItem> events;

    public FxRecordingSystem(Action<int, Vector3, Quaternion> result)
        : this((type, position, rotation, _) => result(type, position, rotation)) { }

    public FxRecordingSystem(Action<int, Vector3, Quaternion, Vector3> resultWithVelocity) =>
        events = new(
            item => resultWithVelocity(item.type, item.position, item.rotation, item.velocity),
            ReadItem,
            WriteItem
        );

    /// <summary>
    /// Adding also moves the playback cursor past the new event, so it is not played until Reset.
    /// </summary>
    public void AddFxItem(
        int type,
        float timestamp,
        Vector3 position,
        Quaternion rotation,
        Vector3 velocity = default
    ) => events.AddItem(timestamp, new FxItem(type, position, rotation, velocity));

    public void Update(float timestamp) => events.Update(timestamp);

    public void Reset() => events.Reset();

    public void Write(BinaryWriter writer)
    {
        // This list's count is read as signed.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(events.items.Count, short.MaxValue);
        events.Write(writer);
    }

    public void Read(BinaryReader reader)
    {
        reader.ReadUInt16();
        events.ReadItems(reader, reader.ReadInt16());
    }

    private static void WriteItem(BinaryWriter writer, FxItem item)
    {
        // One byte, so a type must lie within 0 to 255 to come back unchanged.
        WriteByte(item.type, writer);
        WriteVector3(item.position, writer, crushed: false);
        WriteQuaternion(item.rotation, writer, bFixedPoint: true, compress: true);
        // The flag tells ReadItem whether a velocity follows; an effect without one spends a
        // single byte here.
        writer.Write(item.velocity != Vector3.Zero);
        if (item.velocity != Vector3.Zero)
            WriteVector3(item.velocity, writer, crushed: true);
    }

    /// <summary>
    /// C# evaluates arguments left to right, which keeps these reads in the order of WriteItem.
    /// </summary>
    private static FxItem ReadItem(BinaryReader reader) =>
        new(
            reader.ReadByte(),
            ReadVector3(reader, crushed: false),
            ReadQuaternion(reader, bFixedPoint: true, compress: true),
            reader.ReadBoolean() ? ReadVector3(reader, crushed: true) : Vector3.Zero
        );

    /// <summary>One effect.</summary>
    public readonly record struct FxItem(int type, Vector3 position, Quaternion rotation, Vector3 velocity);
}
