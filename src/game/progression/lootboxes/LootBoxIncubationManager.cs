using Brantox.Engine;

namespace Brantox.Progression;

/// <summary>The incubator's slots.</summary>
public sealed class LootBoxIncubationManager : Component
{
    public static LootBoxIncubationManager instance = null!;
    public (Transform root, int index)[] lootBoxSlots = [];

    public void UpdateDisplay() { }
}
