/*
 * Answers a request to show a box by posting a call to onClose with false, from which LootBoxPanel
 * moves on.
 */
using Brantox.Engine;

namespace Brantox.Progression;

/// <summary>Opens a loot box.</summary>
public sealed class LootBoxScreen : Component
{
    public bool gameOverScreen;
    public Action<bool>? onClose;

    public void ShowLootBoxScreen(LootBox box, int index, bool offerLootbox, bool upgradeLootbox) =>
        NextFrame.Post(() => onClose?.Invoke(false));

    public void OpenLootBox() { }
}
