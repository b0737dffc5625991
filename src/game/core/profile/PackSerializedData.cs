/*
 * Keeps one pack's ownership flags and lease window. A lease needs no step to end it, since
 * available compares validTo with the UTC clock at every read. Load_v_0_X must read the fields in
 * the order Save writes them, because the file holds no field names.
 */
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Whether the player owns one pack, and the window of its latest lease.</summary>
public sealed class PackSerializedData(int index) : ISaveRecord
{
    public bool purchased;
    public bool unlocked;
    public DateTime validFrom;
    public DateTime validTo;
    public int index = index;

    public bool available => unlocked || purchased || Clock.UtcNow < validTo;

    /// <summary>
    /// The new window replaces the old one: 30 minutes leased with 10 still left end 30 minutes
    /// from now, not 40.
    /// </summary>
    public void Lease(int minutes)
    {
        validFrom = Clock.UtcNow;
        validTo = SafeTime.AddMinutes(validFrom, minutes);
    }

    public void Save(BinaryWriter writer)
    {
        writer.Write(index);
        writer.Write(unlocked);
        writer.Write(purchased);
        writer.Write(validFrom.Ticks);
        writer.Write(validTo.Ticks);
    }

    public static PackSerializedData Load_v_0_X(BinaryReader reader, ushort major, ushort minor) =>
        new(reader.ReadInt32())
        {
            unlocked = reader.ReadBoolean(),
            purchased = reader.ReadBoolean(),
            validFrom = reader.ReadUtcTicks(),
            validTo = reader.ReadUtcTicks(),
        };
}
