using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.UI;
using Brantox.World;

namespace Brantox.Flow;

public sealed partial class GameOverScreen
{
    public required Button restartButton;
    public required Button replayButton;
    public required Button raceButton;
    public required Button homeButton;
    public required Button firstRunContinueButton;

    /// <summary>Real seconds before the end buttons appear.</summary>
    public float scoreDelay = 1.5f;

    private SceneObject prizeIcon = null!;

    // How the arrows reach the missions' badge once the figures have counted up.
    private Navigation? badgeNavigation;

    // One way out has been taken. They all take time, during which the other buttons are still there.
    private bool leaving;

    public IEnumerator<Wait> Restart(bool showAnOffer)
    {
        if (!BeginLeaving())
            yield break;

        yield return Wait.For(PostGameOver(showAnOffer));
        Hub.Restart();
    }

    public void RestartGame(bool showAnOffer) => StartRoutine(Restart(showAnOffer: true));

    public void GoHome(bool showAd)
    {
        if (BeginLeaving())
            Global.instance.StartRoutine(LeaveForHome(showAd));
    }

    public void WatchReplay()
    {
        if (!BeginLeaving())
            return;

        watchingReplay = true;
        CloseRun();
        BrantoxReplayManager.currentReplay!.ViewNext(BrantoxReplayManager.ghostReplay);
        if (challengeMode)
        {
            GamePlayScreen.instance.challengerPoints = 0;
            GamePlayScreen.instance.UpdateChallengePoints(0);
        }

        RunAgain();
    }

    /// <summary>Races the same ghost again when it was not beaten, and otherwise the run just driven.</summary>
    public void RaceReplay()
    {
        if (!BeginLeaving())
            return;

        CloseRun();
        BrantoxReplay? ghost = BrantoxReplayManager.ghostReplay;
        (
            ghost is not null && Hub.distanceTravelled < ghost.distance ? ghost : BrantoxReplayManager.currentReplay!
        ).ChallengeNext();
        RunAgain();
    }

    public void DismissWithResult()
    {
        Owner.SetActive(false);
        BrantoxReplayManager.NotifyOnGameEnd();
        LoadingBar.LoadGameSequence();
    }

    /// <summary>What comes before a restart or going home: pacing, an offer, any boxes left over, and a save.</summary>
    public IEnumerator<Wait> PostGameOver(bool showAnOffer)
    {
        GameManager.ProcessInterstitial(true);
        if (InFreePlay && showAnOffer)
            BrantoxOffers.ShowAnOffer(BrantoxOffers.Group.AfterGameOver, (_, _) => { }, EnableInteraction);

        while (OfferIsShowing || UpgradeAnimationPopup.active)
            yield return Wait.RealSeconds(DialogPollSeconds + (earnedLootBox ? 0.5f : 0f));

        if (GameData.GetNumberOfRankRewardLootBoxes() > 0)
            OpenLootBox(showPopup: false);
        while (lootBoxScreen.Owner.ActiveInHierarchy)
            yield return Wait.RealSeconds(DialogPollSeconds);
        GameData.Save(sync: false);
    }

    private static void CloseRun()
    {
        Hub.UpdateBestDistance();
        Hub.UpdateBestScore();
        BrantoxReplayManager.NotifyOnGameEnd();
    }

    private static void RunAgain()
    {
        GameManager.ProcessInterstitial(true);
        Hub.Restart();
    }

    private void BindExits()
    {
        prizeIcon = homeButton.Require<SceneObject>("Prize");
        restartButton.Clicked += () => RestartGame(true);
        replayButton.Clicked += WatchReplay;
        raceButton.Clicked += RaceReplay;
        homeButton.Clicked += () => GoHome(showAd: true);
        firstRunContinueButton.Clicked += ContinueOnboarding;
    }

    private bool BeginLeaving()
    {
        bool first = !leaving;
        leaving = true;
        return first;
    }

    private void ContinueOnboarding()
    {
        if (GameData.RankData.gameDataState is GameDataState.FirstRun or GameDataState.SecondRun)
            RestartGame(true);
        else
            GoHome(showAd: false);
    }

    private IEnumerator<Wait> LeaveForHome(bool showAd)
    {
        yield return Wait.For(PostGameOver(showAnOffer: true));

        // The offer may itself have led out of the scene.
        if (!this.Exists())
            yield break;

        BrantoxReplayManager.NotifyOnGameEnd();
        GameManager.ProcessInterstitial(true);
        yield return Transitions.Leave();

        GameData.Save(sync: false);
        TrackBuilder.instance.OrNull()?.ResetPool();
        BridgeScene.LoadNext(GameManager.HOME_SCENE_INDEX, showAd);
    }

    private IEnumerator<Wait> ShowEndButtons()
    {
        yield return Wait.RealSeconds(scoreDelay);
        firstRunContinueButton.Owner.SetActive(!InFreePlay);
        homeButton.Owner.SetActive(InFreePlay);
        // Shown with home: the screen hides them as it closes, so a layout's first showing alone would offer them once.
        replayButton.Owner.SetActive(InFreePlay);
        raceButton.Owner.SetActive(InFreePlay);
        restartButton.Owner.SetActive(InFreePlay && !challengeMode);
        KeepBadgeFromTheKeys(false);
        // Where there is no running again, as after a versus race, the way home is the one that Space chooses.
        homeButton.Require<MainButton>().Enabled = challengeMode;
        if (MissionsSystem.RewardOwed())
            prizeIcon.SetActive(true);
    }

    // While the figures count up the badge is the only control, and the keys' focus would stand on it: Space, pressed
    // to hurry the results on, would open the missions. The keys reach it once the way on has shown.
    private void KeepBadgeFromTheKeys(bool kept)
    {
        badgeNavigation ??= leaderboardButton.Navigation;
        leaderboardButton.Navigation = kept ? new Navigation(NavigationMode.None) : badgeNavigation.Value;
    }

    private void HideEndButtons()
    {
        foreach (
            Button button in (Button[])[homeButton, raceButton, replayButton, restartButton, firstRunContinueButton]
        )
            button.Owner.SetActive(false);
    }
}
