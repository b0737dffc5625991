using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Progression;

/// <summary>A chest's pictures by tier beside a preview of what it holds. No screen carries it.</summary>
public sealed class LootBoxPopup : Component
{
    public Sprite? bronzeLootBo;
    public Sprite? silverLootBox;
    public Sprite? goldLootBox;
    public Image? itemPreview;
    public Image? chestImage;
    public LootBox? lootBox;
}
