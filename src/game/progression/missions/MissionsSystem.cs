using System.Collections.Concurrent;
using System.Text;
using Brantox.Core;
using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>
/// The missions engine: it keeps the player's stats, applies changes to them in batches, and judges the missions of
/// its document against them. Its state is static, since there is one for the process.
/// </summary>
public partial class MissionsSystem : Component
{
    public const string MissionsFilename = "missions.json";
    public const string UserFileName = "user-missions";

    /// <summary>Far beyond the stats and sets of years of play, and short of costing a launch its memory.</summary>
    public const long MaxUserFileBytes = 8L << 20;

    private const float ProgressiveCheckSeconds = 2.5f;

    /// <summary>Work that other threads hand to the main one, which does one piece a frame.</summary>
    protected static readonly ConcurrentQueue<Action> UpdateOnMainThreadActions = new();

    private static readonly TimeSpan BatchSpacing = TimeSpan.FromSeconds(4);

    // The writer never makes a text that is not UTF-8, so one in a file from before the seal is damage, and the
    // usual decoder would pass it as a stat or a set of another name.
    private static readonly UTF8Encoding WrittenTexts = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    public static MissionsSystem instance = null!;

    protected static bool needsGrantDigitalProductItemFinalize;

    private static Config config_ = new();
    private static User user_ = new();
    private static bool bSavingRequired;

    private float lastProgressiveStatUpdate;

    public static event Action? onChangedMissionsConfig;

    public static bool Available => true;

    public static bool roundActive => user_.roundActive_;

    private static string FilePath => UserFile("dat");

    private static string TempPath => UserFile("tmp");

    private static string BackupPath => UserFile("old");

    public static bool Allowed() => instance._Allowed();

    public static string GetText(string? text) => Translation.Str(text);

    public static string GetText(string? text, long qty)
    {
        // A downloaded text may have stray braces.
        try
        {
            return string.Format(Translation.CultureInfo, GetText(text), qty);
        }
        catch (FormatException)
        {
            return GetText(text);
        }
    }

    public static void StartRound()
    {
        EndRound();
        instance._StartRound();
        user_.round_++;
        user_.roundActive_ = true;
    }

    public static void EndRound()
    {
        if (!roundActive)
            return;

        ClearProgressiveStats();
        instance.ApplySessionStats();
        instance._EndRound();
        DoPendingMissionCompletes();
        DoPendingRankUps();
        IncrementStat("rounds", 1);

        // While the round is still active, so that its last changes count as the round's own.
        ApplyStatMods();
        user_.roundActive_ = false;
        Process();
        Save();
    }

    /// <summary>Drops what the round has reported so far. The round stays active.</summary>
    public static void CancelRound()
    {
        if (!roundActive)
            return;

        ClearProgressiveStats();
        instance._EndRound();
    }

    /// <summary>Asks for the user file to be written at the end of the next update.</summary>
    public static void Save() => bSavingRequired = true;

    public static void Save_()
    {
        bSavingRequired = false;
        Persist.SaveDataWithBackup(FilePath, TempPath, BackupPath, WriteUser, encrypted: true);
    }

    protected virtual bool _Allowed() => true;

    /// <summary>Queues the stats that are known only when a round ends.</summary>
    protected virtual bool ApplySessionStats() => false;

    protected virtual void GrantDigitalProduct(string? product, int quantity) { }

    protected virtual void GrantDigitalProductFinalize() { }

    protected virtual void LinkAnalytics() { }

    /// <summary>Queues the stats that grow during a round; true when there are any.</summary>
    protected virtual bool ApplyProgressiveStats() => false;

    protected virtual void _StartRound() { }

    protected virtual void _EndRound() { }

    protected override void Wake()
    {
        instance = this;
        LinkAnalytics();
        statMods_.Clear();
        LoadShippedConfig();
        LoadUser();
        IncrementStat("logged_in", 1);
        Process();
    }

    protected override void Update()
    {
        if (UpdateOnMainThreadActions.TryDequeue(out Action? work))
            work();

        if (ProgressiveCheckDue())
        {
            if (ApplyProgressiveStats())
                ApplyBatch();
        }
        else if (statMods_.Count > 0 && Clock.UtcNow - user_.lastProcessed_ >= BatchSpacing)
            ApplyBatch();
        else if (nextConfig is not null)
            SwapInNextConfig();
        else if (patchExpired)
            DownloadMissionsConfig();

        if (needsGrantDigitalProductItemFinalize)
        {
            GrantDigitalProductFinalize();
            needsGrantDigitalProductItemFinalize = false;
        }

        if (bSavingRequired)
            Save_();
    }

    // There will be no further update to apply the queue and write the file.
    protected override void OnApplicationQuit()
    {
        EndRound();
        while (statMods_.Count > 0)
            ApplyBatch();
        bSavingRequired = false;
        Persist.SaveDataWithBackupSync(FilePath, TempPath, BackupPath, WriteUser, encrypted: true);
    }

    protected override void OnDestroy() => (config_, nextConfig, user_) = (new Config(), null, new User());

    private static string UserFile(string extension) => Path.Combine(PlayerFiles.Data, $"{UserFileName}.{extension}");

    // Saved with every batch: a mission completed in it would otherwise be lost to a process that is killed before
    // the next change asks for a save.
    private static void ApplyBatch()
    {
        ApplyStatMods();
        Process();
        Save();
    }

    private static void LoadUser()
    {
        user_ = new User { rankId_ = config_.ranks_?.FirstOrDefault()?.id_ ?? "" };
        Persist.LoadDataOrBackup(FilePath, TempPath, BackupPath, TryReadUser, encrypted: true, MaxUserFileBytes);
    }

    private static FileVerdict TryReadUser(Stream input)
    {
        try
        {
            using var reader = new BinaryReader(input, WrittenTexts, leaveOpen: true);
            var user = new User(reader);

            // A file from before the seal reaches its reader whole, so anything after the record is damage.
            if (input.ReadByte() != -1)
                return FileVerdict.Damaged("it goes on after its record");
            user_ = user;
            return FileVerdict.Accept;
        }
        catch (LaterVersionException later)
        {
            return FileVerdict.Later(later.Message);
        }
        catch (Exception damage)
            when (damage is IOException or InvalidDataException or ArgumentException or FormatException)
        {
            return FileVerdict.Damaged(damage.Message);
        }
    }

    private static void WriteUser(Stream output)
    {
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        user_.Save(writer);
    }

    private bool ProgressiveCheckDue()
    {
        if (!roundActive || Clock.Time - lastProgressiveStatUpdate <= ProgressiveCheckSeconds)
            return false;

        lastProgressiveStatUpdate = Clock.Time;
        return true;
    }
}
