using Brantox.Core;
using Brantox.Economy;

namespace Brantox.Progression;

/// <summary>Takes the coins for upgrades.</summary>
internal static class UpgradeSales
{
    /// <summary>Sells a vehicle's next level; false when the coins are short or there is no next level.</summary>
    /// <param name="itemId">Tells analytics where it was sold.</param>
    public static bool TrySellLevel(int vehicleIndex, string itemId)
    {
        int price = VehicleDatabase.CalculateNextUpgradeCost(vehicleIndex);
        if (GameData.Currency.coins < price || !CanRise(GameData.GetVehicle(vehicleIndex)))
            return false;

        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.EquipPart);
        GameData.GetVehicle(vehicleIndex).Upgrade();
        Charge(price, "Upgrade", itemId);
        GameData.Save(sync: false);
        return true;
    }

    public static bool CanRise(VehicleSerializedData vehicle) => vehicle.level < PartDatabase.MaxUpgradeLevel - 1;

    public static void Charge(int price, string itemType, string itemId)
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.CoinCollected);
        Analytics.SpendResource("Coins", price, itemType, itemId);
        GameData.Currency.SpendCoinsOnUpgrade(price);
        CoinBlinger.instance.SpendCoins(price);
    }
}
