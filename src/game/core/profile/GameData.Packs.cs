using Brantox.Economy;

namespace Brantox.Core;

// Packs and what their leases make available.
public sealed partial class GameData
{
    public static bool coinDoublerLeased;
    public static bool removeAdsLeased;

    /// <summary>Advertisements are removed for good, rather than by a lease.</summary>
    public static bool adsRemoved => PurchasedPacks.Any(row => row.removeAds);

    /// <summary>The coin doubler is owned for good, rather than leased.</summary>
    public static bool coinDoubler => PurchasedPacks.Any(row => row.coinDoubler);

    private static IEnumerable<PackData> PurchasedPacks =>
        PackDatabase.instance.data.Where((_, i) => current.packs[i].purchased);

    public static bool HasAdsRemoved() => removeAdsLeased;

    public static bool HasCoinDoubler() => coinDoublerLeased;

    public static bool HasLeasedPack(string productId) => current.GetPack(productId) is { available: true };

    public static bool HasPurchasedPack(string productId) => current.GetPack(productId) is { purchased: true };

    /// <summary>Starts a lease, unless the player has the pack already.</summary>
    public static bool LeasePack(string productId, int minutes)
    {
        if (minutes < 0 || current.GetPack(productId) is not { available: false } pack)
            return false;

        pack.Lease(minutes);
        ApplyPackLeases();
        return true;
    }

    public static void ApplyPackLeases() => current._ApplyPackLeases();

    /// <inheritdoc cref="_UpdatePackLeases"/>
    public static bool UpdatePackLeases() => current._UpdatePackLeases();

    public PackSerializedData? GetPack(string productId) =>
        packs.ElementAtOrDefault(PackDatabase.instance.GetIndex(productId));

    public void _ExpirePackLeases()
    {
        removeAdsLeased = false;
        coinDoublerLeased = false;
        foreach (VehicleSerializedData vehicle in vehicles)
            vehicle.leased = false;
        foreach (CostumeSerializedData costume in costumes)
            costume.leased = false;
        foreach (PartSerializedData part in parts)
            part.leased = false;
    }

    public void _ApplyPackLeases()
    {
        foreach (PackData row in PackDatabase.instance.data.Where((_, i) => packs[i].available))
        {
            removeAdsLeased |= row.removeAds;
            coinDoublerLeased |= row.coinDoubler;
            if (row.vehicleId >= 0)
                vehicles[row.vehicleId].leased = true;
            if (row.costumeId >= 0)
                costumes[row.costumeId].leased = true;
            foreach (int part in row.PartIndices)
                parts[part].leased = true;
        }
    }

    /// <summary>Ends the leases that have run out. True when something in use is no longer the player's.</summary>
    public bool _UpdatePackLeases()
    {
        _ExpirePackLeases();
        _ApplyPackLeases();

        VehicleSerializedData vehicle = vehicles[vehicleIndex];
        return !vehicle.available
            || !costumes[costumeIndex].available
            || vehicle.equippedPartIndices.Values.Any(part => !parts[part].available);
    }
}
