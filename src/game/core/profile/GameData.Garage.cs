/*
 * Reads and changes the vehicles, parts, costumes and upgrade levels of the current profile.
 * Records and catalogue rows share an index, so a method can look up the saved state in the
 * profile and fixed facts, such as order or part type, in a database. Unlocking, trying and
 * leasing a vehicle all pass through UnlockBasicsOf, which hands back the record for the caller to
 * flag. Changes stay in memory until a save.
 */
using Brantox.Vehicles;

namespace Brantox.Core;

// Vehicles, paints, parts, costumes and upgrade levels.
public sealed partial class GameData
{
    private const int DefaultMaxGlobalUpgradeLevel = 20;

    /// <summary>
    /// The list is a fresh copy but the records in it are the profile's own: removing an entry
    /// changes nothing, while setting a field on one changes the profile.
    /// </summary>
    public static List<VehicleSerializedData> Vehicles => [.. current.vehicles];

    public static List<VehicleSerializedData> GetVehiclesAvailable => [.. current.vehicles.Where(v => v.available)];

    public static List<VehicleSerializedData> GetVehiclesUnavailable => [.. current.vehicles.Where(v => !v.available)];

    public static VehicleSerializedData CurrentVehicle => GetVehicle(current.vehicleIndex);

    public static int GetCurrentVehicleIndex => current.vehicleIndex;

    public static int GetCurrentVehicleOrder => GetVehicleOrder(current.vehicleIndex);

    public static List<PartSerializedData> Parts => [.. current.parts];

    public static List<CostumeSerializedData> Costumes => [.. current.costumes];

    public static CostumeSerializedData CurrentCostume => GetCostume(current.costumeIndex);

    public static int GetCurrentCostumeIndex => current.costumeIndex;

    public static VehicleSerializedData GetVehicle(int index) => current.vehicles[index];

    /// <summary>
    /// The index is stored unchecked, so it must be a valid position in the vehicles table; a bad
    /// one would only throw later, when CurrentVehicle is read.
    /// </summary>
    public static void SetCurrentVehicle(int index)
    {
        current.vehicleIndex = index;
        Analytics.VehicleSelected(index);
    }

    /// <summary>
    /// Order is a catalogue field distinct from the index; the starter car, for example, is
    /// whichever row has order 0.
    /// </summary>
    public static int GetVehicleOrder(int index) => VehicleDatabase.instance.GetData(index).order;

    public static VehicleSettings GetVehicleSettings(int index) =>
        VehicleDatabase.instance.GetPrefabTemplate(index).Require<Vehicle>().settings;

    public static void UnlockVehicle(int index) => UnlockBasicsOf(index).unlocked = true;

    public static void TrialVehicle(int index) => UnlockBasicsOf(index).trial = true;

    /// <summary>
    /// The flag lasts only until _UpdatePackLeases runs, which clears every lease and renews those
    /// of available packs. The paint and wheels unlocked here stay unlocked.
    /// </summary>
    public static void LeaseVehicle(int index) => UnlockBasicsOf(index).leased = true;

    public static void UnlockCurrentVehicle() => UnlockVehicle(CurrentVehicle.index);

    /// <summary>Unlocks a paint job and puts it on the vehicle.</summary>
    public static void UnlockVehiclePaint(int vehicleIndex, int paintIndex)
    {
        VehicleSerializedData vehicle = GetVehicle(vehicleIndex);
        vehicle.vehicleColors[paintIndex].unlocked = true;
        vehicle.equippedColorIndex = paintIndex;
        vehicle.previewDirty = true;
    }

    public static void UnlockCurrentVehiclePaint(int paintIndex) =>
        UnlockVehiclePaint(current.vehicleIndex, paintIndex);

    public static void MarkVehiclePaintColorsAsSeen(int vehicleIndex) =>
        MarkAsSeen(GetVehicle(vehicleIndex).vehicleColors);

    public static PartSerializedData GetPart(int index) => current.parts[index];

    public static List<PartSerializedData> GetPartsOfType(PartType partType) =>
        [.. PartDatabase.instance.GetAllPartIndicesOfType(partType).Select(GetPart)];

    /// <summary>
    /// The enum's number picks the group, so PartType values must match the order of the groups in
    /// the database, and the group must not be empty.
    /// </summary>
    public static int GetFirstIndexOfPart(PartType partType) => PartDatabase.instance.parts[(int)partType][0].index;

    /// <summary>
    /// Null means no part has this ID, which keeps a miss distinct from index 0; Own relies on that
    /// to try its next kind of product.
    /// </summary>
    public static int? GetPartWithID(string id) => PartDatabase.instance.GetData(id)?.index;

    /// <summary>
    /// This works because GetPartsOfType returns the profile's records, not copies.
    /// </summary>
    public static void MarkPartCategoryAsSeen(PartType partType) => MarkAsSeen(GetPartsOfType(partType));

    public static CostumeSerializedData GetCostume(int index) => current.costumes[index];

    public static void SetCostume(int index)
    {
        current.costumeIndex = index;
        Analytics.CostumeSelected(index);
    }

    public static int GetNumberOfUnlockedCostumes() => current.costumes.Count(costume => costume.available);

    /// <summary>
    /// Speed, air control, pickup duration and durability share the vehicle's one level: at level
    /// 3, all four methods return 3.
    /// </summary>
    public static int GetSpeedUpgradeLevel(int vehicleIndex) => GetVehicle(vehicleIndex).level;

    public static int GetAirControlUpgradeLevel(int vehicleIndex) => GetVehicle(vehicleIndex).level;

    public static int GetPickupDurationUpgradeLevel(int vehicleIndex) => GetVehicle(vehicleIndex).level;

    public static int GetDurabilityUpgradeLevel(int vehicleIndex) => GetVehicle(vehicleIndex).level;

    /// <summary>Stability is not for sale: every vehicle has all of it, the highest level there is.</summary>
    public static int GetStabilityUpgradeLevel(int vehicleIndex) => PartDatabase.MaxUpgradeLevel - 1;

    public static int GetGlobalDurabilityUpgradeLevel() => current.globalDurabilityLevel;

    public static int GetPowerupDurationUpgradeLevel() => current.globalPowerupDurationUpgradeLevel;

    public static int GetMaxGlobalDurabilityUpgradeLevel() =>
        CloudSettings.GetInt("upgrade-durability-max", DefaultMaxGlobalUpgradeLevel);

    public static int GetMaxPowerupDurationUpgradeLevel() =>
        CloudSettings.GetInt("upgrade-powerup-duration-max", DefaultMaxGlobalUpgradeLevel);

    /// <summary>Raises the level by one; the caller checks the maximum.</summary>
    public static void SetGlobalDurabilityUpgradeLevel() =>
        Analytics.VehicleUpgrade("durability", current.vehicleIndex, ++current.globalDurabilityLevel);

    /// <summary>Raises the level by one; the caller checks the maximum.</summary>
    public static void SetPowerupDurationUpgradeLevel() =>
        Analytics.VehicleUpgrade("powerup_duration", current.vehicleIndex, ++current.globalPowerupDurationUpgradeLevel);

    /// <summary>However a vehicle is come by, its first paint and the wheels it stands on come with it.</summary>
    private static VehicleSerializedData UnlockBasicsOf(int vehicleIndex)
    {
        VehicleSerializedData vehicle = GetVehicle(vehicleIndex);
        vehicle.vehicleColors[0].unlocked = true;
        // This is the wheel fitted now, which need not be the catalogue's default one.
        GetPart(vehicle.equippedPartIndices[PartType.WHEEL]).unlocked = true;
        return vehicle;
    }

    /// <summary>
    /// Paints and parts are both PartSerializedData, so one loop serves both.
    /// </summary>
    private static void MarkAsSeen(IEnumerable<PartSerializedData> items)
    {
        foreach (PartSerializedData item in items)
            item.isNew = false;
    }
}
