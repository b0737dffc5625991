/*
 * Checks the arithmetic that turns a vehicle's level into its figures, and that each vehicle's top
 * figures stay within fixed limits. The first test overwrites one vehicle's settings with round
 * numbers, so that the results can be worked out by hand. It initialises the settings again after
 * each change of level, before reading the upgraded values.
 */
using Brantox.Core;
using Brantox.Vehicles;

namespace Brantox.Tests.Vehicles;

public sealed class UpgradeTests : EngineTest
{
    [Fact]
    public void StatsRunFromStockToTopAndStabilityIsAlwaysAtItsBest()
    {
        GameData.Load();
        VehicleSettings car = GameData.GetVehicleSettings(0);
        (car.stockMagnitude, car.maxMagnitude, car.engineTorque, car.upgradeSettings.torqueBonusPerLevel) = (
            30f,
            40f,
            1000f,
            100f
        );

        GameData.GetVehicle(0).level = 2;
        car.Initialise(0);
        // From 30 to 40 in five levels is 2 a level, so level 2 gives 34 and the next 36. The
        // torque of 1000 belongs to the top level: three levels short takes off 300.
        Assert.Equal(
            (34f, 36f, 40f, 700f),
            (car.UpgradedMagnitude, car.NextUpgradedMagnitude, car.MaximumUpgradedMagnitude, car.UpgradedTorque)
        );
        Assert.Equal(car.inputDecayRate, car.upgradedInputDecay);

        car.InitialiseWithCustomLevel(0);
        Assert.Equal((30f, car.stockInputDecay), (car.UpgradedMagnitude, car.upgradedInputDecay));
        car.InitialiseWithCustomLevel(5);
        // At level 5 there is no higher step, so the next value stays at the maximum of 40.
        Assert.Equal(40f, car.NextUpgradedMagnitude);
    }

    [Fact]
    public void EveryVehicleFitsTheGaragesBars()
    {
        foreach (VehicleData row in VehicleDatabase.instance.data)
        {
            VehicleSettings car = GameData.GetVehicleSettings(row.index);
            VehicleUpgradeSettings top = car.upgradeSettings;
            Assert.True(
                car.maxMagnitude < 84.7f
                    && top is { maxDurability: <= 305f, maxLateralAirForce: <= 28f, maxPickupDuration: <= 20f },
                row.id
            );
        }
    }
}
