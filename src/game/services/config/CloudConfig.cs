using System.Text.Json;
using Brantox.Engine;

namespace Brantox.Services;

/// <summary>
/// The signed master document: where the downloadable content lives, whether this version must be updated, and
/// where the next master document is to be fetched. One parsed document is current at a time.
/// </summary>
public sealed partial class CloudConfig
{
    public const string DOWNLOAD_CACHE_NAME = "config";
    public const string MASTER_CACHEFILE_NAME = "master";
    public const string UPDATE_CACHEFILE_NAME = "update";
    public const string BUNDLE_CACHEFILE_NAME = "bundleList";
    public const string USER_CACHEFILE_NAME = "user_id";
    public const string PLATFORM = "android";

    private const string UserIdMarker = "${user_id}";

    private static DownloadCache? configCache;

    public static CloudConfig? current;

    public readonly bool valid;
    public string? uri;

    /// <summary>Empty for none, "true", or the address of the version document.</summary>
    public string? updateRequiredUri;
    public string? bundleRootUri;
    public string? imageShareText;
    public string? loadingScreenConfigUri;
    public string? translationPatchConfigUri;
    public string? missionsConfigUri;
    public string? replaySubmitUri;
    public string? replayFetchUri;
    public string? userIdUri;
    public string? challengeSubmitUri;
    public string? challengeFetchUri;
    public bool replaySubmitRequiresUserId;
    public bool replayFetchRequiresUserId;

    /// <summary>When the cached master document goes stale; the smallest date when it has no such date.</summary>
    public DateTime expiry = DateTime.MinValue;

    static CloudConfig() => Runtime.Stopped += static () => (configCache, current, user_id) = (null, null, null);

    /// <summary>A document made in code: valid, and current until another replaces it.</summary>
    public CloudConfig() => (valid, expiry) = (true, DateTime.MaxValue);

    /// <summary>Parses a master document; one whose signature fails, or that is no JSON object, is not valid.</summary>
    public CloudConfig(string? txt)
    {
        if (Parse(VorbexKey.GetVerifiedString(txt)) is not { } members)
            return;

        valid = true;
        uri = members.GetValueOrDefault("uri");
        updateRequiredUri = members.TryGetValue("updateRequired2", out string? second)
            ? second
            : members.GetValueOrDefault("updateRequired");
        bundleRootUri = members.GetValueOrDefault("bundleRoot");
        imageShareText = members.GetValueOrDefault("imageShareText");
        loadingScreenConfigUri = members.GetValueOrDefault("loadingScreenConfig");
        translationPatchConfigUri = members.GetValueOrDefault("translationPatchConfig");
        missionsConfigUri = members.GetValueOrDefault("missionsConfig");
        replaySubmitUri = members.GetValueOrDefault("replaySubmit2");
        replayFetchUri = members.GetValueOrDefault("replayFetch2");
        userIdUri = members.GetValueOrDefault("getUserId");
        challengeSubmitUri = members.GetValueOrDefault("challengeSubmit");
        challengeFetchUri = members.GetValueOrDefault("challengeFetch");
        replaySubmitRequiresUserId = replaySubmitUri?.Contains(UserIdMarker, StringComparison.Ordinal) == true;
        replayFetchRequiresUserId = replayFetchUri?.Contains(UserIdMarker, StringComparison.Ordinal) == true;
        expiry = configCache?.GetFileInfo(MASTER_CACHEFILE_NAME, false)?.expiry ?? DateTime.MinValue;
    }

    public enum VersionCheckResult
    {
        Valid,
        Blacklisted,
        UpdateRequired,
    }

    public static bool HasExpired() => current == null || Clock.UtcNow > current.expiry;

    public static string? GetImageShareText() => current?.imageShareText;

    private static DownloadCache ConfigCache => configCache ??= new DownloadCache(DOWNLOAD_CACHE_NAME, false, -1, true);

    /// <summary>Each member that is present: its text when it is one, null otherwise.</summary>
    private static Dictionary<string, string?>? Parse(string? payload)
    {
        if (payload == null)
            return null;

        try
        {
            using var document = JsonDocument.Parse(payload);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;

            Dictionary<string, string?> members = [];
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
                members[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
            return members;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
