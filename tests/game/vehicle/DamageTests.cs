/*
 * Checks what damage does to a car: the cost of a hit, parts that swing and then fly off, repair
 * on restart, skid marks and the driver's shadow. Each test launches cars on a flat road, causes
 * damage through the physics or by calling the damage component directly, and reads the zones and
 * renderers afterwards. Tests that loop over the vehicle database reuse one road, so each launch
 * must start with an undamaged car.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;
using Brantox.Vehicles;

namespace Brantox.Tests.Vehicles;

public sealed class DamageTests
{
    [Fact]
    public void AWallCostsAQuarterOfTheSpeedAboveTenAndThrowsTheDriverOnAtFullSpeed() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            FlatRoad.Box(new(0f, 0.5f, 30f), new(20f, 1f, 1f));
            road.Launch();
            List<float> hits = [];
            VehicleDamage.onApplyDamage += (_, magnitude, _, _) => hits.Add(magnitude);

            Assert.True(road.Host.RunUntil(() => road.Car.crashed, 2f));
            // A quarter of the speed above ten: 23 / 4 = 5.75. Single also demands that the wall
            // is counted once.
            Assert.Equal((33f - 10f) / 4f, Assert.Single(hits), 0.2f);
            // The driver keeps the speed the car had before the wall took it away.
            Assert.InRange(road.Car.ragdoll.pelvis.Velocity.Z, 32f, 35f);
        });

    [Fact]
    public void EveryHingedPartSwingsThenFliesOff() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            foreach (VehicleData row in VehicleDatabase.instance.data)
            {
                road.Launch(row.index);
                road.Host.RunFor(0.2f);
                road.Damage.UnhingeAll();
                // Parts that let go within a second are left out, because the next check expects
                // these to be still attached after that long.
                VehicleDamageZone[] hinged = [.. road.Damage.damageZones.Where(zone => zone.unhingedDetachTime > 1f)];
                road.Host.RunFor(1f);
                Assert.All(
                    hinged,
                    zone =>
                        Assert.True(
                            IsOnCar(zone) && zone.undamagedBone.LocalScale == Vector3.Zero,
                            $"{row.id}: {zone.Name}"
                        )
                );

                // Waits the longest detach time on top of the second already run. The nullable
                // cast makes Max return null instead of throwing when a car has no such parts.
                road.Host.RunFor(hinged.Max(zone => (float?)zone.unhingedDetachTime) ?? 0f);
                Assert.All(hinged, zone => Assert.False(IsOnCar(zone), $"{row.id}: {zone.Name}"));
                Assert.True(MathF.Abs(road.Course) < 3f, $"{row.id} was pulled {road.Course} degrees off course");
            }
        });

    [Fact]
    public void ARestartRepairsTheCarCancelsADetachAndRepeatsTheSameDraws() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            road.Launch();
            VehicleDamageZone door = road.Damage.damageZones.First(zone => zone.unhingedDetachTime > 1f);
            // Drawn before any damage, so it is the first number of the run and can be compared
            // after the restart.
            double firstDraw = road.Damage.rng.NextDouble();
            Assert.True(
                road.Damage.ApplyDamage(road.Position, 60f, true, Array.IndexOf(road.Damage.damageZones, door))
            );
            // A hit of 60 takes only 25 from durability, and damages the body as well as the door
            // it was aimed at.
            Assert.Equal(road.Damage.durabilityMax - 25f, road.Damage.durability);
            Assert.True(door.unhinged && road.Damage.bodyZone.damaged);

            road.Restart();
            // Runs past the moment when the door would have come off, so a detach left pending
            // would show.
            road.Host.RunFor(door.unhingedDetachTime + 1f);
            Assert.Equal(road.Damage.durabilityMax, road.Damage.durability);
            Assert.True(
                IsOnCar(door) && !door.hingePartClone!.ActiveSelf && door.undamagedBone.LocalScale == Vector3.One
            );
            Assert.Equal(firstDraw, road.Damage.rng.NextDouble());
        });

    [Fact]
    public void ASlideLeavesMarksAndCruisingLeavesNone() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            road.Launch();
            Mesh marks = SkidMarks.instance!.Require<MeshRenderer>().Mesh!;
            road.Host.RunFor(2f);
            // The corners exist from the start, all at zero, so unused marks are recognised by
            // position.
            Assert.All(marks.Positions, corner => Assert.Equal(Vector3.Zero, corner));

            road.Hold(Key.D, () => false, 1f);
            Assert.InRange(marks.Colors.Count(colour => colour.A > 40), 50, 1000);
            // The bounds reach far down the road, so the mesh is not culled by where its first
            // marks happen to lie.
            Assert.True(marks.Bounds.Contains(new Vector3(0f, 0f, 50_000f)));
        });

    [Fact]
    public void TheSeatedDriverCastsAShadowOnlyWhereItCouldFallOutsideTheCarsOwn() =>
        Isolated.Run(static () =>
        {
            // Cars whose seated driver casts no shadow of his own; any other car in the database
            // is expected to let him cast one.
            string[] closed =
            [
                "vehicle.pickup",
                "vehicle.muscle",
                "vehicle.rally",
                "vehicle.hotrod",
                "vehicle.pickup.premium",
                "vehicle.fastbackspecial",
                "vehicle.icecream",
            ];
            using var road = new FlatRoad();
            foreach (VehicleData row in VehicleDatabase.instance.data)
            {
                road.Launch(row.index);
                road.Host.RunFor(0.2f);
                bool open = !closed.Contains(row.id);
                Assert.True(DriverCasts(road.Car) == open, $"{row.id}, seated");

                VehicleDamageZone? door = road.Damage.damageZones.FirstOrDefault(zone =>
                    zone.Name.StartsWith("Door", StringComparison.Ordinal)
                );
                // Some cars may have no door zone; they go straight on to the restart check.
                if (door is not null)
                {
                    door.UnHinge();
                    Assert.True(DriverCasts(road.Car), $"{row.id}, with a door hanging loose");
                }

                road.Restart();
                road.Host.RunFor(0.2f);
                Assert.True(DriverCasts(road.Car) == open, $"{row.id}, repaired");
            }

            // Uses a closed car on purpose: its driver casts nothing while seated, so the shadows
            // seen below must have been switched on by the throw.
            road.Launch(VehicleDatabase.instance.data.First(row => row.id == closed[0]).index);
            road.Host.RunFor(0.2f);
            road.Car.Crash(Vehicle.CrashType.Force, true);
            road.Host.RunFor(0.1f);
            Renderer[] thrown = road.Car.ragdoll.GetComponentsInChildren<Renderer>();
            // Guards the next check, which would pass on an empty list.
            Assert.Contains(thrown, part => part is SkinnedMeshRenderer);
            Assert.All(thrown, part => Assert.True(part.IsRunning && part.CastShadows, part.Name));
        });

    private static bool DriverCasts(Vehicle car)
    {
        SkinnedMeshRenderer[] parts = car.driver.GetComponentsInChildren<SkinnedMeshRenderer>();
        // All is true for an empty list, so a driver without renderers has to fail here. With a
        // mixture of parts, one that casts nothing makes the answer false.
        Assert.NotEmpty(parts);
        return parts.All(part => part.CastShadows);
    }

    /// <summary>
    /// Judged by the clone's ancestors: a detached part no longer has a Vehicle above it. The zone
    /// must have a clone, as hinged ones do.
    /// </summary>
    private static bool IsOnCar(VehicleDamageZone zone) =>
        zone.hingePartClone!.GetComponentInParent<Vehicle>() is not null;
}
