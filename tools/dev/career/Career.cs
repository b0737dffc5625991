using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Replay;

namespace Brantox.Dev;

/// <summary>
/// Plays run after run from a new profile as a player would: drives until the crash, goes through the results, and
/// spends between runs on upgrades, the next car and now and then a versus race.
/// </summary>
public sealed class Career(Host host, Player player)
{
    private const float GlanceSeconds = 0.25f;
    private const float StuckSeconds = 6f;
    private const int RunsBetweenRaces = 4;

    // What stands between a crash and the way on, in the order a player deals with it. A video plays to its end.
    private static readonly string[] InTheWay =
    [
        "GiveUp",
        "Skip",
        "Claim",
        "Buttons/OpenBox",
        "Buttons/WatchToOpen",
        "Buttons/Discard",
        "Buttons/Confirm",
        "Buttons/EquipNow",
        "NextCard",
        "VehicleAwarded/Window/Buttons/Later",
        "GameOverScreen/Collect",
        "GameOverScreen/Continue",
    ];

    private static readonly string[] WaysOn = ["EndButtons/Restart", "EndButtons/FirstRunContinue", "EndButtons/Home"];

    private readonly HashSet<string> missions = [];
    private readonly List<string> bought = [];
    private int lastRace = -RunsBetweenRaces;
    private int number;
    private bool racing;

    public CareerSummary Summary { get; } = new();

    /// <summary>Plays that many runs, versus races included, from the title; says a line after each.</summary>
    public void Play(int runs, Action<CareerRun> said)
    {
        MissionsSystem.onMissionComplete += notice => missions.Add(notice.id);
        Run.ReachTitle(host);
        player.ClickIfThere("Accept");
        player.ClickWhenReady("PlayButton (1)");
        for (number = 1; number <= runs; number++)
        {
            int metres = DriveToTheEnd();
            bool? won = racing ? ReadRaceResult() : null;
            racing = false;
            ThroughTheResults();
            if (won is { } result)
                Summary.Raced(result);
            SpendAtTheResults();
            if (number < runs)
                StartNext(ThroughTheResults());
            Note();
            said(
                new CareerRun(
                    number,
                    metres,
                    GameData.Currency.coins,
                    GameData.Currency.gems,
                    GameData.RankData.rank,
                    OwnedCars().Count(),
                    won,
                    [.. bought]
                )
            );
            bought.Clear();
        }
        Summary.Missions = missions.Count;
    }

    private static IEnumerable<VehicleData> OwnedCars() =>
        VehicleDatabase.instance.data.Where(row => GameData.GetVehicle(row.index).owned);

    // The cheapest car on sale that is not yet owned.
    private static VehicleData? NextCar() =>
        VehicleDatabase
            .instance.data.Where(row =>
                row.vehicleType == VehicleData.VehicleType.STOCK && !GameData.GetVehicle(row.index).owned
            )
            .OrderBy(row => row.order)
            .FirstOrDefault();

    private static bool Clickable(string name) => Sight.Find(name) is { } rect && Sight.Obstacle(rect) is null;

    private int DriveToTheEnd()
    {
        Run.AwaitLaunch(host);
        Autopilot.Drive(host, float.MaxValue);
        return (int)GameManager.instance.distanceTravelled;
    }

    private bool ReadRaceResult()
    {
        player.ClickWhenReady("Skip");
        for (double end = Clock.PreciseRealTime + Player.PatienceSeconds; Clock.PreciseRealTime < end; )
        {
            if (Sight.Find("Player/Results/Label") is { } label && Sight.TextOf(label) is { Length: > 0 } text)
                return text == "WINNER";
            if (Sight.Find("Player/Results/Score") is { } score && Sight.TextOf(score) is { Length: > 0 })
                return false;
            host.RunFor(GlanceSeconds);
        }
        throw new JourneyException("The race never showed its result.");
    }

    /// <summary>Clicks through whatever the results show until a way on is there, and answers which.</summary>
    private string ThroughTheResults()
    {
        double stuckSince = Clock.PreciseRealTime;
        for (double end = Clock.PreciseRealTime + Player.PatienceSeconds; Clock.PreciseRealTime < end; )
        {
            if (Array.Find(WaysOn, Clickable) is { } wayOn && Array.Find(InTheWay, Clickable) is null)
                return wayOn;
            if (Sight.Find("CloseAd") is not null)
                stuckSince = Clock.PreciseRealTime;
            else if (Array.Find(InTheWay, Clickable) is { } next)
            {
                player.Click(next);
                stuckSince = Clock.PreciseRealTime;
            }
            else if (Clock.PreciseRealTime - stuckSince > StuckSeconds)
            {
                // Most popups close on the back key.
                player.Press(Key.Escape);
                stuckSince = Clock.PreciseRealTime;
            }
            host.RunFor(GlanceSeconds);
        }
        throw new JourneyException("The results never led on.");
    }

    private void SpendAtTheResults()
    {
        // The widgets come in once the figures have counted up.
        host.RunFor(2f);
        int saving = NextCar() is { } car && car.rankRequired <= GameData.RankData.rank ? car.unlockCost : 0;
        bool Spare(int price) => GameData.Currency.coins - price >= saving;

        foreach (string upgrade in (string[])["Durability", "Powerup"])
        {
            while (Clickable($"{upgrade}/BuyWithCoins") && Spare(PriceOf(upgrade)))
            {
                player.Click($"{upgrade}/BuyWithCoins");
                Upgraded(upgrade.ToLowerInvariant());
            }
        }

        VehicleSerializedData current = GameData.CurrentVehicle;
        if (
            current.level < PartDatabase.MaxUpgradeLevel - 1
            && Spare(VehicleDatabase.CalculateNextUpgradeCost(current.index))
            && Clickable("TuneCar")
        )
        {
            player.Click("TuneCar");
            player.ClickWhenReady("UpgradeAnimationPopup/Window/Buy");
            player.UntilGone("UpgradeAnimationPopup/Window");
            Upgraded($"car level {GameData.CurrentVehicle.level}");
        }
    }

    private static int PriceOf(string upgrade) =>
        int.TryParse(Sight.TextOf(Sight.Find($"{upgrade}/BuyWithCoins/Price")!), out int price) ? price : int.MaxValue;

    private void Upgraded(string what)
    {
        bought.Add(what);
        Summary.FirstUpgradeRun ??= number;
    }

    private void Note()
    {
        Summary.Runs = number;
        foreach (VehicleData car in OwnedCars())
        {
            if (car.vehicleType == VehicleData.VehicleType.STOCK)
                Summary.FirstRunInClass.TryAdd(car.tier, number);
        }
        if (OwnedCars().Count() > 1)
            Summary.SecondCarRun ??= number;
    }

    private void StartNext(string wayOn)
    {
        VehicleData? car = NextCar();
        bool buys =
            car is not null && car.rankRequired <= GameData.RankData.rank && car.unlockCost <= GameData.Currency.coins;
        bool races =
            number - lastRace >= RunsBetweenRaces
            && GameData.Currency.coins
                >= ChallengeDatabase.FeeOf(VehicleDatabase.instance.GetData(GameData.CurrentVehicle.index)!.tier);
        if (wayOn != "EndButtons/Home" || !buys && !races)
        {
            player.Click(wayOn);
            return;
        }

        player.Click(wayOn);
        player.ClickWhenReady("GameModeButtons/Play");
        if (buys)
            Unlock(car!);
        if (races)
        {
            (lastRace, racing) = (number, true);
            player.Press(Key.Escape);
            player.ClickWhenReady("GameModeButtons/Challenge");
            player.ClickWhenReady("UISeriesCard/Select");
            player.ClickWhenReady("VehicleSelectButton");
            return;
        }
        player.ClickWhenReady("BottomButtons/Play");
    }

    private void Unlock(VehicleData car)
    {
        player.ClickWhenReady("BottomButtons/Collection");
        string card = car.fbxName + "Card";
        player.Until(card);
        for (int tries = 0; tries < 20 && !GameData.GetVehicle(car.index).owned; tries++)
        {
            if (Clickable(card))
                player.Click(card);
            else
                player.Click("Next");
            host.RunFor(GlanceSeconds);
        }
        if (!GameData.GetVehicle(car.index).owned)
            throw new JourneyException($"{car.displayName} could not be bought.");
        bought.Add($"unlocked {car.displayName}");
        player.Until("BottomButtons/Play");
    }
}
