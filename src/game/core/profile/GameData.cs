using System.Globalization;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Core;

/// <summary>
/// The player's profile. There is one in use, <see cref="current"/>, and the static operations act on it. None of
/// them saves unless it says so: the caller does, after each change that matters.
/// </summary>
public sealed partial class GameData
{
    public const int DEFAULT_COSTUME_INDEX = 21;
    public const int DEFAULT_VEHICLE_ORDER_INDEX = 0;

    /// <summary>The car that a new profile is given.</summary>
    public static int StarterVehicleIndex =>
        Array.FindIndex(VehicleDatabase.instance.data, row => row.order == DEFAULT_VEHICLE_ORDER_INDEX);
    public const int MAX_LOOT_BOXES = 3;

    private const int SecondStarterCostumeIndex = 22;
    private const string SessionsKey = "sessions";

    /// <summary>The last load found no usable file and made a new profile.</summary>
    public static bool newSaveGame;

    private static GameData? loaded;

    // Record i of each table belongs to row i of its catalogue.
    public readonly VehicleSerializedData[] vehicles;
    public readonly PartSerializedData[] parts;
    public readonly CostumeSerializedData[] costumes;
    public readonly PackSerializedData[] packs;

    /// <summary>The incubator slots; one with an inactive box is empty.</summary>
    public readonly LootBox[] lootBoxes = Table(MAX_LOOT_BOXES, _ => new LootBox());

    /// <summary>Boxes waiting to be opened, oldest first.</summary>
    public readonly List<LootBox> rankRewardLootBoxes = [];
    public CurrencySerializedData currency = new();
    public RankSerializedData rank = new();
    public int costumeIndex = DEFAULT_COSTUME_INDEX;
    public int vehicleIndex;
    public DateTime creationDate = Clock.UtcNow;
    public int globalDurabilityLevel;
    public int globalPowerupDurationUpgradeLevel;

    /// <summary>When the legal terms were accepted; the minimum date for never.</summary>
    public DateTime legalsTimestamp = DateTime.MinValue;

    /// <summary>Makes the profile of someone who has never played.</summary>
    public GameData()
    {
        vehicles = Table(VehicleDatabase.instance.data.Length, NewVehicle);
        parts = Table(PartDatabase.instance.data.Length, i => new PartSerializedData(i));
        costumes = Table(CostumeDatabase.data.Length, i => new CostumeSerializedData(i));
        packs = Table(PackDatabase.instance.data.Length, i => new PackSerializedData(i));
        GrantStarterItems();
    }

    /// <summary>The profile in use, loaded when first asked for.</summary>
    public static GameData current
    {
        get
        {
            if (loaded == null)
                Load();
            return loaded;
        }
    }

    public static CurrencySerializedData Currency => current.currency;

    public static RankSerializedData RankData => current.rank;

    public static bool IsLoaded() => loaded != null;

    public static bool IsNewSaveGame() => newSaveGame;

    public static DateTime GetCreationDate() => current.creationDate;

    /// <summary>Counts a start of the game. The very first is number 0.</summary>
    public static void StartSession() => Preferences.SetInt(SessionsKey, Preferences.GetInt(SessionsKey, -1) + 1);

    public static void AddRuns(int runs)
    {
        RankData.AddRuns(runs);
        CurrentVehicle.AddRuns(runs);
    }

    /// <summary>Whether the legal terms were never accepted, or have changed since.</summary>
    public static bool ShowLegals()
    {
        const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        DateTime accepted = current.legalsTimestamp;
        // The date comes from the server, written the same way for every player, so the device's own culture must
        // not decide whether 03/04 is March or April.
        string published = CloudSettings.GetString("morv-legals-timestamp", "");
        // A date that cannot be read asks nothing: no acceptance could ever be later, so it would ask at every start.
        return accepted == DateTime.MinValue
            || (
                DateTime.TryParse(published, CultureInfo.InvariantCulture, asUtc, out DateTime date) && accepted < date
            );
    }

    public static void UpdateLegalsTimestamp() => current.legalsTimestamp = Clock.UtcNow;

    /// <summary>For developers: every item, no boxes in the slots, and no onboarding.</summary>
    public static void UnlockEverything()
    {
        RemoveAllLootBoxes();
        foreach (VehicleSerializedData vehicle in current.vehicles)
            vehicle.unlocked = true;
        foreach (PartSerializedData item in current.parts.Concat(current.vehicles.SelectMany(v => v.vehicleColors)))
            item.unlocked = true;
        foreach (CostumeSerializedData costume in current.costumes)
            costume.unlocked = true;
        RankData.gameDataState = GameDataState.FreePlay;
    }

    private static T[] Table<T>(int length, Func<int, T> newRecord) =>
        [.. Enumerable.Range(0, length).Select(newRecord)];

    private static VehicleSerializedData NewVehicle(int index)
    {
        var vehicle = new VehicleSerializedData(index);
        if (GetPartWithID(VehicleDatabase.instance.GetData(index).defaultWheelId) is int wheel)
            vehicle.equippedPartIndices[PartType.WHEEL] = wheel;
        return vehicle;
    }

    private void GrantStarterItems()
    {
        VehicleData starter = VehicleDatabase.instance.GetData(StarterVehicleIndex);
        vehicleIndex = starter.index;
        vehicles[vehicleIndex].unlocked = true;
        vehicles[vehicleIndex].vehicleColors[0].unlocked = true;

        parts[GetPartWithID(starter.defaultWheelId) ?? 0].unlocked = true;
        parts[GetFirstIndexOfPart(PartType.ANTENNA)].unlocked = true;
        parts[GetFirstIndexOfPart(PartType.PLATES)].unlocked = true;
        parts[GetFirstIndexOfPart(PartType.EFFECT)].unlocked = true;

        costumes[DEFAULT_COSTUME_INDEX].unlocked = true;
        costumes[SecondStarterCostumeIndex].unlocked = true;
    }
}
