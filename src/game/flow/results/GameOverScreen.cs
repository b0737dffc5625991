using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The results: it reports the run, pays it out, hands over what it earned, and then offers the ways on.</summary>
public sealed partial class GameOverScreen : UIScreen
{
    private const float DialogPollSeconds = 0.1f;

    public static GameOverScreen instance = null!;

    /// <summary>The run's whole metres, which are also its experience.</summary>
    public static int total;
    public static bool earnedLootBox;
    public static bool earnedVehicle;

    /// <summary>The screen follows a versus result.</summary>
    public static bool challengeMode;

    /// <summary>The run is, or was, a replay being watched, and earns nothing.</summary>
    public static bool watchingReplay;
    public static RealStopwatch? betweenTimer;

    public required Button continueButton;
    public required Button collectButton;
    public required Button displayDistanceButton;
    public required Button leaderboardButton;

    public required SceneObject title;
    public required SceneObject finalScore;
    public required SceneObject dimmer;
    public required SceneObject newBestObject;
    public required SceneObject challengeBonus;
    public required TweenPosition slowButtonTween;
    public required TweenPosition fastButtonTween;

    public required Text distance;
    public required Text bestDistance;
    public required Text score;
    public required Text bestScore;
    public required Text scoreValue;
    public required Text rankValue;
    public required Text rankBonusValue;
    public required Image carClassIcon;
    public required Text carClassValue;
    public required Text carBonusValue;
    public required Text totalPointsValue;
    public required Text totalValue;

    public required CarProgressDisplay carProgress;
    public required ProgressDisplay rankProgress;
    public required DistanceProgressDisplay distanceProgress;
    public required UpgradeAnimationPopup upgradeAnimationPopup;

    /// <summary>The car or its outfit has changed, so the next restart has to reload the scene.</summary>
    public bool restartRequired;

    private bool collecting;

    public bool continueButtonPressed { get; private set; }

    private static GameManager Hub => GameManager.instance;

    // A watched run shows the run as it was driven, whose distance its frames may miss by a step.
    internal static int RunMetres => watchingReplay ? total : (int)Hub.distanceTravelled;

    private static bool InFreePlay => GameData.RankData.gameDataState == GameDataState.FreePlay;

    private static bool OfferIsShowing => UIScreenManager.MessageDialogActive || BrantoxOffers.popupRewardOfferQueued;

    public void Continue()
    {
        // The screen presses it itself on its first frame; a second press would report the run twice.
        if (continueButtonPressed)
            return;

        continueButtonPressed = true;
        Clock.TimeScale = 1f;
        slowButtonTween.Play();
        fastButtonTween.Play();
        dimmer.SetActive(true);
        finalScore.SetActive(true);
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);

        total = RunMetres;
        ShowBreakdown();
        ReportRun();
    }

    public void Collect()
    {
        if (collecting)
            return;

        collecting = true;
        StartRoutine(CollectRewards());
    }

    public void DisplayDistance() => StartRoutine(CountDistance());

    protected override void Wake()
    {
        instance = this;
        betweenTimer = new RealStopwatch();
        Log.Info("between timer started");
        continueButton.Clicked += Continue;
        collectButton.Clicked += Collect;
        displayDistanceButton.Clicked += () =>
        {
            displayDistanceButton.Owner.SetActive(false);
            DisplayDistance();
        };
        leaderboardButton.Clicked = () => UIScreenManager.instance.missionScreen!.Show(null);
        Require<SceneObject>("ButtonShareReplay").SetActive(false);
        BindRewards();
        BindExits();
        BindPrompts();
    }

    protected override void OnEnable()
    {
        SetFirstButtonForNavigation();
        KeepBadgeFromTheKeys(true);
        ShowOnly(null);
        GameManager.gameOver = GameManager.firstGamePlayed = true;
        earnedVehicle = continueButtonPressed = collecting = leaving = false;
        // The run's rank boxes were queued as it ended, before this screen could hear of them.
        earnedLootBox = !watchingReplay && RunResult.earnedLootBox;

        // Hidden otherwise, so that a bonus from an earlier showing does not stay up.
        bool racedOwnGhost =
            BrantoxReplayManager.ghostReplay?.challengeMode == BrantoxReplay.ChallengeMode.Ghost
            && BrantoxReplayManager.currentReplay?.challengingReplay != true;
        challengeBonus.SetActive(racedOwnGhost && BrantoxReplayManager.playerWon);
        Hub.UpdateBestScore();
        distance.ShowNumber(RunMetres);
        bestDistance.ShowNumber((int)GameData.RankData.bestDistance);
        bestScore.ShowNumber(GameData.RankData.bestScore);
        StartRoutine(PressOn());
    }

    // The bests are not raised here: they were raised and saved as the run ended.
    protected override void Update()
    {
        newBestObject.SetActive(true);
        score.ShowNumber(ScoreMessageManager.instance.pointScore);
    }

    protected override void OnDisable()
    {
        continueButtonPressed = false;
        foreach (SceneObject part in (SceneObject[])[finalScore, collectButton.Owner, dimmer, newBestObject, prizeIcon])
            part.SetActive(false);
        CoinBar.instance.OrNull()?.Owner.SetActive(false);
        title.SetActive(true);
        ShowOnly(null);
        ShowUpgrades(false);
        HideEndButtons();
    }

    private IEnumerator<Wait> PressOn()
    {
        if (challengeMode)
            CoinBar.instance.Owner.SetActive(true);
        yield return Wait.Frame;

        Continue();
        // The title stays after a versus race too: the results are the same screen, whatever led to them.
        if (!challengeMode)
            yield return Wait.Frame;
        Collect();
    }

    // For show only: the points already hold both multipliers. They are the ones the run was scored with, since the
    // profile's rank may have risen as the run was credited.
    private void ShowBreakdown()
    {
        ScoreMessageManager scoring = ScoreMessageManager.instance;
        int tier = VehicleDatabase.instance.GetData(GameData.CurrentVehicle.index).tier;
        scoreValue.ShowNumber(scoring.pointScore);
        rankValue.ShowNumber(scoring.scoredRank);
        rankBonusValue.ShowNumber(scoring.rankMultiplier, "F2");
        carClassIcon.Color = PartDatabase.instance.partTierBGColors[tier];
        carClassValue.Value = VehicleStats.VEHICLE_CLASSES[tier];
        carBonusValue.ShowNumber(scoring.scoreMultiplier, "F1");
        totalPointsValue.ShowNumber(total);
        totalValue.ShowNumber(total);
    }

    // The leaderboard heard of the run as it was kept.
    private static void ReportRun()
    {
        bool ghost = BrantoxReplayManager.ChallengingReplay();
        bool challenge = ghost && BrantoxReplayManager.ghostReplay?.challengeMode != BrantoxReplay.ChallengeMode.None;
        (CrashedScreen.CrashedType cause, bool highScore) = CrashedScreen.lastEnding;
        Analytics.GameOver(
            VehicleDatabase.instance.GetData(GameData.CurrentVehicle.index),
            total,
            highScore,
            ghost,
            challenge,
            $"{cause}",
            0,
            0,
            0
        );
    }

    private IEnumerator<Wait> CollectRewards()
    {
        yield return Wait.For(OfferBeforeGameOver());
        if (!watchingReplay)
            PourCoins();
        restartRequired |= CarIsNoLongerUsable();
        finalScore.SetActive(false);
        collectButton.Owner.SetActive(false);
        displayDistanceButton.Owner.SetActive(false);

        yield return Wait.For(BankExperience());
        // A way out taken meanwhile leaves the boxes to its own closing step, and no popup over the fade.
        if (!leaving)
            QueueNextPopup(skipLootboxPopup: false);
        GameData.Save(sync: false);
        watchingReplay = false;
    }

    private IEnumerator<Wait> OfferBeforeGameOver()
    {
        bool offered =
            !challengeMode
            && InFreePlay
            && BrantoxOffers.ShowAnOffer(BrantoxOffers.Group.BeforeGameOver, ShowFeedbackText, EnableInteraction);
        while (OfferIsShowing)
            yield return Wait.RealSeconds(DialogPollSeconds);
        yield return Wait.Until(() => !upgradeAnimationPopup.Owner.ActiveSelf);
        if (!offered)
            yield break;

        yield return Wait.Seconds(0.15f);
        yield return Wait.Until(() => !feedbackBanner.ActiveSelf);
    }

    // The run's coins were credited as it ended; the bar now catches up with them.
    private static void PourCoins()
    {
        CoinBlinger.instance.Clear();
        CoinBar.instance.SyncCoinAmount();
    }

    // Asked after the run has been counted, since that may have used up a trial. The leases are always brought up to date.
    private static bool CarIsNoLongerUsable() =>
        (!GameData.CurrentVehicle.available || !GameData.CurrentCostume.available) | GameData.UpdatePackLeases();

    private IEnumerator<Wait> BankExperience()
    {
        bool towardsCar = CountingDisplay.Standing.TowardsCar;
        CountingDisplay display = towardsCar ? carProgress : rankProgress;
        ShowOnly(display);
        yield return Wait.Frame;
        display.Init();
        yield return Wait.Frame;
        if (watchingReplay)
            yield break;

        yield return Wait.Seconds(0.3f);
        if (towardsCar)
            yield return Wait.For(carProgress.ProgressSequence());
        else
            rankProgress.ProgressSequence();
    }

    private IEnumerator<Wait> CountDistance()
    {
        ShowOnly(distanceProgress);
        yield return Wait.Frame;
        distanceProgress.Init();
        yield return Wait.Seconds(0.2f);
        distanceProgress.ProgressSequence();
        yield return Wait.For(ShowEndButtons());
    }

    private void ShowOnly(CountingDisplay? shown)
    {
        foreach (CountingDisplay display in (CountingDisplay[])[carProgress, rankProgress, distanceProgress])
            display.Owner.SetActive(display == shown);
    }
}
