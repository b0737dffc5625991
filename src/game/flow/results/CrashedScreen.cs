using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Engine.Particles;
using Brantox.Replay;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The first screen after a run: what ended it, how it compares with the best, and the way on.</summary>
public sealed class CrashedScreen : UIScreen
{
    private const float SkipDelaySeconds = 3f;
    private const float GhostTitleSeconds = 3f;
    private const float ConfettiMetresAhead = 8f;

    public static CrashedType crashedBy = CrashedType.None;

    public required Button skipButton;
    public required Button shareButton;
    public required SceneObject titleRoot;
    public required Text title;
    public required Text ghostTitle;
    public required SceneObject distanceRoot;
    public required Text distance;
    public required Text bestDistance;
    public required Text newBestDistance;
    public required BaseTween[] newBestDistanceTweens;
    public required SceneObject newBestObject;
    public required SceneObject newBestDistanceBanner;
    public required SceneObject scoreRoot;
    public required Text score;
    public required Text bestScore;

    private SceneObject? confetti;
    private int shownBest = -1;

    public enum CrashedType
    {
        None = -1,
        Crashed,
        Police,
        Water,
        Spunout,
        Flipped,
        Win,
        Lose,
    }

    /// <summary>How the last run ended. Leaving this screen clears the cause and raises the best, so both are kept here.</summary>
    public static (CrashedType Cause, bool BeatBestDistance) lastEnding { get; private set; } =
        (CrashedType.None, false);

    private static GameManager Hub => GameManager.instance;

    private static int Metres => (int)Hub.distanceTravelled;

    private static bool Watched => BrantoxReplayManager.RunIsWatched();

    // The run raised the profile's best as it ended, so it is weighed against the best from before it. A watched run
    // was the best already when it was driven.
    private static bool BeatsBest => !Watched && Hub.distanceTravelled > RunResult.bestDistanceBefore;

    private static float BestBefore => Watched ? GameData.RankData.bestDistance : RunResult.bestDistanceBefore;

    private static string TitleKey =>
        crashedBy switch
        {
            CrashedType.Police => "gameplay.busted",
            CrashedType.Water => "gameplay.drenched",
            CrashedType.Spunout => "gameplay.spunout",
            CrashedType.Flipped => "gameplay.flipped",
            CrashedType.Win => "gameplay.youwin",
            _ => "popup.crashed",
        };

    public void OpenNextScreen()
    {
        lastEnding = (crashedBy, BeatsBest);
        Hub.SettleRun();
        // Racing a ghost of one's own is also a challenge to the replay manager; only a versus opponent has a result.
        if (
            !BrantoxReplayManager.ChallengingReplay()
            || BrantoxReplayManager.ghostReplay is not { challengingReplay: true }
        )
        {
            UIScreenManager.Open<GameOverScreen>();
            return;
        }

        BrantoxReplayManager.currentReplay?.InsertCrashMilestone();
        BrantoxReplayManager.NotifyOnGameEnd();
        UIScreenManager.Open<VersusScreen>();
        UIScreenManager.Get<VersusScreen>()!.SetupResults(Hub.playerWonChallenge);
    }

    public void EndAnimateBestDistance() => OpenNextScreen();

    public void StartAnimateBestDistance()
    {
        if (!BeatsBest || newBestDistance.Owner.ActiveInHierarchy)
            return;

        UpdateBestDistance();
        newBestDistance.Owner.SetActive(true);
        foreach (BaseTween tween in newBestDistanceTweens)
            tween.Play();
    }

    public void UpdateBestDistance() => ShowBestDistance(Metres);

    public void DisplayTitle(string text) => title.Value = text;

    public void DisplayTitle(string text, float delay, float duration) =>
        Titles.Show(ghostTitle, text, delay, duration);

    public void SetFirstButtonForNavigation() => Gamepad.SetFirstButtonForNavigation(skipButton);

    /// <summary>Hears the race's titles while the outcome is shown, and shows none: the screen has titles of its own.</summary>
    public void onDisplayGhostText(string text) { }

    // The cause is not cleared here: the screen first wakes as it opens after a crash, and would lose that crash's cause.
    protected override void Wake()
    {
        skipButton.Clicked += OpenNextScreen;
        shareButton.Clicked += Share;
    }

    protected override void OnEnable()
    {
        skipButton.Owner.SetActive(false);
        newBestDistanceBanner.SetActive(false);
        newBestObject.SetActive(false);
        shareButton.Owner.SetActive(BrantoxGlobal.IsRecordingVideo);
        SetFirstButtonForNavigation();
        BrantoxReplayManager.onDisplayFeedbackText += onDisplayGhostText;
        // On the screen rather than the shell: once the scene has gone, there is no button left to show.
        After(SkipDelaySeconds, OfferWayOn);
        ShowTitle();

        shownBest = -1;
        bool versus = BrantoxReplayManager.ghostReplay is { challengingReplay: true };
        scoreRoot.SetActive(!versus);
        distanceRoot.SetActive(!versus);
        ShowFigures();
    }

    protected override void Update()
    {
        ShowFigures();
        newBestObject.SetActive(true);
        if (Hub.playerVehicle.ragdoll.rested)
            StartAnimateBestDistance();
    }

    protected override void OnDisable()
    {
        BrantoxReplayManager.onDisplayFeedbackText -= onDisplayGhostText;
        crashedBy = CrashedType.None;
        titleRoot.SetActive(false);
        newBestDistance.Owner.SetActive(false);
        bestDistance.Owner.SetActive(true);
    }

    private void ShowTitle()
    {
        if (BrantoxReplayManager.ghostReplay is not null)
        {
            DisplayTitle(
                Translation.Get(Hub.playerWonChallenge ? "gameplay.won" : "gameplay.challenge.over"),
                0f,
                GhostTitleSeconds
            );
            return;
        }

        DisplayTitle(Translation.Get(TitleKey));
        titleRoot.SetActive(true);
    }

    // Shown, not kept: the points that the wreck still earns are kept with the rest as the screen is left. Both bests
    // take in this run, as the profile does, and a first run's best is the run itself rather than 0.
    private void ShowFigures()
    {
        int points = ScoreMessageManager.instance.pointScore;
        distance.ShowNumber(Metres);
        score.ShowNumber(points);
        bestScore.ShowNumber(Watched ? GameData.RankData.bestScore : Math.Max(GameData.RankData.bestScore, points));
        ShowBestDistance(Watched ? (int)BestBefore : Math.Max((int)BestBefore, Metres));
    }

    // Formatted only when it changes, so that the frames of the driver's flight make no new texts.
    private void ShowBestDistance(int metres)
    {
        if (metres == shownBest)
            return;

        shownBest = metres;
        bestDistance.Value = Translation.Format("end.game.best", metres);
        // The driver may still roll back a little after the new best shows, so it reads the best's figure as it moves.
        newBestDistance.Value = Translation.Format("end.game.newbest", metres);
    }

    // By now the driver has flown his course: the figures that the player reads from here on are the run's.
    private void OfferWayOn()
    {
        Hub.SettleRun();
        if (BeatsBest)
        {
            ThrowConfetti();
            newBestDistanceBanner.SetActive(true);
        }

        skipButton.Owner.SetActive(true);
    }

    private void ThrowConfetti()
    {
        confetti ??= Template.Instantiate(Hub.confetti, CrashCamera.instance.Transform);
        // Ahead along the camera's own axis: its forward in the world, taken as a local offset, would throw it aside.
        confetti.Transform.LocalPosition = Vectors.Forward * ConfettiMetresAhead;
        confetti.Require<ParticleSystem>().Play();
    }

    private void Share()
    {
        shareButton.Owner.SetActive(false);
        BrantoxGlobal.ShareVideo();
    }
}
