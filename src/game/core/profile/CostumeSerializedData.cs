/*
 * Any one of the three flags makes the costume available, while its saved record is just the index
 * followed by the unlocked flag.
 */
namespace Brantox.Core;

/// <summary>Whether the player has one driver costume.</summary>
public sealed class CostumeSerializedData(int index) : ISaveRecord
{
    public bool purchased;
    public bool unlocked;
    public bool leased;
    public int index = index;

    public bool available => unlocked || purchased || leased;

    public void Save(BinaryWriter writer)
    {
        writer.Write(index);
        writer.Write(unlocked);
    }

    /// <summary>
    /// Arguments run before the initializer, so the index is read first, as written.
    /// </summary>
    public static CostumeSerializedData Load_v_0_X(BinaryReader reader, ushort major, ushort minor) =>
        new(reader.ReadInt32()) { unlocked = reader.ReadBoolean() };
}
