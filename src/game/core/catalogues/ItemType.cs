namespace Brantox.Core;

/// <summary>The kind of a catalogue item.</summary>
public enum ItemType
{
    STOCK,
    PREMIUM,
    SPECIAL,
}
