namespace Brantox.Core;

/// <summary>How seldom an item comes out of a loot box.</summary>
public enum RarityLevel
{
    COMMON,
    RARE,
    EPIC,
    LEGENDARY,
}
