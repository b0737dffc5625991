using Brantox.Core;

namespace Brantox.Progression;

/// <summary>Coins or gems, of one rarity or the next.</summary>
/// <param name="weights">Of coins at the lower rarity, coins at the higher, then gems likewise.</param>
public abstract class AnyCurrencyLootBoxCard(RarityLevel lower, float[] weights)
    : CurrencyLootBoxCard(lower, premium: false)
{
    public override bool GenerateLoot()
    {
        int pick = LootBox.GetWeightedRandomIndex(weights);
        isPremium = pick >= 2;
        rarityLevel += pick % 2;
        return base.GenerateLoot();
    }
}
