using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;
using Brantox.Services;

namespace Brantox.Economy;

/// <summary>The one door to the advertising service: starts it, and plays the videos that are watched for a reward.</summary>
public sealed class AdMediation : Component
{
    private const int UnrestrictedAge = 16;
    private const float RetrySeconds = 3f;
    private const float EmergencyGraceSeconds = 1f;

    public static string sdkKey = "";
    public static string rewardedAdUnitId = "";
    public static AdMediation? instance;

    public static Action<string>? OnTryShowVideo;
    public static Action<string>? OnDidStartVideo;

    /// <summary>With the placement, whether the reward was earned, and whether the video was clicked.</summary>
    public static Action<string, bool, bool>? OnDidFinishVideo;
    public static Action? onMediationStarted;

    // Two, because a reward's callback may ask for the next video while its own is still on screen.
    private static RewardRequest? requested;
    private static RewardRequest? shown;

    private Action? OnEmergency;
    private DateTime timeShouldCheckInput;

    public static bool bNetworkStarted { get; private set; }

    private static IAdNetwork Network => Platform.Get<IAdNetwork>();

    private static bool ViewIsTouched => !Controls.Touches.IsEmpty || Controls.IsHeld(MouseButton.Left);

    public static bool IsRewardedVideoAvailable() =>
        rewardedAdUnitId.Length > 0 && Network.Rewarded.IsReady(rewardedAdUnitId);

    /// <summary>
    /// Calls each callback exactly once, on a later frame; the result is ("NoReward", 0) unless the video was watched.
    /// Muting the game meanwhile is up to the caller.
    /// </summary>
    public static void ShowRewardedVideo(
        Action<string, int>? onReward,
        Action? onClosed,
        string placementName,
        string rewardName,
        int rewardAmount
    )
    {
        var request = new RewardRequest(onReward, onClosed, placementName, rewardName, rewardAmount);
        OnTryShowVideo?.Invoke(placementName);
        // Each request keeps its own time-out, so one that is replaced is still answered: its caller may be holding
        // the game muted or paused until then.
        Global.instance.StartRoutine(request.TimeOutUnlessStarted());
        if (!IsRewardedVideoAvailable())
            return;
        requested = request;
        Network.Rewarded.Show(rewardedAdUnitId, placementName);
    }

    public static int GetRewardAmount(string placementName, int expectedReward) => expectedReward;

    /// <summary>Does nothing: what stands in for the service is chosen by the host.</summary>
    public static void SetFakeAdProxy(object? proxy) { }

    /// <inheritdoc cref="SetFakeAdProxy"/>
    public static void SetDefaultFakeAdDelay(float delay) { }

    public static void ShowMediationDebugger() => Network.ShowDebugger();

    public static void LoadAllAds()
    {
        InterstitialAd.LoadAd();
        LoadRewardedAd();
        onMediationStarted?.Invoke();
    }

    /// <summary>An advertisement covers the game's view, so a touch that still arrives means that it is not there.</summary>
    public static void StartEmergencyAdOver(Action OnEmergency)
    {
        instance?.OnEmergency = OnEmergency;
        instance?.timeShouldCheckInput = SafeTime.AddSeconds(Clock.UtcNow, EmergencyGraceSeconds);
    }

    public static void EndEmergencyAdOver() => instance?.OnEmergency = null;

    internal static void Initialise()
    {
        if (bNetworkStarted)
            return;
        bNetworkStarted = true;
        if (AgeEntry.GetPlayerAge(RestrictByAge) is > 0 and int age)
            RestrictByAge(age);
        InterstitialAd.CallbacksSetup();
        ListenTo(Network.Rewarded);
        Network.Initialised += LoadAllAds;
        Network.Initialise(sdkKey);
    }

    protected override void Start()
    {
        instance = this;
        Initialise();
    }

    protected override void Update()
    {
        if (OnEmergency is not { } giveUp || Clock.UtcNow <= timeShouldCheckInput || !ViewIsTouched)
            return;
        OnEmergency = null;
        giveUp();
    }

    // The shell goes only when the game stops; a new one, on a relaunch in the same process, starts the service again.
    protected override void OnDestroy() => (instance, requested, shown, bNetworkStarted) = (null, null, null, false);

    private static void RestrictByAge(int age) => Network.SetAgeRestricted(age < UnrestrictedAge);

    private static void ListenTo(IAdFormat videos)
    {
        videos.LoadFailed += _ => Global.After(Wait.Seconds(RetrySeconds), LoadRewardedAd);
        videos.DisplayFailed += _ => LoadRewardedAd();
        videos.Displayed += OnRewardedAdDisplayedEvent;
        videos.Clicked += () => shown?.clicked = true;
        videos.RewardReceived += () => shown?.Reward();
        videos.Hidden += OnRewardedAdDismissedEvent;
    }

    private static void LoadRewardedAd()
    {
        if (rewardedAdUnitId.Length > 0)
            Network.Rewarded.Load(rewardedAdUnitId);
    }

    private static void OnRewardedAdDisplayedEvent()
    {
        if (requested is not { } request)
            return;
        (RewardRequest? earlier, shown, requested) = (shown, request, null);
        earlier?.GiveUp();
        request.Start();
        StartEmergencyAdOver(request.GiveUp);
    }

    private static void OnRewardedAdDismissedEvent()
    {
        LoadRewardedAd();
        EndEmergencyAdOver();
        shown?.Dismiss();
    }
}
