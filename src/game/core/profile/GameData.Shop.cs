using Brantox.Economy;
using Brantox.Progression;
using ConsumableType = Brantox.Economy.ShopItemDataSet.ShopItemData.ConsumableType;

namespace Brantox.Core;

// Granting the shop's goods.
public sealed partial class GameData
{
    private const string ShopSource = "Shop";

    /// <summary>Grants a shop row and saves at once. What cannot be saved is taken back, and the result is false.</summary>
    public static bool ApplyConsumable(string productId, int quantity)
    {
        if (ShopItemDataSet.instance.GetItem(productId) is not { } row)
            return false;

        Action takeBack = current.RememberShopGoods();
        if (!AddShopItem(row, quantity))
            return false;
        if (Save(sync: true))
            return true;

        takeBack();
        return false;
    }

    public static bool AddShopItem(ShopItemDataSet.ShopItemData row, int quantity) =>
        row.value > 0 && ApplyConsumableShopItem(row.type, row.ID, row.value * quantity);

    public static bool ApplyConsumableShopItem(ConsumableType type, string itemId, int value)
    {
        switch (type)
        {
            case ConsumableType.COINS:
                Currency.AddCoinsByPurchase(value);
                Analytics.GainResource("Coins", value, ShopSource, itemId);
                return true;
            case ConsumableType.GEMS:
                Currency.AddGemsByPurchase(value);
                Analytics.GainResource("Gems", value, ShopSource, itemId);
                return true;
            case ConsumableType.GOLD_LOOTBOX:
                QueueLootBoxes(value, LootBoxManager.CreateGoldLootBox);
                return true;
            case ConsumableType.PLATINUM_LOOTBOX:
                QueueLootBoxes(value, LootBoxManager.CreatePlatinumLootBox);
                return true;
            case ConsumableType.PACK when PackDatabase.instance.GetData(itemId) is { } pack:
                if (value > 0)
                    LeasePack(itemId, CloudSettings.GetInt("pack-lease-" + itemId, pack.duration));
                return true;
            default:
                return false;
        }
    }

    private static void QueueLootBoxes(int count, Func<LootBox> create)
    {
        for (int i = 0; i < count; i++)
            AddRankRewardLootBox(create());
    }

    /// <summary>Notes everything a shop grant can change, and returns the step that puts it back.</summary>
    private Action RememberShopGoods()
    {
        (int coins, int gems) = (currency.coinsPurchased, currency.gemsPurchased);
        int boxes = rankRewardLootBoxes.Count;
        (DateTime, DateTime)[] windows = [.. packs.Select(pack => (pack.validFrom, pack.validTo))];

        return () =>
        {
            (currency.coinsPurchased, currency.gemsPurchased) = (coins, gems);
            rankRewardLootBoxes.RemoveRange(boxes, rankRewardLootBoxes.Count - boxes);
            for (int i = 0; i < packs.Length; i++)
                (packs[i].validFrom, packs[i].validTo) = windows[i];
            _UpdatePackLeases();
        };
    }
}
