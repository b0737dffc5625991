/*
 * Reports the player's progress: startup, choices in the garage, loot boxes, runs and currency.
 * Events go to the general services through _LogEvent, while run starts, run ends and rank-ups
 * also or only go to the funnel service. GameStart and RankUp share a stored count of runs, which
 * the first raises and the second sends and clears. Currency takes a third path, through
 * ResourceEvent to the resource-flow service as well.
 */
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using Scored = Brantox.Flow.ScoreMessageManager.ScoreMessageType;

namespace Brantox.Core;

// Events of the profile, the garage, runs and currency.
public static partial class Analytics
{
    /// <summary>
    /// The count is stored under this key, so changing the key would start every player again from
    /// 0.
    /// </summary>
    private const string RunsSinceRankupKey = "RUNS_SINCE_RANKUP";

    /// <summary>
    /// GameOver adds one parameter for each row. Keys must differ from each other and from
    /// GameOver's own, since _LogEvent builds a dictionary from them and a duplicate would throw.
    /// </summary>
    private static readonly (string Key, Scored Type)[] ScoredPoints =
    [
        ("points--coins", Scored.Coin),
        ("points--pass", Scored.Pass),
        ("points--miss", Scored.Miss),
        ("points--jump", Scored.Jump),
        ("points--police-evade", Scored.PoliceEvade),
        ("points--train", Scored.PassTrain),
        ("points--intersection", Scored.Intersection),
        ("points--destruction", Scored.Destruction),
        ("points--spelunker", Scored.Spelunker),
        ("points--risk-taker", Scored.RiskTaker),
        ("points--destructible", Scored.Destructible),
    ];

    /// <summary>
    /// Read from and written to Preferences on each use, with no copy in a field. A missing value
    /// counts as 0.
    /// </summary>
    private static int runsSinceRankup
    {
        get => Preferences.GetInt(RunsSinceRankupKey, 0);
        set => Preferences.SetInt(RunsSinceRankupKey, value);
    }

    /// <summary>
    /// The age is in whole weeks, as both steps drop the remainder: 20 days give 2, and 6 days give
    /// 0. A creation date ahead of the clock can make it negative.
    /// </summary>
    public static void LogStartup(DateTime saveFileCreationDate, float distance, int coins, int gems, int rank) =>
        _LogEvent(
            "Startup",
            [
                new("saveAgeInWeeks", (Clock.UtcNow - saveFileCreationDate).Days / 7),
                new("coinsInBank", coins),
                new("gemsInBank", gems),
                new("rank", rank),
            ]
        );

    /// <summary>
    /// The index only finds the vehicle; its id is what gets reported, so events do not depend on
    /// the order of the database.
    /// </summary>
    public static void VehicleSelected(int index)
    {
        VehicleData vehicle = VehicleDatabase.instance.GetData(index);
        _LogEvent("VehicleSelected", [new("id", vehicle.id), new("tier", vehicle.tier), new("equipped", true)]);
    }

    public static void CostumeSelected(int index) =>
        _LogEvent("CostumeSelected", [new("id", CostumeDatabase.GetData(index).id), new("equipped", true)]);

    public static void VehicleUpgrade(string type, int index, int level) =>
        _LogEvent(
            "VehicleUpgraded",
            [new("type", type), new("id", VehicleDatabase.instance.GetData(index).id), new("level", level)]
        );

    /// <summary>
    /// The method is sent under the key "type", the same key that VehicleUpgrade uses for the type
    /// of upgrade.
    /// </summary>
    public static void Upgrade(string id, string method, int increase) =>
        _LogEvent("Upgrade", [new("type", method), new("id", id), new("increase", increase)]);

    public static void RankUp(int level)
    {
        // Both reports must go out before the reset, or they would send 0. After three counted
        // starts they send 3, and the next start counts as 1.
        _LogEvent("RankUp", [new("level", level), new("runs", runsSinceRankup)]);
        Funnel("rank_up", [new("rank", level), new("race_count ", runsSinceRankup)]);
        runsSinceRankup = 0;
    }

    public static void GotLootbox(LootBox lootBox) => _LogEvent("LootboxGained", [TierOf(lootBox)]);

    public static void LostLootbox(LootBox lootBox) => GotLootbox(lootBox);

    /// <summary>
    /// The items become one text parameter, joined by commas: "a" and "b" give "a,b", and no items
    /// give an empty string. An item with a comma in its name could not be told from two.
    /// </summary>
    public static void OpenedLootbox(
        LootBox lootBox,
        int gemsSpent,
        bool adWatched,
        int coins,
        int gems,
        IEnumerable<string> items
    ) =>
        _LogEvent(
            "LootboxOpened",
            [
                TierOf(lootBox),
                new("gemsSpent", gemsSpent),
                new("adWatched", adWatched),
                new("gems", gems),
                new("coins", coins),
                new("items", string.Join(',', items)),
            ]
        );

    /// <param name="countsAsRun">False for a run watched again, which is reported but not counted.</param>
    public static void GameStart(bool countsAsRun = true)
    {
        if (countsAsRun)
            runsSinceRankup++;
        Funnel("level_start", [new("level", 1)]);
    }

    public static void StartRun() => _LogEvent("start_run", [new("type", $"start a new run{Clock.UtcNow}")]);

    public static void GotPickup(string pickup, int distance) =>
        _LogEvent("Pickup", [new("name", pickup), new("distance", distance)]);

    public static void GameOver(
        VehicleData vehicle,
        int distance,
        bool highscore,
        bool ghost,
        bool challenge,
        string crashCause,
        int distanceBonus,
        int carBonus,
        int rankBonus
    )
    {
        ScoreMessageManager score = ScoreMessageManager.instance;
        int level = GameData.GetVehicle(vehicle.index).level;
        // The challenge flag matters only when there is a ghost: without one the mode is "normal",
        // even if challenge is true.
        string raceMode = challenge ? "challenge-mode" : "ghost";
        // The "rank" sent here and to the funnel is the level of the vehicle driven, not the
        // player's rank that RankUp reports.
        _LogEvent(
            "GameOver",
            [
                new("distance", distance),
                new("mode", ghost ? raceMode : "normal"),
                new("highscore", highscore),
                new("crash-cause", crashCause),
                new("vehicle", vehicle.id),
                new("rank", level),
                new("points--total", score.pointScore),
                new("points--distance-bonus", distanceBonus),
                new("points--car-bonus", carBonus),
                new("points--rank-bonus", rankBonus),
                .. ScoredPoints.Select(points => new KVP(points.Key, score.GetPointScore(points.Type))),
            ]
        );
        // The funnel gets only the total score, without the bonuses or the points by type. Its
        // "level" is the same 1 that GameStart sends in "level_start".
        Funnel(
            "level_finish",
            [
                new("level", 1),
                new("distance", distance),
                new("highscore", highscore),
                new("vehicle", vehicle.id),
                new("rank", level),
                new("points", score.pointScore),
            ]
        );
    }

    public static void GainResource(string currency, int amount, string itemType, string itemId) =>
        ResourceEvent(IResourceFlowService.Flow.Source, currency, amount, itemType, itemId);

    public static void SpendResource(string currency, int amount, string itemType, string itemId) =>
        ResourceEvent(IResourceFlowService.Flow.Sink, currency, amount, itemType, itemId);

    private static void ResourceEvent(
        IResourceFlowService.Flow flow,
        string currency,
        int amount,
        string itemType,
        string itemId
    )
    {
        // Zero and negative amounts are dropped for all services. Spending is therefore passed as
        // a positive amount, and the flow alone gives its direction.
        if (amount <= 0)
            return;

        Platform.Find<IResourceFlowService>()?.Record(flow, currency, amount, itemType, itemId);
        // The currency is part of the event's name: spending 5 "gems" sends "SpendResource-gems"
        // with a count of 5.
        string prefix = flow == IResourceFlowService.Flow.Source ? "GainResource-" : "SpendResource-";
        _LogEvent(prefix + currency, [new("type", itemType), new("id", itemId), new("count", amount)]);
    }

    /// <summary>
    /// Sent as text, so a change in how the tier prints changes the reported values.
    /// </summary>
    private static KVP TierOf(LootBox lootBox) => new("tier", lootBox.tier.ToString());
}
