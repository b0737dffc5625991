namespace Brantox.Economy;

/// <summary>Advertisements watched for a reward.</summary>
public static class AdMediation
{
    public static Action<string>? OnTryShowVideo;
    public static Action<string>? OnDidStartVideo;
    public static Action<string, bool, bool>? OnDidFinishVideo;

    public static bool IsRewardedVideoAvailable() => false;
}
