/*
 * Replays pick-ups in two ways: placements by order alone, claims by time. While recording,
 * AddPickup and AddClaimedPickup fill the two lists; after Reset, each GetNextPickup call yields
 * the next placement and Update applies the claims that have come due.
 */
namespace Brantox.Replay;

/// <summary>The order in which pick-ups were placed on the road, and when the player claimed which.</summary>
public sealed class PickupRecordingSystem(Action<int, float> applyClaimedPickup)
{
    private const ushort VERSION = 1;

    public readonly List<int> pickupsOnField = new(20);

    public readonly GenericRecordingSystem<PickupItem> pickupsClaimed = new(
        item => applyClaimedPickup(item.pickupIndex, item.duration),
        reader => new PickupItem(reader.ReadByte(), reader.ReadSingle()),
        WriteItem
    );

    /// <summary>
    /// Recording leaves this at the end of the list, so GetNextPickup answers -1 until Reset. With
    /// 3 and 1 placed, the calls after Reset give 3, 1, then -1.
    /// </summary>
    private int pickupOnFieldCurrent;

    public void AddPickup(int i)
    {
        pickupsOnField.Add(i);
        pickupOnFieldCurrent++;
    }

    /// <summary>The next kind that was placed, or -1 once they are used up.</summary>
    public int GetNextPickup() =>
        pickupOnFieldCurrent < pickupsOnField.Count ? pickupsOnField[pickupOnFieldCurrent++] : -1;

    public void AddClaimedPickup(float timestamp, int pickupid, float duration) =>
        pickupsClaimed.AddItem(timestamp, new PickupItem(pickupid, duration));

    public void Update(float timestamp) => UpdateClaimedPickups(timestamp);

    public void UpdateClaimedPickups(float timestamp) => pickupsClaimed.Update(timestamp);

    public void Reset()
    {
        pickupOnFieldCurrent = 0;
        pickupsClaimed.Reset();
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(VERSION);
        ReplayFunctions.WriteUInt8List(pickupsOnField, writer);
        // WriteItems rather than Write, since the version above already heads the record; Read
        // therefore takes the claims' count itself before ReadItems.
        pickupsClaimed.WriteItems(writer);
    }

    public void Read(BinaryReader reader)
    {
        reader.ReadUInt16();
        ReplayFunctions.ReadUInt8List(pickupsOnField, reader);
        pickupsClaimed.ReadItems(reader, reader.ReadUInt16());
    }

    private static void WriteItem(BinaryWriter writer, PickupItem item)
    {
        // A single byte, so only indexes 0 to 255 survive the round trip.
        ReplayFunctions.WriteByte(item.pickupIndex, writer);
        writer.Write(item.duration);
    }

    /// <summary>A claimed pick-up, and the seconds for which it lasts.</summary>
    public readonly record struct PickupItem(int pickupIndex, float duration);
}
