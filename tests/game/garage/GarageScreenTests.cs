/*
 * Clicks through the garage's paint, wheel, costume and collection screens and checks what reaches
 * GameData, the mission counters and the widgets. Each test runs through Isolated.Run and opens
 * its own GarageVisit, which loads the home scene and stops at the hub. Tests then write unlocks
 * or card counts straight into GameData before they open the screen that shows them.
 */
using Brantox.Core;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.Vehicles;
using static Brantox.Tests.Garage.GarageVisit;

namespace Brantox.Tests.Garage;

public sealed class GarageScreenTests
{
    [Fact]
    public void OnlyARealChangeOfAnOwnedItemCountsForMissions() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            GameData.CurrentVehicle.vehicleColors[4].unlocked = true;
            GameData.GetPart(Part("wheel.daisy")).unlocked = true;

            // The one that is on, a locked one, and another twice. Owned items come first, the rarest parts foremost.
            visit.Click(
                "CustomiseButton",
                "SwatchButtonParent[1]",
                "SwatchButtonParent[3]",
                "SwatchButtonParent[2]",
                "SwatchButtonParent[2]"
            );
            // The new wheels come first here, ahead of the fitted ones at [2], whereas the new
            // paint stood at [2] behind the fitted one. In each tab only one of the four clicks is
            // a real change, hence the counts of 1 below.
            visit.Click(
                "PartTab/Wheels",
                "SwatchButtonParent[2]",
                "SwatchButtonParent[3]",
                "SwatchButtonParent[1]",
                "SwatchButtonParent[1]"
            );
            visit.Player.Press(Key.Q);

            Assert.Equal(4, GameData.CurrentVehicle.equippedColorIndex);
            Assert.Equal(Part("wheel.daisy"), GameData.CurrentVehicle.equippedPartIndices[PartType.WHEEL]);
            Assert.Equal(1, BrantoxMissions.GetStat("change_paint"));
            Assert.Equal(1, BrantoxMissions.GetStat("change_wheels"));
        });

    [Fact]
    public void AChosenCostumeIsSavedAtOnce() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            int pirate = CostumeDatabase.GetIndex("costume.pirate");
            GameData.GetCostume(pirate).unlocked = true;
            // Saves the unlock beforehand, so that after the reload the choice of costume is all
            // that the click itself must have saved.
            GameData.Save(sync: true);

            visit.Click("Costumes", "Button_stume.pirate");

            // Reads the saved state back over the one in memory. The test does not save after the
            // click, so the pirate survives only if the click saved it.
            GameData.Load();

            Assert.Equal(pirate, GameData.GetCurrentCostumeIndex);
        });

    [Fact]
    public void TheStatPanelFillsEveryBarAndLeavesTheCarsOwnSettingsAlone() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            VehicleStats panel = SummaryScreen.instance.vehicleStats;
            VehicleSettings car = GameData.GetVehicleSettings(0);
            car.Initialise(0);
            float Fill(string bar) => panel.Require<Image>($"BarLayoutGroup/{bar}/BarUpgraded").FillAmount;

            panel.UpdateBars(0, normalized: false, animate: true);
            visit.Host.RunFor(0.3f);
            // A stockMagnitude of 50, for instance, would fill 50 * 3.6 / 305 = 0.59 of the bar.
            Assert.Equal(car.stockMagnitude * 3.6f / 305f, Fill("Speed"), 0.001f);
            Assert.InRange(Fill("Handling"), 0.1f, 0.99f);

            // Levels count from zero, so MaxUpgradeLevel - 1 is the highest, and there each
            // normalized bar must be full.
            panel.UpdateBarWithCustomLevel(0, PartDatabase.MaxUpgradeLevel - 1, normalized: true, animate: true);
            visit.Host.RunFor(0.3f);
            Assert.All(["Speed", "Health", "Handling", "AirControl"], bar => Assert.Equal(1f, Fill(bar), 0.001f));
            visit.Player.Expect("TitleBG/LevelText", "Max");
            // The panel has just shown the top level, yet the car's settings must still give the
            // stock value.
            Assert.Equal(car.stockMagnitude, car.UpgradedMagnitude);
        });

    [Fact]
    public void TheDetailedCardOffersToUnlockAtTenCardsAndStepsRoundTheCatalogue() =>
        Isolated.Run(static () =>
        {
            using var visit = new GarageVisit();
            visit.Click("BottomButtons/Collection");
            int pickup = Car("vehicle.pickup");

            GameData.GetVehicle(pickup).cardsCollected = 9;
            VehicleCollectionScreen.instance.OpenDetailedStatsCard(pickup);
            visit.Player.Expect("CardRoot/ProgressBar/Text", "9/10");
            visit.Player.ExpectAbsent("EquipOrUnlockButton");

            GameData.GetVehicle(pickup).cardsCollected = 10;
            VehicleCollectionScreen.instance.OpenDetailedStatsCard(pickup);
            visit.Player.Expect("EquipOrUnlockButton/Text", "Unlock");

            // The expected name belongs to the row with the greatest order, so two steps left from
            // the pickup must have passed the start of the catalogue and come in again at its end.
            visit.Click("VehicleSelectButtons/Left", "VehicleSelectButtons/Left");
            visit.Player.Expect("CardRoot/TopText", VehicleDatabase.instance.data.MaxBy(row => row.order)!.displayName);
            visit.Click("CloseButton");
            visit.Player.Expect("PickupCard");
        });
}
