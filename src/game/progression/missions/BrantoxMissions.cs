using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.Vehicles;

namespace Brantox.Progression;

/// <summary>Ties the missions engine to the game: a round is a driven run, and rewards are boxes, coins and gems.</summary>
public sealed class BrantoxMissions : MissionsSystem
{
    private const string DailyRewardSet = "ver1";
    private const string AnalyticsSource = "Missions";
    private const string DistanceStat = "distance_travelled";

    public static event Action<int>? onAddMissionLootbox;
    public static event Action<int>? onAddMissionCoins;
    public static event Action<int>? onAddMissionGems;

    // The round's whole metres already in the stats: the crash, the end of the driver's flight and leaving the run
    // each count only what the last did not.
    private static int metresCounted;

    // A round found open at launch belongs to a run of an earlier launch, whose kept metres are in already: the run on
    // the road now, whose start ends it, is another's.
    private static bool roundOfThisLaunch;

    // From the choice to watch until the watched run has left the road, results and tumble included.
    private static bool WatchingReplay =>
        (GameOverScreen.watchingReplay || BrantoxReplayManager.RunIsWatched()) && GameManager.instance.Exists();

    public static void Create()
    {
        Global.instance.Owner.AddComponent<BrantoxMissions>();
        AddStat("sessions");
    }

    /// <summary>Queues a change. What happens in a watched replay was counted when it was driven.</summary>
    public static void AddStat(string key, int value = 1)
    {
        if (WatchingReplay)
            return;

        IncrementStat(key, value);
        Save();
    }

    /// <summary>
    /// Queues a change that only a run being driven makes. Once the run's figures stand, the wreck that still rolls
    /// into traffic behind the results counts for no run: else how long the results stay up, or the choice to watch
    /// the run, would change what was kept.
    /// </summary>
    public static void AddRunStat(string key, int value = 1)
    {
        if (roundActive)
            AddStat(key, value);
    }

    public static int GetStat(string key) => Stats.TryGetValue(key, out long value) ? (int)value : 0;

    public static void UsePowerup(Pickup.PickupType pickup)
    {
        string? stat = pickup switch
        {
            Pickup.PickupType.LMG => "use_lmg",
            Pickup.PickupType.Launcher => "use_missile",
            Pickup.PickupType.Boost => "use_boost",
            Pickup.PickupType.SmallRepair or Pickup.PickupType.MediumRepair or Pickup.PickupType.BigRepair =>
                "use_repair",
            _ => null,
        };
        if (stat is not null)
            AddStat(stat);
    }

    public static void RefreshMissions()
    {
        RefreshActiveMissions(true);
        SetOfferedReward(DailyRewardSet);
        Save();
    }

    /// <summary>Assigns the first missions, or new ones in place of those a day old.</summary>
    // The prize is offered again with a new day's missions too, or missions drawn on a change of scene after a
    // claimed prize would pay nothing until the missions screen was next opened a day later.
    public static void RefreshMissionsIfDue()
    {
        if (AssignmentExpired)
            CancelAllMissions();
        else if (HasHadMissionsAssignedBefore())
            return;
        // Dealt as the first ones are, reward set and save included: unsaved, a game closed before the run ends would
        // deal the day's missions again at the next launch.
        RefreshMissions();
    }

    /// <summary>
    /// Applies and writes the stats of a run that has just ended, so that closing the game from here on loses none of
    /// them. The round stays open for what the driver's flight still adds.
    /// </summary>
    public static void KeepRun(float distance)
    {
        if (!roundActive)
            return;

        CountDistance(distance);
        ApplyStatMods();
        Process();
        Save_();
    }

    /// <summary>Ends the round of a run whose figures now stand, and writes it: leaving the run then adds nothing.</summary>
    public static void CompleteRun(float distance)
    {
        if (!roundActive)
            return;

        CountDistance(distance);
        EndRound();
        Save_();
    }

    // A run left before it ended (from the pause, or by closing the game) counts its distance here.
    protected override bool ApplySessionStats()
    {
        if (roundOfThisLaunch && GameManager.instance is { } run)
            CountDistance(run.distanceTravelled);
        roundOfThisLaunch = false;
        return true;
    }

    protected override void _StartRound() => (metresCounted, roundOfThisLaunch) = (0, true);

    // Not through AddStat: a driven run's round may end after the player has chosen to watch it.
    private static void CountDistance(float distance)
    {
        int metres = (int)distance;
        if (metres <= metresCounted || !Allowed())
            return;

        IncrementStat(DistanceStat, metres - metresCounted);
        metresCounted = metres;
    }

    // Compared exactly, so that one document grants the same on every device whatever its language.
    protected override void GrantDigitalProduct(string? product, int quantity)
    {
        switch (product)
        {
            case "lootbox":
                GameData.AddRankRewardLootBox(LootBoxManager.CreateSilverLootBox());
                Analytics.GainResource("SilverLootbox", quantity, AnalyticsSource, "MLootbox");
                onAddMissionLootbox?.Invoke(quantity);
                break;
            case "coins":
                GameData.Currency.AddCoinsFromMission(quantity);
                Analytics.GainResource("Coins", quantity, AnalyticsSource, "MCoins");
                onAddMissionCoins?.Invoke(quantity);
                break;
            case "gems":
                GameData.Currency.AddGemsFromMission(quantity);
                Analytics.GainResource("Gems", quantity, AnalyticsSource, "MGems");
                onAddMissionGems?.Invoke(quantity);
                break;
        }
    }

    protected override void GrantDigitalProductFinalize() => GameData.Save(sync: false);

    protected override void OnEnable()
    {
        GameManager.onGameStart += StartRoundIfDriven;
        GameManager.onGameEnd += EndRound;
    }

    protected override void OnDisable()
    {
        GameManager.onGameStart -= StartRoundIfDriven;
        GameManager.onGameEnd -= EndRound;
    }

    // A watched replay is no round of play: it would count a round and its distance a second time.
    private static void StartRoundIfDriven()
    {
        if (!WatchingReplay)
            StartRound();
    }
}
