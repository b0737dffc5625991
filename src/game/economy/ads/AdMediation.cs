using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>Rewarded videos.</summary>
public sealed class AdMediation : Component
{
    public static string sdkKey = "";
    public static string rewardedAdUnitId = "";
    public static Action<string>? OnTryShowVideo;
    public static Action<string>? OnDidStartVideo;
    public static Action<string, bool, bool>? OnDidFinishVideo;

    public static bool IsRewardedVideoAvailable() => false;

    public static void ShowRewardedVideo(
        Action<string, int> onReward,
        Action? onClosed,
        string placementName,
        string rewardName,
        int rewardAmount
    ) => onReward("NoReward", 0);

    public static void ShowMediationDebugger() { }
}
