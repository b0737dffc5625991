using System.Text.Json.Serialization;
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;

namespace Brantox.Progression;

/// <summary>One prize that a day's row can hold.</summary>
public sealed class DailyPrizeData : IShared
{
    public enum Type
    {
        UNIQUE,
        COINS,
        GEMS,
        LOOT_BOX,
    }

    /// <summary>Its place in the row, from 1.</summary>
    public required int tier;

    /// <summary>A text or a translation key, with the amount as its argument.</summary>
    public required string message;
    public required string imagePath;

    /// <summary>Coins or gems; for a loot box, 1 is bronze, 2 silver and 3 gold.</summary>
    public int amount;
    public Type type;

    [JsonIgnore]
    public Sprite? image => Assets.Load<Sprite>(imagePath);

    public void Reward()
    {
        switch (type)
        {
            case Type.COINS:
                GameData.Currency.AddCoinsFromPresent(amount);
                Analytics.GainResource("Coins", amount, "DailyPrize", "DPCoins");
                CoinBlinger.instance.SpawnBling(default, amount);
                break;
            case Type.GEMS:
                GameData.Currency.AddGemsByPresent(amount);
                Analytics.GainResource("Gems", amount, "DailyPrize", "DPGems");
                GemBlinger.instance.SpawnBling(default, amount);
                break;
            case Type.LOOT_BOX when amount is >= 1 and <= 3:
                GameData.AddRankRewardLootBox(LootBoxManager.CreateLootBox((LootBox.Tier)(amount - 1))!);
                SummaryScreen.instance.OrNull()?.Owner.SendMessage(nameof(LootBoxPanel.OpenLootboxes));
                Analytics.GainResource("Lootbox", amount, "DailyPrize", "DPLootbox");
                break;
        }
    }
}
