/*
 * Keeps the ownership flags, level and cards of one part or paint job, and reads them back in the
 * order Save writes them. VehicleSerializedData holds a table of these for its paint jobs.
 */
namespace Brantox.Core;

/// <summary>What the player has of one part, or of one paint job of a vehicle.</summary>
public sealed class PartSerializedData(int index) : ISaveRecord
{
    public bool purchased;
    public bool unlocked;
    public bool leased;
    public bool isNew;
    public int partLevel;
    public int cardsCollected;
    public int index = index;

    public bool available => unlocked || purchased || leased;

    /// <summary>
    /// Neither purchased nor leased is written, so both are false in a record fresh from Load_v_0_X
    /// and available then rests on unlocked alone.
    /// </summary>
    public void Save(BinaryWriter writer)
    {
        writer.Write(index);
        writer.Write(unlocked);
        writer.Write(isNew);
        writer.Write(partLevel);
        writer.Write(cardsCollected);
    }

    public static PartSerializedData Load_v_0_X(BinaryReader reader, ushort major, ushort minor) =>
        new(reader.ReadInt32())
        {
            unlocked = reader.ReadBoolean(),
            isNew = reader.ReadBoolean(),
            partLevel = reader.ReadInt32(),
            cardsCollected = reader.ReadInt32(),
        };
}
