/*
 * Turns a rarity into an amount of coins or gems and pays it into the player's currency.
 * GenerateLoot must run before the shown description is read or the loot unlocked, as both use the
 * amount it sets.
 */
using Brantox.Core;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>Coins or gems, as many as the card's rarity is worth.</summary>
public abstract class CurrencyLootBoxCard(RarityLevel rarity, bool premium) : LootBoxCard(rarity)
{
    public bool isPremium = premium;
    public int currencyAmount;

    public override string ShownTitle => Shown("lootcard.currency");

    public override string ShownDescription =>
        Translation
            .Format(isPremium ? "lootcard.gems" : "lootcard.coins", currencyAmount)
            .ToUpper(Translation.CultureInfo);

    public override bool GenerateLoot()
    {
        qualityTier = (int)rarityLevel;
        // The rarity's number is the index into either table, so 1 gives 1000 coins or 40 gems. A
        // rarity above 3 would throw, as both tables have four entries.
        currencyAmount = (isPremium ? premiumCurrencyAmounts : commonCurrencyAmounts)[qualityTier];
        title = "CURRENCY";
        description = FormattableString.Invariant($"+{currencyAmount} {(isPremium ? "GEMS" : "COINS")}");
        return true;
    }

    public override void UnlockLoot()
    {
        if (isPremium)
        {
            GameData.Currency.AddGemsFromLootbox(currencyAmount);
            Analytics.GainResource("Gems", currencyAmount, "Lootbox", "LBGems");
        }
        else
        {
            GameData.Currency.AddCoinsFromLootbox(currencyAmount);
            Analytics.GainResource("Coins", currencyAmount, "Lootbox", "LBCoins");
        }
    }
}
