using Brantox.Engine;

namespace Brantox.Progression;

/// <summary>The home scene's boxes.</summary>
public sealed class LootBoxPanel : Component
{
    public static readonly int[] openLootBoxSlotIndices = [-1, -1];

    public Action? onClose;

    public void OpenLootboxes() => onClose?.Invoke();
}
