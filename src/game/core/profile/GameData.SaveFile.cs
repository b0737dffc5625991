using System.Diagnostics.CodeAnalysis;
using System.Text;
using Brantox.Engine;
using Brantox.Progression;

namespace Brantox.Core;

// Reading and writing the save file, whose layout is in docs/file-formats.md.
public sealed partial class GameData
{
    public const uint MAGIC_NONCE = 0xB33A3520;
    public const ushort VERSION_MAJOR = 0;
    public const ushort VERSION_MINOR = 7;

    /// <summary>Far beyond any profile, which takes a few kilobytes, and short of costing a launch its memory.</summary>
    public const long MaxFileBytes = 4L << 20;

    // Closing the window saves, whichever scene is up.
    static GameData() => Runtime.Stopped += SaveAndUnload;

    public static event Action? gameLoaded;

    /// <summary>The save's name among the player's files, before ".dat", ".tmp" and ".old".</summary>
    public const string SaveFileName = "savegame";

    private static string FilePath => $"{GetSaveGamePath()}/{SaveFileName}.dat";
    private static string TempPath => $"{GetSaveGamePath()}/{SaveFileName}.tmp";
    private static string BackupPath => $"{GetSaveGamePath()}/{SaveFileName}.old";

    /// <summary>The folder that holds the save file.</summary>
    public static string GetSaveGamePath() => PlayerFiles.Data;

    /// <summary>
    /// Writes the profile as it is now. With <paramref name="sync"/> the result says that it is on disk; without, only
    /// that the write is queued.
    /// </summary>
    public static bool Save(bool sync) =>
        sync
            ? Persist.SaveDataWithBackupSync(FilePath, TempPath, BackupPath, current.SaveData, encrypted: true)
            : Persist.SaveDataWithBackup(FilePath, TempPath, BackupPath, current.SaveData, encrypted: true);

    /// <summary>Makes the saved profile the current one. False when no file was usable and a new one was made.</summary>
    [MemberNotNull(nameof(loaded))]
    public static bool Load()
    {
        // Asked for out here, where a broken asset is an error rather than a reason to reject a sound file.
        _ = DailyPrizeDatabase.instance;

        GameData? accepted = null;
        Persist.LoadDataOrBackup(FilePath, TempPath, BackupPath, TryCopy, encrypted: true, MaxFileBytes);

        loaded = accepted ?? new GameData();
        newSaveGame = accepted == null;
        gameLoaded?.Invoke();
        return !newSaveGame;

        // Each copy is read into a profile of its own, so that nothing of a rejected one survives.
        FileVerdict TryCopy(Stream input)
        {
            var candidate = new GameData();
            FileVerdict verdict = candidate.Judge(input);
            accepted = verdict.Accepted ? candidate : null;
            return verdict;
        }
    }

    public static void ResetSaveData()
    {
        loaded = new GameData();
        Save(sync: false);
    }

    public static void BufferRead(BinaryReader reader, byte[] bytes, int count) =>
        reader.BaseStream.ReadExactly(bytes, 0, count);

    /// <summary>Copies the source over the start of the destination, or gives the source if it does not fit.</summary>
    public static T[] ReconcileArrays<T>(T[] source, T[] destination) =>
        source.AsSpan().TryCopyTo(destination) ? destination : source;

    public void SaveData(Stream output)
    {
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        writer.Write(MAGIC_NONCE);
        writer.Write(VERSION_MAJOR);
        writer.Write(VERSION_MINOR);
        writer.Write(creationDate.Ticks);
        writer.Write(vehicleIndex);
        writer.Write(costumeIndex);
        currency.Save(writer);
        rank.Save(writer);
        writer.WriteTable(lootBoxes);
        writer.WriteTable(rankRewardLootBoxes);
        writer.WriteTable(vehicles);
        writer.WriteTable(parts);
        writer.WriteTable(costumes);
        DailyPrizeDatabase.instance.Save(writer);
        writer.Write(globalDurabilityLevel);
        writer.Write(globalPowerupDurationUpgradeLevel);
        writer.Write(legalsTimestamp.ToBinary());
        writer.WriteTable(packs);
        writer.Write(MAGIC_NONCE);
    }

    /// <summary>Reads a save file's body into this profile, which is of no further use if the result is false.</summary>
    public bool LoadData(Stream input) => Judge(input).Accepted;

    /// <summary>Reads a save file's body into this profile, and says why it was refused if it was.</summary>
    public FileVerdict Judge(Stream input)
    {
        using var reader = new BinaryReader(input, Encoding.UTF8, leaveOpen: true);
        try
        {
            if (reader.ReadUInt32() != MAGIC_NONCE)
                return FileVerdict.Damaged("it does not begin as a save file");

            ushort major = reader.ReadUInt16();
            ushort minor = reader.ReadUInt16();
            if (major != VERSION_MAJOR || minor > VERSION_MINOR)
                return FileVerdict.Later(
                    $"it is of version {major}.{minor}, later than {VERSION_MAJOR}.{VERSION_MINOR}"
                );
            return Load_v_0_X(reader, major, minor) ? FileVerdict.Accept : FileVerdict.Damaged("its end is wrong");
        }
        catch (Exception damage)
            when (damage is IOException or InvalidDataException or FormatException or ArgumentException)
        {
            return FileVerdict.Damaged(damage.Message);
        }
    }

    public bool Load_v_0_X(BinaryReader reader, ushort major, ushort minor)
    {
        creationDate = reader.ReadUtcTicks();
        vehicleIndex = reader.ReadIndex(vehicles.Length);
        costumeIndex = reader.ReadIndex(costumes.Length);
        currency = CurrencySerializedData.Load_v_0_X(reader, major, minor);
        rank = RankSerializedData.Load_v_0_X(reader, major, minor);
        ReadLootBoxes(reader, major, minor);
        ReadItems(reader, major, minor);

        var savedPrizes = new DailyPrizeDatabase();
        if (minor >= SaveVersions.DailyPrize)
            savedPrizes.Load_v_0_X(reader, major, minor);
        if (minor >= SaveVersions.GlobalUpgrades)
        {
            globalDurabilityLevel = reader.ReadInt32();
            globalPowerupDurationUpgradeLevel = reader.ReadInt32();
        }
        if (minor >= SaveVersions.Legals)
            legalsTimestamp = ReadLegalsTimestamp(reader);
        if (minor >= SaveVersions.Packs)
            reader.ReadTable(packs, () => PackSerializedData.Load_v_0_X(reader, major, minor));
        CheckStoredIndices();
        CheckPlausible();

        // A file from before the seal reaches its reader whole, so anything after the closing magic is damage.
        if (reader.ReadUInt32() != MAGIC_NONCE || reader.BaseStream.ReadByte() != -1)
            return false;

        // These two reach outside this profile, so they wait until the whole file has proved sound.
        if (minor >= SaveVersions.DailyPrize)
            DailyPrizeDatabase.instance.ContinueDayOf(savedPrizes);
        if (minor >= SaveVersions.Packs)
            _UpdatePackLeases();
        return true;
    }

    private static void SaveAndUnload()
    {
        if (loaded != null)
            Save(sync: true);
        (loaded, removeAdsLeased, coinDoublerLeased) = (null, false, false);
    }

    private static DateTime ReadLegalsTimestamp(BinaryReader reader)
    {
        // "Never" is no moment in time: shifted by a time zone, it would read as accepted.
        var stored = reader.ReadBinaryMoment();
        return stored == DateTime.MinValue ? DateTime.MinValue : stored.ToUniversalTime();
    }

    private void ReadLootBoxes(BinaryReader reader, ushort major, ushort minor)
    {
        reader.ReadTable(lootBoxes, () => LootBox.Load_v_0_X(reader, major, minor));
        for (int left = reader.ReadInt32(); left > 0; left--)
            rankRewardLootBoxes.Add(LootBox.Load_v_0_X(reader, major, minor));
    }

    private void ReadItems(BinaryReader reader, ushort major, ushort minor)
    {
        reader.ReadTable(vehicles, () => VehicleSerializedData.Load_v_0_X(reader, major, minor));
        reader.ReadTable(parts, () => PartSerializedData.Load_v_0_X(reader, major, minor));
        reader.ReadTable(costumes, () => CostumeSerializedData.Load_v_0_X(reader, major, minor));
    }

    private void CheckStoredIndices()
    {
        SaveFields.CheckIndices(packs, pack => pack.index);
        SaveFields.CheckIndices(vehicles, vehicle => vehicle.index);
        SaveFields.CheckIndices(parts, part => part.index);
        SaveFields.CheckIndices(costumes, costume => costume.index);
    }
}
