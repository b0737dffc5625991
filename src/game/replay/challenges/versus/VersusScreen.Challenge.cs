using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Particles;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Replay;

// Before the race.
public sealed partial class VersusScreen
{
    private const float SecondsToStart = 6f;
    private const float RevealSeconds = 0.25f;

    // However late the reveal came, the full pool and the rival's figures stay up so long before the race.
    private const float PresentedSeconds = 0.5f;

    public int challengeRoutineCycleCount = 10;
    public float challengeRoutineCycleDuration = 5f;

    // The search, which the result's screen does not have. Its children are the pictures that it cycles through.
    public Transform? challengeRoutineRoot;
    public ParticleSystem? challengeRoutineLoopFX;
    public ParticleSystem? challengeRoutineBurstFX;

    /// <summary>A race that a friend sent, among the player's files.</summary>
    public const string ChallengeFile = "replays/challenge.dat";

    public static bool HasChallenge()
    {
        var replay = new BrantoxReplay();
        return replay.LoadDataFromPath(Path.Combine(PlayerFiles.Data, ChallengeFile), loadHeaderOnly: false)
            && replay.challengingReplay;
    }

    /// <summary>Takes the fee, which nothing returns, and starts the race. With no replay, the row's is loaded.</summary>
    public void SetupChallenge(BrantoxReplay? replay, int challengeIndex, int distance, int customRank)
    {
        ChallengeData row = ChallengeDatabase.instance.GetData(challengeIndex)!;
        replay ??= row.LoadReplay();

        // The last milestone that is left is the finish line.
        replay?.distanceMilestones.RemoveAll(milestone => milestone.distance > distance);

        // No finish line within the race, or no opponent at all: the fee would buy a race that cannot be won.
        if (replay is not { distanceMilestones.Count: > 0 })
        {
            topBar?.SetActive(true);
            UIScreenManager.instance.Back();
            return;
        }

        int fee = ChallengeDatabase.FeeOf(row.vehicleTier);
        GameData.Currency.SpendCoinsOnChallenge(fee);
        Analytics.SpendResource("Coins", fee, "Challenge", "CMFee");
        GameData.Save(sync: false);

        replay.RandomiseReplayCosmetics();
        Present(replay, customRank, VehicleDatabase.CalculateChallengeReward(row.vehicleTier));
    }

    /// <summary>A race for no stake.</summary>
    public void OnlineChallenge(BrantoxReplay opponentReplay) => Present(opponentReplay, opponentReplay.rank, pool: 0);

    public void StartChallenge()
    {
        opponentReplay!.ChallengeNext();
        Transitions.Leave(LoadingBar.LoadGameSequence);
    }

    private void Present(BrantoxReplay opponent, int rank, int pool)
    {
        (challengeMode, opponentReplay, poolAmount, opponentCustomRank) = (true, opponent, pool, rank);
        presented = false;
        ShowPouredIn(0f);
        playerDisplay.Setup(challengeMode, spawnClean: true);
        playerDisplay.SetVehicle(GameData.CurrentVehicle, GameData.RankData.rank, resetPlatform: true);
        playerDisplay.ShowStats(true);
        playerDisplay.SetVehicleStats(GameData.CurrentVehicle.index);
        opponentDisplay.Setup(challengeMode, spawnClean: true);
        opponentDisplay.SetVehicle(opponent, rank, resetPlatform: true);
        StartRoutine(SearchForOpponent(opponent, challengeRoutineRoot!));
        transitionTime = Clock.Time + SecondsToStart;
    }

    private IEnumerator<Wait> SearchForOpponent(BrantoxReplay opponent, Transform pictures)
    {
        Transform car = opponentDisplay.vehicleDiorama!.pivot;
        ShowOpponent(false);
        challengeRoutineLoopFX?.Play();
        int first = SharedRandom.Range(0, pictures.ChildCount - 1);
        float interval = challengeRoutineCycleDuration / challengeRoutineCycleCount;
        float started = Clock.Time;
        for (int step = 0; step < challengeRoutineCycleCount; step++)
        {
            AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);
            pictures.EnableOnlyChild((first + step) % pictures.ChildCount);
            pictures.Owner.Require<TweenScale>().ResetAndPlay(true);

            // Each step is due at its own time from the start, so that slow frames do not add up over the search.
            float due = started + (step + 1) * interval;
            yield return Wait.Until(() => Clock.Time >= due);
        }

        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.ChestReward);
        challengeRoutineLoopFX?.Stop();
        challengeRoutineBurstFX?.Play();
        ShowOpponent(true);
        opponentDisplay.SetVehicleStatsWithCustomLevel(opponent.vehicleID, opponent.vehicleUpgradeLevel);
        yield return new VorbexExtensions.WaitForLerp(t => car.LocalScale = new Vector3(t * t), RevealSeconds);
        yield return Wait.For(PourFeesIntoPool());
        transitionTime = MathF.Max(transitionTime, Clock.Time + PresentedSeconds);
        presented = true;
    }

    private void ShowOpponent(bool found)
    {
        opponentDisplay.ShowStats(found);
        opponentDisplay.ShowCoins(found);
        opponentDisplay.ShowRank(found);
        opponentDisplay.vehicleDiorama!.pivot.Owner.SetActive(found);
        challengeRoutineRoot!.Owner.SetActive(!found);
    }

    private IEnumerator<Wait> PourFeesIntoPool()
    {
        yield return Wait.EndOfFrame;
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.CoinBlinging);
        FlyCoins(CoinsToFly(poolAmount) / 2, playerDisplay.coinBlingPoint, poolBlingTarget, poolBlingTween);
        FlyCoins(CoinsToFly(poolAmount) / 2, opponentDisplay.coinBlingPoint, poolBlingTarget, poolBlingTween);
        yield return new VorbexExtensions.WaitForLerp(ShowPouredIn, blingStyle.maxEmissionDuration);
    }

    private void ShowPouredIn(float share)
    {
        int poured = (int)(poolAmount * share);
        poolTxt.ShowNumber(poured);
        playerDisplay.SetCoins((poolAmount - poured) / 2);
        opponentDisplay.SetCoins((poolAmount - poured) / 2);
    }
}
