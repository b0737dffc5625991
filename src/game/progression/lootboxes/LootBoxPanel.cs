namespace Brantox.Progression;

/// <summary>The home scene's boxes.</summary>
public static class LootBoxPanel
{
    public static readonly int[] openLootBoxSlotIndices = [-1, -1];
}
