/*
 * Starts the game's services from a single component. GameManager calls Create at each wake,
 * before its own setup, and only a call that finds no instance builds the object. Wake then runs
 * the base start-up, reporting and advertising, followed by missions, replays, purchase packs, the
 * version check and cloud settings, and starts the session last. Later frames run the base update
 * and, while the flag is set, handle pending deep links. Mute requests are passed to GameManager,
 * which keeps the mute state.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.Services;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The game's shell: when it wakes it creates every long-lived service, in an order that they rely on.</summary>
public sealed class BrantoxGlobal : Global
{
    /// <summary>The packaged picture of the notice that an update is required.</summary>
    public const string UpdateNoticeIcon = "Common/NotificationIcons/Update";

    // Two mipmap levels down: a quarter of each texture's resolution.
    private const int LowMemoryTextureLimit = 2;

    /// <summary>
    /// While this is true, Update handles pending deep links every frame; nothing here clears it.
    /// </summary>
    public bool deeplinksReadyHack;

    /// <summary>Video sharing is not offered: this and the six hooks below are where it would go.</summary>
    public static bool IsRecordingVideo => false;

    protected override int lowMemoryThreshold_ => 3072;

    public static void Create()
    {
        if (!instance.Exists())
            SceneObject.Create("Global").AddComponent<BrantoxGlobal>();
    }

    public static void StartVideoRecording() { }

    public static void StartVideo() { }

    public static void EndVideo() { }

    public static void ShareVideo() { }

    public static void PauseVideo() { }

    public static void ResumeVideo() { }

    public override string[] GetAdditionalCommonTranslationFiles() => ["Leaderboards", "Online", "Shared"];

    public override string GetStoreURL() => ShellSettings.Current.StoreUrl;

    /// <summary>
    /// The text is ignored. Repeated calls are harmless, since GameManager returns early when
    /// already muted and so keeps the frame rate it saved first.
    /// </summary>
    public override void MuteGame(string text) => GameManager.MuteGame();

    public override void UnmuteGame(string text) => GameManager.UnmuteGame();

    protected override void Wake()
    {
        base.Wake();
        RunLeaderboard.CatchUpAtSignIn();
        GameServicesManager.Create();
        SetUpReporting();
        SetUpAdvertising();
        BrantoxMissions.Create();
        BrantoxReplayManager.Create();
        PurchasePacks.LoadAllFromCache();
        PurchasePacks.LoadAllFromResources();
        // Must follow both loads, because it lists the packs known at this moment and is not run
        // again for later ones.
        AnnouncePacks();
        // The verdict arrives through a callback, so the steps below must not count on
        // gameVersionLocked being settled.
        CloudConfig.CheckUpdateRequired(HandleVersionVerdict);
        CloudSettings.Setup();
        Analytics.LogOnline();
        TimeChecker.Create();
        SaveNotice.Create();
        if (lowMemoryDevice)
            CutGraphics();
        BrantoxOffers.Setup();
        GameData.StartSession();
    }

    protected override void Update()
    {
        base.Update();
        if (deeplinksReadyHack)
            DeepLinks.DoDeepPendingDeeplinks();
    }

    private static void SetUpReporting()
    {
        ShellSettings settings = ShellSettings.Current;
        VorbexCrashReporter.Create();
        Platform.Get<IResourceFlowService>().Initialise();
        Analytics.RegisterFunnelHooks();
        VorbexAttribution.Setup(settings.AttributionKey, settings.StoreAppId, settings.ReleaseIdentifier);
        // The debuggers receive the methods themselves, so the text is built when they ask for it,
        // not now.
        AdsDebugger.getText = GameManager.GetAdsDebugText;
        LoadingDebugger.getText = GameManager.GetLoadingDebugText;
    }

    private void SetUpAdvertising()
    {
        AdConfiguration.minimumSeconds = 0;
        AdConfiguration.maximumSeconds = AdConfiguration.maximumSecondsFirstTime = 60;
        AdConfiguration.maximumGames = AdConfiguration.maximumGamesFirstTime = 3;
        AdConfiguration.banners = true;
        AdConfiguration.Setup();

        ShellSettings settings = ShellSettings.Current;
        // Only a build with the release identifier gets the release key and the ad units below;
        // any other gets the test key and leaves the unit identifiers as they were.
        bool release = App.Identifier == settings.ReleaseIdentifier;
        AdMediation.sdkKey = release ? settings.AdReleaseKey : settings.AdTestKey;
        if (release)
        {
            InterstitialAd.interstitialAdUnitId = settings.InterstitialUnit;
            AdMediation.rewardedAdUnitId = settings.RewardedUnit;
            BannerAd.bannerAdUnitId = settings.BannerUnit;
        }

        // Added last, so that the key and unit identifiers are in place before the component can
        // wake and read them.
        Owner.AddComponent<AdMediation>();
    }

    private static void AnnouncePacks()
    {
        // The first pack gets Low priority and the rest VeryLow, so the order of the valid packs
        // decides which one stands out. Each onTap keeps its own pack, and a tap does nothing
        // while AllPacksScreen has no instance.
        foreach ((int i, PurchasePacks.Pack pack) in PurchasePacks.GetAllValidPacks().Index())
        {
            VorbexMessages.AddNotification(
                new VorbexMessages.Notification
                {
                    id = pack.productID,
                    title = pack.title,
                    sub = "t9n:notification.expand",
                    icon = new() { color = Color.Black, sdf = true },
                    priority = i == 0 ? VorbexMessages.Priority.Low : VorbexMessages.Priority.VeryLow,
                    onTap = () => AllPacksScreen.instance?.GoToPack(pack.productID),
                }
            );
        }
    }

    private static void HandleVersionVerdict(CloudConfig.VersionCheckResult verdict)
    {
        // A blacklisted version is locked without a notice, as the next test returns for every
        // verdict but UpdateRequired. That one shows the notice and leaves the lock alone.
        if (verdict == CloudConfig.VersionCheckResult.Blacklisted)
            GameManager.gameVersionLocked = true;
        if (verdict != CloudConfig.VersionCheckResult.UpdateRequired)
            return;

        VorbexMessages.AddNotification(
            new VorbexMessages.Notification
            {
                id = "UPDATE_REQUIRED",
                title = Translation.Get("updatenag.title"),
                sub = Translation.Get("updatenag.desc"),
                icon = new() { url = DownloadCache.RESOURCE_URI_PROTOCOL + UpdateNoticeIcon, color = Color.White },
                persist = true,
                priority = VorbexMessages.Priority.VeryHigh,
                onTap = () => GoToStore(),
            }
        );
    }

    private static void CutGraphics()
    {
        Quality.Shadows = ShadowQuality.Off;
        Quality.ShadowResolution = ShadowResolution.Low;
        // Each level halves both sides, so a texture 1024 pixels wide is used at 256.
        Quality.TextureLimit = LowMemoryTextureLimit;
    }
}
