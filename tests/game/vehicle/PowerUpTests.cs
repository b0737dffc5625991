/*
 * Tests what pickups do to the player's car, how the manager picks kinds, and how boosts and
 * weapons behave over time. Tests on the road either place items in the car's path or call
 * Pickup.ApplyPickup directly, then step the host until the effect shows. The manager's random
 * generator, its blocked kinds and its static hooks keep their state between calls, so the order
 * of steps within a test matters.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;
using Kind = Brantox.Vehicles.Pickup.PickupType;

namespace Brantox.Tests.Vehicles;

public sealed class PowerUpTests
{
    [Fact]
    public void EachPickupWorksOnceAndRunsOut() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            road.Launch();
            Vehicle car = road.Car;
            List<int> repairs = [];
            // Subscribed after the launch, so the list holds only what is reported once the car is
            // on its way.
            VehicleDamage.onDurabilityChanged += repairs.Add;

            // Leaves out the enum's lowest value and sets the rest 5 m apart from z = 10, so the
            // car meets them in enum order.
            Pickup[] items = [.. Enum.GetValues<Kind>().Skip(1).Select((kind, i) => Place(kind, 10f + i * 5f))];
            road.Host.RunFor(2f);
            Assert.All(items, item => Assert.False(item.isActive || item.Owner.ActiveSelf));
            // The exact list proves both order and number: a repair applied twice would add an
            // entry.
            Assert.Equal([5, 25, 50], repairs);
            Assert.True(
                car is { isShielded: true, hasLMGs: true, hasLauncher: true, isBoosting: true, speedFactor: > 1.1f }
            );

            // The pickup time depends on the car's upgrades. The 4 s on top let the speed fall
            // from above 1.1 to within 2% of cruising.
            road.Host.RunFor(car.settings.UpgradedPickupDuration + 4f);
            Assert.True(
                car
                    is {
                        isShielded: false,
                        hasLMGs: false,
                        hasLauncher: false,
                        isBoosting: false,
                        speedFactor: < 1.02f,
                        crashed: false
                    }
            );
            Assert.False(car.launcher!.missile.launched);
        });

    [Fact]
    public void KindsFollowTheSeedAndABlockedOneBecomesASmallRepair() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            PickupManager manager = PickupManager.instance;
            Kind[] Draw()
            {
                // Seeding again before each draw makes both lists come from the same numbers, so
                // they can be compared item by item.
                manager.SeedRNG(new SeededRandom(7));
                return [.. Enumerable.Range(0, 60).Select(_ => manager.GetPickup(Kind.Random).pickupType)];
            }

            Kind[] free = Draw();
            Assert.Equal(8, free.Distinct().Count());
            manager.BlockKind(Kind.Shield, 30f);
            // Only the shields change, each in its own place. A block that used up more or fewer
            // random numbers would shift the kinds after it.
            Assert.Equal(free.Select(kind => kind == Kind.Shield ? Kind.SmallRepair : kind), Draw());

            // The kind returned by this hook wins even over an explicit request for a coin, and
            // the second hook must then stay silent.
            PickupManager.onHandlePercentilesBefore = () => (int)Kind.Shield;
            PickupManager.onHandlePercentilesAfter = _ => Assert.Fail("A forced kind is not recorded again.");
            Assert.Equal(Kind.Shield, manager.GetPickup(Kind.Coin).pickupType);
        });

    [Fact]
    public void ABoostGathersNoForceDuringAPause() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            road.Launch();
            road.Host.RunFor(0.5f);
            road.Car.nitroController.ActivateBoost();
            // The boost starts just before the pause and runs for only 0.1 s after it. Force
            // gathered over the 5 s between would push the speed past 36.
            GameManager.Pause(true);
            road.Host.RunFor(5f);
            GameManager.Pause(false);
            road.Host.RunFor(0.1f);
            Assert.InRange(road.Car.magnitude, 33f, 36f);
        });

    [Theory]
    [InlineData(Kind.LMG)]
    [InlineData(Kind.Launcher)]
    public void WeaponsBreakAPropLongBeforeTheCarArrives(Kind weapon) =>
        Isolated.Run(
            weapon,
            static weapon =>
            {
                using var road = new FlatRoad();
                var prop = new Destructible { reparentOnStart = false };
                FlatRoad.Box(new(0f, 1f, 80f), new(4f, 2f, 1f), GameLayers.Destructible, prop);
                road.Launch();
                Pickup.ApplyPickup(weapon, 0f);
                Assert.True(road.Host.RunUntil(() => prop.destroyed, 3f));
                // The prop stands at 80, so the car is still at least 15 m short when it breaks,
                // which rules out a collision.
                Assert.True(road.Position.Z < 65f);
            }
        );

    [Fact]
    public void AMissileLaunchesOnceItsRailIsShownAgain() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            road.Launch();
            Pickup.ApplyPickup(Kind.Launcher, 0f);
            // Must be shorter than the missile's wait, or it would be gone before the rail is
            // hidden.
            road.Host.RunFor(0.2f);

            // Hiding the rail ends the missile's wait; showing it again must start a fresh one.
            SceneObject rail = road.Car.launcher!.Require<SceneObject>("Launcher_Base");
            rail.SetActive(false);
            road.Host.RunFor(0.1f);
            rail.SetActive(true);
            Assert.True(road.Host.RunUntil(() => road.Car.launcher.missile.launched, 1f));
        });

    /// <summary>
    /// The magnitude drops from 60 at 1 m to 48 at 3 m. It is 12 at both 14 m and 40 m, so distance
    /// does not bring it down to zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(3f, 48f)]
    [InlineData(14f, 12f)]
    [InlineData(40f, 12f)]
    public void AnExplosionWeakensWithDistance(float metres, float magnitude) =>
        Assert.Equal(magnitude, Missile.MagnitudeAt(metres), 0.01f);

    /// <summary>
    /// An item has two switches, its own flag and its object's active state, and both must be on.
    /// The object is activated last, when it already stands in its new place.
    /// </summary>
    private static Pickup Place(Kind kind, float z)
    {
        Pickup item = PickupManager.instance.GetPickup(kind);
        item.isActive = true;
        item.Transform.Position = Vector3.UnitZ * z;
        item.Owner.SetActive(true);
        return item;
    }
}
