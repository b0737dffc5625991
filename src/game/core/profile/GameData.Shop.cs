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
            // A row naming a pack that the table lacks falls to false: the shop must not say that it granted something.
            case ConsumableType.PACK when PackDatabase.instance.GetData(itemId) is { } pack:
                if (value > 0)
                    LeasePack(itemId, CloudSettings.GetInt("pack-lease-" + itemId, pack.duration));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Gives the player a pack, an entitlement, a vehicle, a costume or a part for good.</summary>
    public static void ApplyNonConsumable(string productId) => Own(productId, granted: []);

    private static void Own(string productId, HashSet<string> granted)
    {
        // Packs can list other packs, and so in the end themselves.
        if (!granted.Add(productId))
            return;

        if (PackDatabase.instance.GetData(PackFor(productId)) is { } pack)
            OwnPack(pack);
        else if (VehicleDatabase.instance.GetData(productId) is { } vehicle)
            OwnVehicle(vehicle.index);
        else if (CostumeDatabase.GetData(productId) is { } costume)
            OwnCostume(costume.index);
        else if (GetPartWithID(productId) is int part)
            OwnItem(GetPart(part));
        else
            PurchasePacks.GetPackFromPackProductID(productId)?.productIDs.ForEach(item => Own(item, granted));
    }

    /// <summary>The save file has no field for an entitlement, so each is kept as the pack that holds only it.</summary>
    private static string PackFor(string productId) =>
        productId switch
        {
            "zkbrantox.removeads" => "zkbrantox.pack.noads",
            "zkbrantox.coindoubler" => "zkbrantox.pack.coindoubler",
            _ => productId,
        };

    private static void OwnPack(PackData pack)
    {
        current.GetPack(pack.productId)!.purchased = true;
        Currency.AddCoinsByPurchase(pack.coins);
        Currency.AddGemsByPurchase(pack.gems);
        if (pack.vehicleId >= 0)
            Array.ForEach(OwnVehicle(pack.vehicleId).vehicleColors, OwnItem);
        if (pack.costumeId >= 0)
            OwnCostume(pack.costumeId);
        foreach (int part in pack.PartIndices)
            OwnItem(GetPart(part));
        ApplyPackLeases();
    }

    // These three unlock as well, because only that flag is saved.
    private static VehicleSerializedData OwnVehicle(int index)
    {
        VehicleSerializedData vehicle = UnlockBasicsOf(index);
        vehicle.unlocked = vehicle.purchased = true;
        return vehicle;
    }

    private static void OwnCostume(int index) => GetCostume(index).unlocked = GetCostume(index).purchased = true;

    private static void OwnItem(PartSerializedData item) => item.unlocked = item.purchased = true;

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
