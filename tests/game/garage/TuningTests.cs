/*
 * Compares what the garage tells the player about a car with what the car then turns out to be:
 * the previewed gains of a level, the handling of a rival's car, the colour of prices, and the
 * player's picture. Each test opens a GarageVisit in isolation, changes GameData directly, and
 * then has the panel or screen refresh before reading it. Bars are refreshed with animation on, so
 * the tests run the host for half a second before they read the numbers.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.Services;
using Brantox.UI;
using static Brantox.Tests.Garage.GarageVisit;

namespace Brantox.Tests.Garage;

/// <summary>What the player is shown of a car's next level before buying it, and of the car itself.</summary>
public sealed class TuningTests
{
    private static readonly string[] RaisedBars = ["Health", "Speed", "AirControl"];

    [Fact]
    public void ThePreviewOfALevelNamesWhatItRaisesAndByHowMuch() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            VehicleStats panel = SummaryScreen.instance.vehicleStats;
            int car = GameData.CurrentVehicle.index;
            panel.SetNextUpgradeDisplay(true);
            panel.UpdateBars(car, normalized: false, animate: true);
            visit.Host.RunFor(0.5f);
            // Keeps only the bars whose gain is visible, with the text as shown. It must be read
            // before the upgrade, because the next refresh shows the level after that.
            Dictionary<string, string> previewed = RaisedBars
                .Where(bar => panel.Owner.Find($"BarLayoutGroup/{bar}/NextUpgradeStat") is { ActiveInHierarchy: true })
                .ToDictionary(bar => bar, bar => panel.Require<Text>($"BarLayoutGroup/{bar}/NextUpgradeStat").Value);
            Dictionary<string, float> before = RaisedBars.ToDictionary(bar => bar, bar => Shown(panel, bar));

            GameData.CurrentVehicle.Upgrade();
            panel.UpdateBars(car, normalized: false, animate: true);
            visit.Host.RunFor(0.5f);

            // Builds the same kind of dictionary from the numbers themselves: a bar going from 120
            // to 126 gives "+6", and one that didn't rise is left out. The comparison therefore
            // covers both which bars are named and by how much.
            Dictionary<string, string> risen = RaisedBars
                .Where(bar => Shown(panel, bar) > before[bar])
                .ToDictionary(bar => bar, bar => FormattableString.Invariant($"+{Shown(panel, bar) - before[bar]:0}"));
            // Two empty dictionaries would be equal, so at least one bar has to rise for the
            // comparison to mean anything.
            Assert.NotEmpty(risen);
            Assert.Equal(risen, previewed);
        });

    [Fact]
    public void ARivalsCarHandlesAsTheSameCarAtTheSameLevelInThePlayersHands() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            VehicleStats panel = SummaryScreen.instance.vehicleStats;
            VehicleSerializedData car = GameData.CurrentVehicle;
            string Handling()
            {
                visit.Host.RunFor(0.5f);
                return panel.Require<Text>("BarLayoutGroup/Handling/StatText").Value;
            }

            // The loop variable is the saved car's own level. UpdateBars is given no level and
            // must find it there, while UpdateBarWithCustomLevel is handed the same number, so
            // both paths are compared at each level from 0 up.
            for (car.level = 0; car.level < PartDatabase.MaxUpgradeLevel; car.level++)
            {
                panel.UpdateBars(car.index, normalized: false, animate: true);
                string own = Handling();
                panel.UpdateBarWithCustomLevel(car.index, car.level, normalized: false, animate: true);
                Assert.Equal(own, Handling());
            }
        });

    [Fact]
    public void ALevelThatCannotBeAffordedLooksItAndSellsNothing() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            // Worked out once, at level 0. The case that can't be afforded comes first and buys
            // nothing, so the price still holds for the second.
            int price = VehicleDatabase.CalculateNextUpgradeCost(GameData.CurrentVehicle.index);
            foreach ((int coins, bool affordable) in (ReadOnlySpan<(int, bool)>)[(price - 1, false), (price, true)])
            {
                // Adds only the difference, to land on an exact balance. From 0 coins and a price
                // of 500 it adds 499, then 1.
                GameData.Currency.AddCoinsFromPresent(coins - GameData.Currency.coins);
                visit.Click("UpgradeButton");
                Button buy = UIScreenManager.Get<UpgradeScreen>().Require<Button>("UpgradeButton");
                Assert.Equal(affordable ? Color.White : Color.Red, buy.Require<Text>("CoinText").Color);

                // Asks for the purchase directly instead of through the button, so the refusal
                // must come from the purchase itself and not from how the button looks.
                UIScreenManager.Get<UpgradeScreen>().UpgradeSelectedVehicle(GameData.CurrentVehicle.index);
                Assert.Equal(affordable ? 1 : 0, GameData.CurrentVehicle.level);
                UIScreenManager.instance.Back();
                visit.Host.RunFor(1.5f);
            }
        });

    [Fact]
    public void APremiumVersionThatCannotBeAffordedShowsItsGemsInRed() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            VehicleData premium = VehicleDatabase.instance.GetData("vehicle.hatchback.premium")!;
            visit.Click("UpgradeButton");
            UpgradeScreen screen = UIScreenManager.Get<UpgradeScreen>();
            foreach (
                (int gems, bool affordable) in (ReadOnlySpan<(int, bool)>)
                    [(premium.unlockCost - 1, false), (premium.unlockCost, true)]
            )
            {
                GameData.Currency.AddGemsByCheat(gems - GameData.Currency.gems);
                GameData.SetCurrentVehicle(premium.index);
                // The screen was opened while another car was current, so it has to be refreshed
                // after the premium car and the gems are set.
                screen.UpdateUpgradeScreenState();
                Assert.Equal(
                    affordable ? Color.White : Color.Red,
                    screen.Require<Text>("PurchasePremiumButton/GemText").Color
                );
            }
        });

    [Fact]
    public void ThePictureOfThePlayersCarOutlivesTheMemoryButNeverShowsAnotherPaint() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit(withWindow: true);
            GameData.CurrentVehicle.vehicleColors[3].unlocked = true;
            GameData.CurrentVehicle.equippedColorIndex = 3;
            Stage.ChangeVehicle(GameData.CurrentVehicle.index);
            // The paint is set and the vehicle put on stage beforehand, because the picture is
            // taken of what stands there. The routine runs over frames, so the test waits for it
            // to finish.
            Routine taking = SummaryScreen.instance.StartRoutine(VehicleDiorama.GeneratePlayerVehicleImage());
            Assert.True(visit.Host.RunUntil(() => taking.IsDone, 5f));

            // As on the first run after a launch, which has no picture in memory.
            ImageCache.instance.OnLowMemory();
            string fitted = VehicleDiorama.GetPlayerVehicleImage()!.Texture.Name;
            Assert.StartsWith("PlayerVehiclePreview", fitted);

            // No picture has been taken of the car in paint 0, so the stored one of paint 3 must
            // not be returned in its place.
            GameData.CurrentVehicle.equippedColorIndex = 0;
            Assert.NotEqual(fitted, VehicleDiorama.GetPlayerVehicleImage()!.Texture.Name);
        });

    [Fact]
    public void ThePictureOfACarJustChosenIsOfThatCarAsItStands() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit(withWindow: true);
            VehicleSerializedData car = GameData.CurrentVehicle;
            car.vehicleColors[3].unlocked = true;
            car.equippedColorIndex = 3;

            // As a pack or the versus screen chooses a car, just before a run, with no screen of the garage between.
            GameManager.SetCurrentVehicle(car.index);
            visit.Host.RunFrame();

            // The picture's name carries the car's index and then its paint, so car 0 in paint 3
            // needs "-0-3-" in it.
            Assert.Contains($"-{car.index}-3-", VehicleDiorama.GetPlayerVehicleImage()!.Texture.Name);
        });

    /// <summary>
    /// Reads a bar's number back from its text. The invariant culture keeps the result independent
    /// of the machine's settings, and text that isn't a plain number throws.
    /// </summary>
    private static float Shown(VehicleStats panel, string bar) =>
        float.Parse(
            panel.Require<Text>($"BarLayoutGroup/{bar}/StatText").Value,
            System.Globalization.CultureInfo.InvariantCulture
        );
}
