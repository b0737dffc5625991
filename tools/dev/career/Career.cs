using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Replay;

namespace Brantox.Dev;

/// <summary>
/// Plays run after run from a new profile as a player would: drives until the crash, picking up what lies on the road,
/// goes through the results, and spends between runs on upgrades, the next car and now and then a versus race. It
/// plays a few runs a day, takes the day's prizes, and spends its gems on the better version of a car.
/// </summary>
public sealed class Career(Host host, Player player, CareerSummary summary)
{
    private const float GlanceSeconds = 0.25f;
    private const float StuckSeconds = 15f;
    private const int RunsBetweenRaces = 4;
    private const int LossesToGiveUp = 2;
    private const int MostClicks = 12;
    private const string Home = "EndButtons/Home";
    private const string HomePlay = "GameModeButtons/Play";
    private const string SummaryPlay = "BottomButtons/Play";
    private const string Back = "TopLeftLayout/Back";

    // A player sits down for a few runs a day, and comes back the next day, when the prizes and missions are new.
    private const int RunsPerDay = 5;
    private const float DaySeconds = 24f * 3600f;

    // How many runs' earnings a car may lie ahead for a player to save for it rather than spend.
    private const int RunsWorthSaving = 3;

    // What stands between a crash and the way on, in the order a player deals with it.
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
        "Current/Watch",
        "Window/Resume",
        "Dialog/Close",
    ];

    private static readonly string[] WaysOn = ["EndButtons/Restart", "EndButtons/FirstRunContinue", Home, HomePlay];

    private readonly List<string> bought = [];
    private readonly Dictionary<int, int> lossesInARow = [];
    private int lastRace = -RunsBetweenRaces;
    private int earned;
    private int number;
    private bool racing;
    private bool watching;
    private bool prizeUnclaimed = true;
    private int racedTier;

    /// <summary>Plays that many runs, versus races included, from the title; says a line after each.</summary>
    public void Play(int runs, Action<CareerRun> said)
    {
        MissionsSystem.onMissionComplete += notice => summary.MissionRuns.TryAdd(notice.id, number);
        Run.ReachTitle(host);
        player.ClickIfThere("Accept");
        player.ClickWhenReady("PlayButton (1)");
        for (number = 1; number <= runs; number++)
        {
            int before = GameData.Currency.coins;
            int metres = DriveToTheEnd();
            Race? race = racing ? ReadRaceResult() : null;
            racing = false;
            Reach(WaysOn);
            if (race is { } result)
            {
                summary.Raced(number, result);
                lossesInARow[racedTier] = result.Won ? 0 : lossesInARow.GetValueOrDefault(racedTier) + 1;
            }
            earned = GameData.Currency.coins - before;
            SpendAtTheResults();
            if (number % RunsPerDay == 0)
            {
                player.Minimise(DaySeconds);
                prizeUnclaimed = true;
            }
            if (number < runs)
                StartNext(Reach(WaysOn), afterRace: race is not null);
            Note();
            said(
                new CareerRun(
                    number,
                    metres,
                    earned,
                    GameData.Currency.coins,
                    GameData.Currency.gems,
                    GameData.RankData.rank,
                    OwnedCars().Count(),
                    race,
                    [.. bought]
                )
            );
            bought.Clear();
        }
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
        // Until the pause button works the run is still starting, or the last one is still being cleared away.
        Reach("GamePlayScreen/Pause");
        Autopilot.Drive(host, float.MaxValue, collecting: true);
        return (int)GameManager.instance.distanceTravelled;
    }

    private Race ReadRaceResult()
    {
        // The points as the race ended, before the results take the road away.
        int points = ScoreMessageManager.instance.pointScore;
        int theirs = GamePlayScreen.instance.challengerPoints;
        bool finished = FinishMarker.instance.playerFinished;
        player.ClickWhenReady("Skip");
        for (double end = Clock.PreciseRealTime + Player.PatienceSeconds; Clock.PreciseRealTime < end; )
        {
            if (Sight.Find("Player/Results/Label") is { } label && Sight.TextOf(label) is { Length: > 0 } text)
                return new Race(text == "WINNER", finished, points, theirs);
            if (Sight.Find("Player/Results/Score") is { } score && Sight.TextOf(score) is { Length: > 0 })
                return new Race(false, finished, points, theirs);
            host.RunFor(GlanceSeconds);
        }
        throw new JourneyException("The race never showed its result.");
    }

    /// <summary>Clicks through whatever stands in the way until one of those is there to click, and answers which.</summary>
    private string Reach(params string[] goals)
    {
        // A control that does nothing when clicked is left for another, and tried again after that one.
        Dictionary<string, int> clicks = [];
        bool Untried(string name) => Clickable(name) && clicks.GetValueOrDefault(name) < MostClicks;
        double stuckSince = Clock.PreciseRealTime;
        for (double end = Clock.PreciseRealTime + Player.PatienceSeconds; Clock.PreciseRealTime < end; )
        {
            if (Array.Find(goals, Clickable) is { } goal && Array.Find(InTheWay, Untried) is null)
                return goal;
            if (Sight.Find("CloseAd") is not null)
            {
                // A video chosen for its prize is sat through; one that comes unasked is closed.
                if (!watching && Clickable("CloseAd"))
                    player.Click("CloseAd");
                stuckSince = Clock.PreciseRealTime;
            }
            else if (Array.Find(InTheWay, Untried) is { } next)
            {
                if (!clicks.ContainsKey(next))
                    clicks.Clear();
                clicks[next] = clicks.GetValueOrDefault(next) + 1;
                watching =
                    next.EndsWith("Watch", StringComparison.Ordinal)
                    || next.EndsWith("WatchToOpen", StringComparison.Ordinal);
                player.Click(next);
                stuckSince = Clock.PreciseRealTime;
            }
            else if (goals is not ["GamePlayScreen/Pause"] && Clickable("GamePlayScreen/Pause") && !Run.IsOver)
            {
                // Back in a run that a popup broke into: it is driven to its end like any other.
                Autopilot.Drive(host, float.MaxValue, collecting: true);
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
        throw new JourneyException($"None of {string.Join(", ", goals)} came to be clicked.");
    }

    private void SpendAtTheResults()
    {
        // The widgets come in once the figures have counted up.
        host.RunFor(2f);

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

    // A player saves for a car that a few runs will pay for, and spends what lies beyond it.
    private bool Spare(int price)
    {
        int saving =
            NextCar() is { } car
            && car.rankRequired <= GameData.RankData.rank
            && car.unlockCost - GameData.Currency.coins <= RunsWorthSaving * Math.Max(earned, 0)
                ? car.unlockCost
                : 0;
        return GameData.Currency.coins - price >= saving;
    }

    private static int PriceOf(string upgrade) =>
        int.TryParse(Sight.TextOf(Sight.Find($"{upgrade}/BuyWithCoins/Price")!), out int price) ? price : int.MaxValue;

    private void Upgraded(string what)
    {
        bought.Add(what);
        summary.FirstUpgradeRun ??= number;
    }

    private void Note()
    {
        summary.Runs = number;
        summary.Count();
        foreach (VehicleData car in OwnedCars())
        {
            if (car.vehicleType == VehicleData.VehicleType.STOCK)
                summary.FirstRunInClass.TryAdd(car.tier, number);
        }
        if (OwnedCars().Count() > 1)
            summary.SecondCarRun ??= number;
    }

    // After a race the way on is a rematch for nothing, so a player goes home for an ordinary run.
    private void StartNext(string wayOn, bool afterRace)
    {
        VehicleData? car = NextCar();
        bool buys =
            car is not null && car.rankRequired <= GameData.RankData.rank && car.unlockCost <= GameData.Currency.coins;
        bool goesHome =
            buys
            || CanRace()
            || afterRace
            || prizeUnclaimed
            || MissionsSystem.RewardOwed()
            || PremiumToBuy() is not null;
        if (wayOn != HomePlay && (!Clickable(Home) || !goesHome))
        {
            player.Click(wayOn);
            return;
        }

        if (wayOn != HomePlay)
            Go(Home);
        if (buys || prizeUnclaimed || MissionsSystem.RewardOwed() || PremiumToBuy() is not null)
        {
            Go(HomePlay);
            if (prizeUnclaimed)
                ClaimTheDaysPrizes();
            if (MissionsSystem.RewardOwed())
                ClaimTheMissionsReward();
            if (PremiumToBuy() is { } premium)
                UnlockForGems(premium);
            if (buys)
                Unlock(car!);
            if (!CanRace())
            {
                Go(SummaryPlay);
                return;
            }
            Go(Back);
        }
        if (!CanRace())
        {
            Go(HomePlay);
            Go(SummaryPlay);
            return;
        }

        // The series are in class order, and one is entered with a car of its class.
        (lastRace, racing, racedTier) = (number, true, CurrentTier);
        Go("GameModeButtons/Challenge");
        Go($"UISeriesCard/Select[{CurrentTier + 1}]");
        Go("VehicleSelectButton");
    }

    private void Go(string name) => player.Click(Reach(name));

    private static int CurrentTier => VehicleDatabase.instance.GetData(GameData.CurrentVehicle.index)!.tier;

    // A player who has lost a series twice running leaves it until he drives a car of the next class.
    private bool CanRace() =>
        number - lastRace >= RunsBetweenRaces
        && lossesInARow.GetValueOrDefault(CurrentTier) < LossesToGiveUp
        && GameData.Currency.coins >= ChallengeDatabase.FeeOf(CurrentTier);

    // Each prize of the row is a video, which a player sits through for it.
    private void ClaimTheDaysPrizes()
    {
        prizeUnclaimed = false;
        int before = DailyPrizeDatabase.instance.expired ? 0 : DailyPrizeDatabase.instance.currentIdx;
        Go("NotificationsRoot/DailyPrizeButton");
        Reach(SummaryPlay);
        if (DailyPrizeDatabase.instance.currentIdx > before)
            bought.Add($"daily prizes {before + 1} to {DailyPrizeDatabase.instance.currentIdx}");
    }

    // The missions button shows when the day's missions are all done, and their reward waits behind it.
    private void ClaimTheMissionsReward()
    {
        Go("NotificationsRoot/MissionsButton");
        Reach(SummaryPlay);
        if (MissionsSystem.RewardOwed())
            throw new JourneyException("The missions' reward could not be claimed.");
        bought.Add("missions' reward");
    }

    // The better version of a car that the player owns, when the gems for it are there.
    private static VehicleData? PremiumToBuy() =>
        VehicleDatabase
            .instance.data.Where(row =>
                row.vehicleType == VehicleData.VehicleType.PREMIUM
                && !GameData.GetVehicle(row.index).available
                && row.unlockCost <= GameData.Currency.gems
                && Array.Exists(
                    VehicleDatabase.instance.data,
                    standard => standard.premiumUpgradeId == row.id && GameData.GetVehicle(standard.index).available
                )
            )
            .OrderBy(row => row.order)
            .FirstOrDefault();

    private void UnlockForGems(VehicleData premium)
    {
        VehicleData standard = Array.Find(VehicleDatabase.instance.data, row => row.premiumUpgradeId == premium.id)!;
        VehicleData current = VehicleDatabase.instance.GetData(GameData.CurrentVehicle.index)!;
        InCollection(standard, () => GameData.CurrentVehicle.index == standard.index);
        Go("BottomButtons/UpgradeButton");
        Go("UpgradedVehicleButton");
        Go("PurchasePremiumButton");
        if (!GameData.GetVehicle(premium.index).available)
            throw new JourneyException($"{premium.displayName} could not be bought.");
        bought.Add($"unlocked {premium.displayName} for gems");
        Go(Back);

        // It is the car in the class below that matters for the races, so a player goes back to his best.
        Reach(SummaryPlay);
        InCollection(current, () => GameData.CurrentVehicle.index == current.index);
    }

    private void Unlock(VehicleData car)
    {
        InCollection(car, () => GameData.GetVehicle(car.index).owned);
        bought.Add($"unlocked {car.displayName}");
    }

    // Its card in the collection, clicked until that is done.
    private void InCollection(VehicleData car, Func<bool> done)
    {
        Go("BottomButtons/Collection");
        string card = car.fbxName + "Card";
        // The strip may stand past the card as well as short of it.
        for (int tries = 0; tries < 40 && !done(); tries++)
        {
            if (Clickable(card))
                player.Click(card);
            else
                player.Click(tries < 16 ? "Next" : "Previous");
            host.RunFor(GlanceSeconds);
        }
        if (!done())
            throw new JourneyException($"{car.displayName} was not to be had in the collection.");
        Reach(SummaryPlay);
    }
}
