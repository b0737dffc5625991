using Brantox.Engine;

namespace Brantox.Services;

/// <summary>The settings' "shell" section: the addresses, identifiers and keys that the bootstrap hands out.</summary>
public sealed record ShellSettings(
    string StoreUrl,
    string PrivacyUrl,
    string StoreAppId,
    string ReleaseIdentifier,
    string AttributionKey,
    string AdReleaseKey,
    string AdTestKey,
    string InterstitialUnit,
    string RewardedUnit,
    string BannerUnit
)
{
    public static ShellSettings Current => Settings.Section<ShellSettings>("shell");
}
