/*
 * Settles a versus race and shows its result. SetupResults empties the shared pool, credits a
 * winning player at once and dresses both displays. It then stands the two cars on podiums in the
 * game scene or, where no GameManager exists, has the displays show them. PayOut only animates the
 * pool flowing to the winner, as the balance has changed by then. Control leaves through the
 * screen's Update, which opens GameOverScreen once transitionTime has passed.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Flow;
using Brantox.UI;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Replay;

// After the race.
public sealed partial class VersusScreen
{
    private const float ResultSeconds = 5f;
    private const float SecondsBeforePayout = 1f;
    private const float PodiumShadowMetres = 25f;

    /// <summary>
    /// Needed only in the game scene: SetupResults reads both platforms just when a GameManager
    /// exists, and then they must be assigned.
    /// </summary>
    public Transform? endGamePlayerPlatform;
    public Transform? endGameChellengerPlatform;

    public void SetupResults(bool playerVictory)
    {
        // Update does nothing while opponentReplay is null, so without this the result would never
        // time out. A ghost replay must be set before the call.
        BrantoxReplay opponent = opponentReplay = BrantoxReplayManager.ghostReplay!;
        // With this false, Update skips its wait for the presentation and goes on to
        // GameOverScreen instead of StartChallenge.
        challengeMode = false;
        Clock.TimeScale = 1f;

        // Win or lose, the fees are spent: racing the same opponent again is for no stake.
        (int pool, poolAmount) = (poolAmount, 0);
        if (playerVictory && pool > 0)
        {
            GameData.Currency.AddCoinsFromPresent(pool);
            Analytics.GainResource("Coins", pool, "Gameplay", "Gameplay");

            // Saved as it is paid: a game closed on the result would otherwise lose the prize.
            GameData.Save(sync: false);
        }

        ShowOutcome(playerDisplay, playerVictory, GameData.RankData.rank);
        ShowOutcome(opponentDisplay, !playerVictory, opponentCustomRank);
        if (GameManager.instance.Exists())
        {
            ShowScores(opponent, playerVictory);
            ClearRoad();
            PutOnPodium(GameManager.instance.playerVehicle, endGamePlayerPlatform!);
            PutOnPodium(opponent.ghostVehicle!, endGameChellengerPlatform!);
        }
        else
        {
            playerDisplay.SetVehicle(GameData.CurrentVehicle, GameData.RankData.rank, resetPlatform: true);
            opponentDisplay.SetVehicle(opponent, opponentCustomRank, resetPlatform: true);
        }

        poolTxt.ShowNumber(pool);
        if (pool > 0)
            StartRoutine(PayOut(pool, playerVictory ? playerDisplay : opponentDisplay));
        // Lets Update move on five seconds from now; the payout starts after one, which leaves
        // about four for its coins.
        transitionTime = Clock.Time + ResultSeconds;
    }

    private static void ShowOutcome(UIVersusDisplay side, bool won, int rank)
    {
        side.Setup(challengeMode: false, spawnClean: won);
        side.SetResultsLabel(won ? "WINNER" : "");
        side.resultsImage.Owner.SetActive(won);
        side.ShowStats(false);
        side.SetRank(rank);
        // The winner's count climbs from here in PayOut; the loser's stays at zero.
        side.SetCoins(0);
    }

    // The run hub brings all of this back for the next run.
    private static void ClearRoad()
    {
        SkidMarks.instance.OrNull()?.Owner.Destroy();
        FinishMarker.instance.worldMarker.OrNull()?.Owner.SetActive(false);
        TrackBuilder.instance.worldReady = false;
        TrackBuilder.instance.ResetPool();
        CrashCamera.instance.Owner.SetActive(false);
        TimeOfDayController.instance.sunLight.Enabled = false;
        Quality.ShadowDistance = PodiumShadowMetres;
    }

    // The opponent's driver is thrown out as the player's is: both go back to their seats on the podium.
    private static void PutOnPodium(Vehicle car, Transform podium)
    {
        car.DisablePowerups();
        car.rBody.IsKinematic = false;
        car.ResetToChallengePlatform(podium);
        car.driver.SetActive(true);
        car.ragdoll.PutAway();
    }

    private void ShowScores(BrantoxReplay opponent, bool playerVictory)
    {
        if (opponent.challengeMode != BrantoxReplay.ChallengeMode.Points)
            return;

        // A beaten player who still crossed the line keeps his score; only losing without
        // finishing shows DidNotFinish.
        bool finished = playerVictory || FinishMarker.instance.playerFinished;
        playerDisplay.SetScoreLabel(finished ? ScoreMessageManager.instance.pointScore : UIVersusDisplay.DidNotFinish);
        opponentDisplay.SetScoreLabel(GamePlayScreen.instance.challengerPoints);
    }

    private IEnumerator<Wait> PayOut(int pool, UIVersusDisplay winner)
    {
        yield return Wait.Seconds(SecondsBeforePayout);
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.CoinBlinging);
        FlyCoins(CoinsToFly(pool), poolBlingTarget, winner.coinBlingPoint, winner.coinBlingTween);
        yield return new VorbexExtensions.WaitForLerp(
            share =>
            {
                // The cast drops the fraction, and the pool shows what remains after that same
                // figure, so the two add up to the whole: of 500 at a share of 0.333, 166 are paid
                // and 334 are left.
                winner.SetCoins((int)(pool * share));
                poolTxt.ShowNumber(pool - (int)(pool * share));
            },
            blingStyle.maxEmissionDuration
        );
    }
}
