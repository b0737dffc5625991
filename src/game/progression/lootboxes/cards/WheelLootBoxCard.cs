using Brantox.Core;

namespace Brantox.Progression;

/// <summary>A wheel of the card's rarity, which is left for the player to fit.</summary>
public sealed class WheelLootBoxCard(RarityLevel rarity) : CosmeticLootBoxCard(rarity)
{
    public override bool GenerateLoot() => DrawPart(PartType.WHEEL);

    public override void EquipLoot() { }
}
