/*
 * Runs a cycle of load, show and close over the network's interstitial format. ShowAd marks an
 * advertisement as showing, and the network's events or the emergency close only signal that it
 * has gone. IsClosed then takes up that signal, so the state moves on when it is next called,
 * directly or through LoadAd or ShowAd. CallbacksSetup must run before the network starts, as
 * AdMediation.Initialise sees to. Failures lead to a delayed LoadAd.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Services;

namespace Brantox.Economy;

/// <summary>The advertisements between runs: keeps one loaded, shows it, and tells when it has gone.</summary>
public static class InterstitialAd
{
    private const string Zone = "Interstitial";
    private const int FirstRetrySeconds = 3;
    private const int LongestRetrySeconds = 30;
    private const int EmergencyCloseError = -2;

    public static string interstitialAdUnitId = "";

    public static Action? OnTryShowVideo;
    public static Action? OnDidStartVideo;
    public static Action<bool, bool>? OnDidFinishVideo;

    /// <summary>
    /// Stays true after the advertisement has gone, until IsClosed finds adClosed set and clears
    /// it.
    /// </summary>
    private static bool adShowing;
    private static bool adClosed;
    private static int? failedToLoadError;
    private static bool autoLoadNextAd;
    private static bool clicked;
    private static bool loadingAdAlready;
    /// <summary>
    /// Doubles after each ping-tested failure up to the longest wait, so the waits online run 3, 6,
    /// 12, 24, 30, 30 seconds. A successful load sets it back to 3.
    /// </summary>
    private static int retryTime = FirstRetrySeconds;

    private static IAdFormat Ads => Platform.Get<IAdNetwork>().Interstitial;

    public static void CallbacksSetup()
    {
        Ads.Loaded += () => (loadingAdAlready, retryTime) = (false, FirstRetrySeconds);
        Ads.LoadFailed += InterstitialFailure;
        Ads.DisplayFailed += InterstitialFailure;
        Ads.Displayed += () => OnDidFinishVideo?.Invoke(true, clicked);
        Ads.Clicked += () => clicked = true;
        Ads.Hidden += OnInterstitialDismissedEvent;
    }

    public static void LoadAd()
    {
        // Starting the network is enough here, because its Initialised event leads back to this
        // method through LoadAllAds.
        if (!AdMediation.bNetworkStarted)
            AdMediation.Initialise();
        else if (!IsClosed())
            autoLoadNextAd = true;
        else if (!IsLoaded())
        {
            failedToLoadError = null;
            LoadInterstitial();
        }
    }

    public static bool IsLoaded() => interstitialAdUnitId.Length > 0 && Ads.IsReady(interstitialAdUnitId);

    /// <summary>The first call after an advertisement has gone also starts loading the next.</summary>
    public static bool IsClosed()
    {
        if (!adShowing)
            return true;
        if (!adClosed)
            return false;

        (adShowing, failedToLoadError) = (false, null);
        if (autoLoadNextAd)
        {
            autoLoadNextAd = false;
            // With adShowing already false, the IsClosed call inside LoadAd returns at once.
            LoadAd();
        }
        return true;
    }

    /// <summary>
    /// True means that the network was asked to show it, not that it has appeared; a display
    /// failure arrives later as an event.
    /// </summary>
    public static bool ShowAd()
    {
        OnTryShowVideo?.Invoke();
        if (!IsClosed() || !IsLoaded())
        {
            ReportSkipped();
            return false;
        }

        // A failed load signals a close too, which must not pass for this advertisement's.
        (adShowing, adClosed, clicked) = (true, false, false);
        Ads.Show(interstitialAdUnitId);
        OnDidStartVideo?.Invoke();
        // Armed only after Show, so a skipped advertisement leaves no emergency close behind. If
        // it fires, the advertisement is treated as failed: it counts as closed and a new load is
        // scheduled.
        AdMediation.StartEmergencyAdOver(() => InterstitialFailure(EmergencyCloseError));
        Analytics.AdvertisingEvent(Zone, "Shown");
        Analytics.InterstitialAdSuccess();
        AdsDebugger.lastInterResult = "";
        return true;
    }

    /// <summary>Called on quitting. The service has nothing to release.</summary>
    public static void CleanUp() { }

    public static void LogError(string err) => AdsDebugger.lastError = err;

    private static void LoadInterstitial()
    {
        if (loadingAdAlready)
            return;
        loadingAdAlready = true;
        if (interstitialAdUnitId.Length > 0)
            Ads.Load(interstitialAdUnitId);
    }

    private static void OnInterstitialDismissedEvent()
    {
        // Must come first, since it clears loadingAdAlready, without which LoadInterstitial could
        // return without loading.
        SignalClosed();
        LoadInterstitial();
    }

    private static void InterstitialFailure(int error)
    {
        failedToLoadError = error;
        SignalClosed();
        RetryAdLoadAfterFailure();
    }

    private static void SignalClosed()
    {
        (loadingAdAlready, autoLoadNextAd, adClosed) = (false, true, true);

        // Otherwise the emergency close, if it is armed, guards a rewarded video.
        if (adShowing)
            AdMediation.EndEmergencyAdOver();
    }

    private static void RetryAdLoadAfterFailure()
    {
        // With no connection there is nothing to ping, so it waits the longest time and leaves
        // retryTime as it was.
        if (!VorbexConnectivity.Reachable())
        {
            Global.After(Wait.Seconds(LongestRetrySeconds), LoadAd);
            return;
        }

        VorbexConnectivity.PingTest(online =>
        {
            Global.After(Wait.Seconds(online ? retryTime : LongestRetrySeconds), LoadAd);
            retryTime = Math.Min(LongestRetrySeconds, retryTime * 2);
        });
    }

    private static void ReportSkipped()
    {
        AdsDebugger.lastInterResult =
            "ShowAd() skipped because " + (adShowing ? "Ad already open " : "") + (IsLoaded() ? "" : "Ad Not loaded");
        // An error is still held only if no later LoadAd or closed advertisement has cleared it.
        // Error 5 gives "LoadFailure (5) ", to which the report adds "Online" or "Offline".
        string reason = failedToLoadError is int error
            ? FormattableString.Invariant($"LoadFailure ({error}) ")
            : "NotShown ";

        if (VorbexConnectivity.Reachable())
            VorbexConnectivity.PingTest(online =>
                Analytics.AdvertisingEvent(Zone, reason + (online ? "Online" : "Offline"))
            );
        else
            Analytics.AdvertisingEvent(Zone, reason += "Offline");
        // When a ping is made, its result goes only to the analytics event and this text carries
        // no ending; when unreachable, it ends in "Offline".
        AdsDebugger.lastError = reason;
    }
}
