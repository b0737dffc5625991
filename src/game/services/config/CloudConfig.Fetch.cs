using System.Text.Json;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Services;

// Keeping the master document current, and judging this version against the version document.
public sealed partial class CloudConfig
{
    /// <summary>Hands over the current document, or null, on the main thread.</summary>
    public static void GetCurrent(Action<CloudConfig?> callback)
    {
        if (current != null)
        {
            if (HasExpired())
                Refresh(callback);
            else
                callback(current);
            return;
        }

        ConfigCache.FetchCachedText(
            MASTER_CACHEFILE_NAME,
            text =>
            {
                if (Valid(text) is { } cached)
                {
                    current = cached;
                    GetCurrent(callback);
                }
                else
                    Refresh(callback);
            }
        );
    }

    /// <summary>Fetches the master document now, by the cache's rules, and hands over the document then current.</summary>
    public static void Refresh(Action<CloudConfig?> callback)
    {
        string address = current?.uri is { Length: > 0 } next ? next : OnlineSettings.Current.MasterDocument;

        // Settings with no address ask nothing of any server: the document in hand, or none, is all there is.
        if (address.Length == 0)
        {
            callback(current);
            return;
        }

        // A copy that fails its signature is never stored over the last good one.
        ConfigCache.FetchText(
            MASTER_CACHEFILE_NAME,
            address,
            text =>
            {
                if (Valid(text) is { } fetched)
                    current = fetched;
                callback(current);
            },
            accepts: text => Valid(text) != null
        );
    }

    public static void CheckUpdateRequired(Action<VersionCheckResult> shouldUpdate) =>
        GetCurrent(config =>
        {
            string? address = config?.updateRequiredUri;
            if (string.IsNullOrEmpty(address))
                shouldUpdate(VersionCheckResult.Valid);
            else if (address == "true")
                shouldUpdate(VersionCheckResult.UpdateRequired);
            else
                ConfigCache.FetchText(UPDATE_CACHEFILE_NAME, address, text => shouldUpdate(Verdict(text)));
        });

    /// <summary>Whether a list of version names names this game, alone or after its platform's name.</summary>
    public static bool ListContainsOurVersion(JsonElement versions) =>
        versions.ValueKind == JsonValueKind.Array
        && versions
            .EnumerateArray()
            .Select(VorbexExtensions.AsText)
            .Any(name => name == App.Version || name == $"{App.PlatformName} {App.Version}");

    /// <summary>Hands over the bundle root and the bundle list, if its signature holds.</summary>
    public static void GetBundleConfig(Action<string?, string?> callback) =>
        GetCurrent(config =>
        {
            if (string.IsNullOrEmpty(config?.bundleRootUri))
                callback(null, null);
            else
                ConfigCache.FetchText(
                    BUNDLE_CACHEFILE_NAME,
                    config.bundleRootUri + PLATFORM + ".json",
                    text => callback(config.bundleRootUri, VorbexKey.GetVerifiedString(text))
                );
        });

    private static CloudConfig? Valid(string? text) =>
        text == null ? null
        : new CloudConfig(text) is { valid: true } parsed ? parsed
        : null;

    /// <summary>A version document that cannot be fetched or read never locks the game.</summary>
    private static VersionCheckResult Verdict(string? text)
    {
        if (text is null or "false")
            return VersionCheckResult.Valid;
        if (text == "true")
            return VersionCheckResult.UpdateRequired;

        try
        {
            using var document = JsonDocument.Parse(text);
            return Verdict(document.RootElement);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return VersionCheckResult.Valid;
        }
    }

    private static VersionCheckResult Verdict(JsonElement versions)
    {
        if (versions.ValueKind == JsonValueKind.Array)
            return ListContainsOurVersion(versions) ? VersionCheckResult.Valid : VersionCheckResult.UpdateRequired;
        if (versions.ValueKind != JsonValueKind.Object)
            return VersionCheckResult.Valid;

        JsonElement? List(string name)
        {
            if (!versions.TryGetProperty(name, out JsonElement list))
                return null;
            return list.ValueKind == JsonValueKind.Array
                ? list
                : throw new InvalidOperationException($"\"{name}\" is no list.");
        }

        if (List("current") is { } currentVersions && ListContainsOurVersion(currentVersions))
            return VersionCheckResult.Valid;
        if (List("blacklisted") is { } blacklisted && ListContainsOurVersion(blacklisted))
            return VersionCheckResult.Blacklisted;
        return List("whitelisted") is not { } whitelisted || ListContainsOurVersion(whitelisted)
            ? VersionCheckResult.UpdateRequired
            : VersionCheckResult.Blacklisted;
    }
}
