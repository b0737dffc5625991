namespace Brantox.Services;

/// <summary>The signed master document.</summary>
public sealed class CloudConfig
{
    public static CloudConfig? current;

    public string? translationPatchConfigUri;
    public string? missionsConfigUri;

    public static void GetCurrent(Action<CloudConfig?> callback) => callback(current);

    public string? loadingScreenConfigUri;

    public enum VersionCheckResult
    {
        Valid,
        Blacklisted,
        UpdateRequired,
    }

    public static void CheckUpdateRequired(Action<VersionCheckResult> callback) => callback(VersionCheckResult.Valid);
}
