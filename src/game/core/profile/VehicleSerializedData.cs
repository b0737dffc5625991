/*
 * Tracks one vehicle's ownership, upgrades, paint, fitted parts and a trial that is counted in
 * runs. Setting trial fills trialRunsRemaining from CloudSettings, and AddRuns uses it up as runs
 * finish. The constructor builds a complete record, with every paint job and a part for each type,
 * and Load_v_0_X then overwrites it from the file. Save and Load_v_0_X must keep the same field
 * order, and a field added later is read only when the file's minor version has it.
 */
using Brantox.Progression;

namespace Brantox.Core;

/// <summary>What the player has of one vehicle: ownership, level, paint jobs, fitted parts and trial.</summary>
public sealed class VehicleSerializedData : ISaveRecord
{
    public const int NUMBER_OF_VEHICLE_COLORS = 10;

    /// <summary>
    /// Save writes the fitted parts without naming their types, so Save and Load_v_0_X both walk
    /// this array to keep the order the same. Adding or renumbering a PartType changes the file
    /// layout.
    /// </summary>
    private static readonly PartType[] PartTypes = Enum.GetValues<PartType>();

    public bool purchased;
    public bool unlocked;
    public bool isNew;

    /// <summary>A trial used up its runs since the game started; not saved.</summary>
    public bool trialExpired;
    public bool leased;
    public DateTime trialStartDate;
    public int trialRunsRemaining;
    public int totalRuns;

    /// <summary>The garage's cached picture of the vehicle is out of date.</summary>
    public bool previewDirty;
    public int cardsCollected;
    public int index;
    public int level;
    public readonly PartSerializedData[] vehicleColors;
    public int equippedColorIndex;

    /// <summary>The part catalogue index fitted for each of the four types.</summary>
    public readonly Dictionary<PartType, int> equippedPartIndices;

    // Runs while the profile is being made, so nothing here may reach GameData.current.
    public VehicleSerializedData(int index)
    {
        this.index = index;
        vehicleColors = [.. Enumerable.Range(0, NUMBER_OF_VEHICLE_COLORS).Select(i => new PartSerializedData(i))];
        // Every type gets an entry here, which lets Save look each one up without a check.
        equippedPartIndices = PartTypes.ToDictionary(type => type, GameData.GetFirstIndexOfPart);
    }

    public bool available => owned || trial || leased;

    public bool owned => unlocked || purchased;

    /// <summary>
    /// True refills the trial to its full length, 5 runs by default, even if some were left. False
    /// ends it without setting trialExpired, which only AddRuns does.
    /// </summary>
    public bool trial
    {
        get => trialRunsRemaining > 0;
        set => trialRunsRemaining = value ? trialRunsTotal : 0;
    }

    public int trialRunsTotal => CloudSettings.GetInt("trial-vehicle-duration-runs", 5);

    /// <summary>Minutes from the start of one trial until another may be offered.</summary>
    public int trialCooldown => CloudSettings.GetInt("trial-vehicle-cooldown-mins", 720);

    /// <summary>
    /// Load_v_0_X checks equippedColorIndex against the table's length, so a loaded value cannot
    /// fall outside it; other code that sets the index must keep it from 0 to 9.
    /// </summary>
    public PartSerializedData CurrentColor => vehicleColors[equippedColorIndex];

    public void Upgrade()
    {
        level++;
        BrantoxMissions.AddStat("car_upgrades");
        // Levels start at 0, so the top one is MaxUpgradeLevel - 1. The equality counts the stat
        // on the step that reaches it: with a maximum of 5, going from 3 to 4.
        if (level == PartDatabase.MaxUpgradeLevel - 1)
            BrantoxMissions.AddStat("car_upgrades_max");
    }

    public void AddRuns(int runs)
    {
        // Counted before the trial check, so runs in an owned vehicle add to the total too.
        totalRuns += runs;
        if (!trial)
            return;

        // Several runs may arrive at once: 3 runs with 2 left give 0, not -1, and the trial
        // expires.
        trialRunsRemaining = Math.Max(0, trialRunsRemaining - runs);
        if (trialRunsRemaining == 0)
            trialExpired = true;
    }

    public void Save(BinaryWriter writer)
    {
        writer.Write(index);
        writer.Write(unlocked);
        writer.Write(isNew);
        writer.Write(level);
        writer.Write(previewDirty);
        writer.Write(cardsCollected);
        writer.Write(equippedColorIndex);
        foreach (PartType type in PartTypes)
            writer.Write(equippedPartIndices[type]);
        writer.WriteTable(vehicleColors);
        writer.Write(trialStartDate.Ticks);
        writer.Write(trialRunsRemaining);
        writer.Write(totalRuns);
    }

    public static VehicleSerializedData Load_v_0_X(BinaryReader reader, ushort major, ushort minor)
    {
        var record = new VehicleSerializedData(reader.ReadInt32())
        {
            unlocked = reader.ReadBoolean(),
            isNew = reader.ReadBoolean(),
            level = reader.ReadInt32(),
            previewDirty = reader.ReadBoolean(),
            cardsCollected = reader.ReadInt32(),
            equippedColorIndex = reader.ReadIndex(NUMBER_OF_VEHICLE_COLORS),
        };
        foreach (PartType type in PartTypes)
            record.equippedPartIndices[type] = reader.ReadIndex(PartDatabase.instance.data.Length);

        // A file with fewer paint jobs than the table leaves the rest as the constructor made
        // them; a larger count throws.
        reader.ReadTable(record.vehicleColors, () => PartSerializedData.Load_v_0_X(reader, major, minor));
        SaveFields.CheckIndices(record.vehicleColors, paint => paint.index);

        if (minor >= SaveVersions.TrialStart)
            record.trialStartDate = reader.ReadUtcTicks();
        // Files from before this version leave both counts at 0, so a vehicle loaded from one has
        // no trial running.
        if (minor >= SaveVersions.VehicleRuns)
        {
            record.trialRunsRemaining = reader.ReadInt32();
            record.totalRuns = reader.ReadInt32();
        }
        return record;
    }
}
