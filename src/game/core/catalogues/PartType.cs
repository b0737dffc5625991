namespace Brantox.Core;

/// <summary>The places on a vehicle that take a part, in the order in which the save file stores them.</summary>
public enum PartType
{
    WHEEL,
    ANTENNA,
    PLATES,
    EFFECT,
}
