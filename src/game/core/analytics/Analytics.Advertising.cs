/*
 * Reports advertisements along two paths. The handlers that RegisterFunnelHooks attaches turn each
 * step of an interstitial or rewarded video (asked for, started, finished) into a report for the
 * funnel service alone, by way of AdFunnel. AdvertisingEvent and the two success methods instead
 * go through _LogEvent to the general services, and no hook here calls them.
 */
using Brantox.Economy;
using Brantox.Services;

namespace Brantox.Core;

// Events of advertisements.
public static partial class Analytics
{
    private const string Interstitial = "interstitial";
    private const string Rewarded = "rewarded";
    private const string InterstitialPlacement = "gameover";

    /// <summary>
    /// Meant to run once: handlers are added and nowhere here removed, so a second call would
    /// report every step twice.
    /// </summary>
    public static void RegisterFunnelHooks()
    {
        InterstitialAd.OnTryShowVideo += TryWatchInterstitialAd;
        InterstitialAd.OnDidStartVideo += StartWatchInterstitialAd;
        InterstitialAd.OnDidFinishVideo += FinishWatchInterstitialAd;
        AdMediation.OnTryShowVideo += TryWatchRewardAd;
        AdMediation.OnDidStartVideo += StartWatchRewardAd;
        AdMediation.OnDidFinishVideo += FinishWatchRewardAd;
    }

    public static void AdvertisingEvent(string zone, string result) =>
        _LogEvent("Ad", [new("zone", zone), new("result", result)]);

    public static void RewardAdSuccess(string id) => _LogEvent("AdWatched", [new("type", "reward"), new("id", id)]);

    public static void InterstitialAdSuccess() => _LogEvent("AdWatched", [new("type", Interstitial)]);

    /// <summary>
    /// The interstitial's hooks carry no placement, so the constant one is sent. Availability is
    /// read at the moment of the request.
    /// </summary>
    public static void TryWatchInterstitialAd() =>
        AdRequested(Interstitial, InterstitialPlacement, InterstitialAd.IsLoaded());

    public static void StartWatchInterstitialAd() => AdStarted(Interstitial, InterstitialPlacement);

    public static void FinishWatchInterstitialAd(bool success, bool clicked) =>
        AdFinished(Interstitial, InterstitialPlacement, success, clicked);

    public static void TryWatchRewardAd(string placement) =>
        AdRequested(Rewarded, placement, AdMediation.IsRewardedVideoAvailable());

    public static void StartWatchRewardAd(string placement) => AdStarted(Rewarded, placement);

    public static void FinishWatchRewardAd(string placement, bool success, bool clicked) =>
        AdFinished(Rewarded, placement, success, clicked);

    private static void AdRequested(string kind, string placement, bool available) =>
        AdFunnel("video_ads_available", kind, placement, available ? "success" : "not_available");

    private static void AdStarted(string kind, string placement) =>
        AdFunnel("video_ads_started", kind, placement, "start");

    private static void AdFinished(string kind, string placement, bool success, bool clicked)
    {
        // A click matters only with success: success and a click give "clicked", success alone
        // "watched", and a click without success is still "canceled".
        string completion = clicked ? "clicked" : "watched";
        AdFunnel("video_ads_watch", kind, placement, success ? completion : "canceled");
    }

    /// <summary>
    /// The connection is looked up for each report, so it can differ between the steps of one
    /// video. It goes out as 1 or 0, not as a bool.
    /// </summary>
    private static void AdFunnel(string name, string kind, string placement, string result) =>
        Funnel(
            name,
            [
                new("ad_type", kind),
                new("placement", placement),
                new("result", result),
                new("connection", VorbexConnectivity.Reachable() ? 1 : 0),
            ]
        );
}
