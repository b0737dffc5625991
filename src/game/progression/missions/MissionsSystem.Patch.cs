/*
 * Loads the missions document shipped with the game, then looks online for one to replace it.
 * LoadShippedConfig must run first, as it sets config_ and the cache that DownloadMissionsConfig
 * uses. A fetched text goes through TakePatch, which parks an accepted document in nextConfig
 * until SwapInNextConfig puts it in force. EndPatching closes each attempt and sets when
 * patchExpired next turns true.
 */
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;

namespace Brantox.Progression;

// The shipped document, and the downloaded one that may replace it.
public partial class MissionsSystem
{
    /// <summary>The folder of downloaded mission patches, among the player's files.</summary>
    public const string PatchCacheName = "missions";

    private static readonly TimeSpan ShortestPatchLife = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RetryAfterFailure = TimeSpan.FromHours(1);

    private static Config? nextConfig;
    /// <summary>
    /// Copied before any patch can replace config_, so that RatioOf can still tell which stats the
    /// shipped document lists.
    /// </summary>
    private static string[] shippedStats = [];
    private static DownloadCache cache = null!;
    private static bool patching;
    private static DateTime patchContentExpires;

    /// <summary>
    /// False until the first attempt has ended and while one runs, so a caller that polls it starts
    /// no second download meanwhile.
    /// </summary>
    public static bool patchExpired =>
        patchContentExpires != DateTime.MinValue && !patching && Clock.UtcNow > patchContentExpires;

    /// <summary>The document comes into force in an update that has no stat changes due.</summary>
    public static void PushNextConfig(Config config) => nextConfig = config;

    public static void DownloadMissionsConfig()
    {
        patching = true;
        CloudConfig.GetCurrent(master =>
        {
            // A refused text ends with null, as a missing address does, and so waits an hour for
            // the next try.
            if (master?.missionsConfigUri is { Length: > 0 } address)
                cache.FetchText(address, text => EndPatching(TakePatch(text) ? ExpiryOf(address) : null));
            else
                EndPatching(null);
        });
    }

    private static string? LoadResourceJson(string filename)
    {
        string path = $"{Global.ResourceRoot}/{filename}";
        return (Assets.Load<TextAsset>(path) ?? Assets.Load<TextAsset>(Path.ChangeExtension(path, null)))?.Text;
    }

    private static void LoadShippedConfig()
    {
        config_ = new Config();
        if (!config_.Setup(LoadResourceJson(MissionsFilename)))
            throw new InvalidDataException($"The asset {MissionsFilename} is missing or malformed.");

        shippedStats = [.. config_.stats_];
        cache = new DownloadCache(PatchCacheName, false, 0, false);
        DownloadMissionsConfig();
    }

    /// <summary>True when the text is the document in force, or has been accepted to follow it.</summary>
    private static bool TakePatch(string? text)
    {
        if (config_.JsonStringMatches(text))
            return true;

        var patch = new Config();
        if (!patch.Setup(text) || !patch.Supersedes(config_, Version.Parse(App.Version)))
            return false;

        PushNextConfig(patch);
        return true;
    }

    private static DateTime ExpiryOf(string address)
    {
        // At least five minutes ahead: a cache entry that expires in 1 minute gives 5 minutes, one
        // that expires in 3 hours gives 3 hours.
        DateTime soonest = SafeTime.Add(Clock.UtcNow, ShortestPatchLife);
        return cache.GetFileInfo(address, true) is { } entry && entry.expiry > soonest ? entry.expiry : soonest;
    }

    private static void EndPatching(DateTime? expiry) =>
        (patching, patchContentExpires) = (false, expiry ?? SafeTime.Add(Clock.UtcNow, RetryAfterFailure));

    /// <summary>
    /// Call it only while nextConfig is set, or config_ would become null.
    /// </summary>
    private static void SwapInNextConfig()
    {
        (config_, nextConfig) = (nextConfig!, null);
        onChangedMissionsConfig?.Invoke();
        Process();
    }
}
