/*
 * Checks what the player's car pays for meeting traffic, with and without a power-up. Tailgate
 * launches it on the game's own road and moves it close behind a car going the same way. Each test
 * then steps the host until that car has crashed or gone, and compares durability, and in the
 * plain hit also speed.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Vehicles;
using Brantox.World;
using Kind = Brantox.Vehicles.Pickup.PickupType;

namespace Brantox.Tests.Vehicles;

public sealed class TrafficHitTests
{
    [Fact]
    public void AHitAtThirtyCostsTwentyAndTheCarCarriesOn() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            VehicleTraffic victim = Tailgate(road, metres: 7f);
            // Replaces the speed set by Tailgate, so that the car closes in at about 30 whatever
            // the traffic's cruising speed is.
            road.Car.rBody.Velocity = road.Car.xForm.Forward * (VehicleTraffic.CruiseSpeed + 30f);

            Assert.True(road.Host.RunUntil(() => victim.crashed, 1f));
            Assert.Equal(20f, road.Damage.durabilityMax - road.Damage.durability, 1.5f);
            Assert.InRange(road.Car.rBody.Velocity.Length(), 39f, 42f);

            // The hit is spent: breaking a prop does not ram that car again.
            Vector3 velocity = road.Car.rBody.Velocity;
            road.Damage.DestructibleHit(road.Position, 1f);
            // No frame runs between the two readings, so only DestructibleHit could have changed
            // the velocity, and exact equality is fair.
            Assert.Equal(velocity, road.Car.rBody.Velocity);

            road.Host.RunFor(0.5f);
            Assert.True(!road.Car.crashed && road.Car.magnitude > 30f, $"The car is down to {road.Car.magnitude}");
        });

    [Theory]
    [InlineData(Kind.Shield, 12f)]
    [InlineData(Kind.LMG, 25f)]
    [InlineData(Kind.Launcher, 35f)]
    public void APowerUpWrecksTheCarAheadForNothing(Kind powerUp, float metres) =>
        Isolated.Run(
            (powerUp, metres),
            static attack =>
            {
                using var road = new FlatRoad();
                VehicleTraffic victim = Tailgate(road, attack.metres);
                Pickup.ApplyPickup(attack.powerUp, 5f);
                Assert.True(road.Host.RunUntil(() => !victim.active, 1.8f));
                // The victim has to be taken out of play without ever counting as crashed, and the
                // player's durability must stay full.
                Assert.False(victim.crashed);
                Assert.Equal(road.Damage.durabilityMax, road.Damage.durability);
            }
        );

    /// <summary>Puts the player's car so far behind the nearest car that is going its way.</summary>
    private static VehicleTraffic Tailgate(FlatRoad road, float metres)
    {
        road.LaunchInTraffic();
        road.Host.RunFor(0.5f);
        // Skips cars already set to crash and those not heading along +z, then takes the lowest z.
        // If none is left MinBy gives null, and the next line throws.
        VehicleTraffic victim = TrafficManager
            .instance.allVehicles.Where(car => car.active && !car.willCrash && car.rBodyXForm.Forward.Z > 0.9f)
            .MinBy(car => car.rBody.Position.Z)!;
        Quaternion heading = victim.rBody.Rotation;
        // Steps back along the victim's own heading, so the player is straight behind it on a bend
        // too. The height stays the player's own.
        Vector3 place = victim.rBody.Position - heading * Vector3.UnitZ * metres;
        road.Car.xForm.SetPositionAndRotation(place with { Y = road.Position.Y }, heading);
        road.Car.rBody.Velocity = road.Car.xForm.Forward * road.Car.magnitude;
        return victim;
    }
}
