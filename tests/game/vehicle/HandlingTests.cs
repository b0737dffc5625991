/*
 * Drives cars on a flat road with simulated keys and mouse, and checks cruising, lane changes,
 * jumps and top speeds. Each test body is a static lambda given to Isolated.Run, and builds its
 * own FlatRoad, which starts the game and its static managers. ForEveryVehicle keeps one road for
 * all its cars: each launch replaces the car and resets the distance, but objects added to the
 * scene stay for the cars that follow. Failure messages carry the vehicle's id and level because
 * one test covers many cars.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;

namespace Brantox.Tests.Vehicles;

public sealed class HandlingTests
{
    [Fact]
    public void EveryVehicleCruisesStraightChangesLaneAndSettles() =>
        Isolated.Run(static () =>
            ForEveryVehicle(
                (road, name) =>
                {
                    road.Host.RunFor(2f);
                    Assert.True(MathF.Abs(road.Position.X) < 0.05f, $"{name} wandered to {road.Position}");
                    Assert.True(
                        MathF.Abs(road.Car.speedFactor - 1f) < 0.02f,
                        $"{name} cruises at {road.Car.magnitude}"
                    );

                    // Hold returns the elapsed time even when it gives up, so a car that never
                    // gets 6 m across reports about 3 s and fails the upper limit.
                    float seconds = road.Hold(Key.D, () => road.Position.X > 6f, 3f);
                    Assert.True(seconds is > 0.6f and < 1.2f, $"{name} took {seconds} s to move 6 m");
                    Assert.True(road.Slide < 10f, $"{name} slid {road.Slide} degrees");

                    // Course is positive to the right. Straightening up after the key is released
                    // gives a negative difference and passes; only turning further right by 10
                    // degrees or more fails.
                    float released = road.Course;
                    road.Host.RunFor(1f);
                    Assert.True(road.Course - released < 10f, $"{name} turned {road.Course - released} degrees more");
                    Assert.True(
                        road.Slide < 1f && road.Car.rBody.AngularVelocity.Length() < 0.05f,
                        $"{name} did not settle"
                    );

                    road.Hold(Key.A, () => road.Course < -20f, 4f);
                    // The time from Hold is dropped here, so the course is tested again to tell a
                    // finished swerve from a timeout.
                    Assert.True(
                        road.Course < -20f && road.Car.grounded && !road.Car.crashed,
                        $"{name} did not swerve back"
                    );
                }
            )
        );

    [Fact]
    public void EveryVehicleLandsAJumpOnItsWheelsForNothing() =>
        Isolated.Run(static () =>
        {
            bool built = false;
            ForEveryVehicle(
                (road, name) =>
                {
                    // The road exists only inside the callback, so the ramp is built on the first
                    // pass. Building it on each pass would pile ramps on the same spot.
                    if (!built)
                        BuildRamp(z: 60f);
                    built = true;

                    Assert.True(road.Host.RunUntil(() => road.Car.airborneTime > 0.8f, 5f), $"{name} did not fly");
                    // A condition that is never met keeps the key down for the full 0.2 s, which
                    // steers the car while it is in the air.
                    road.Hold(Key.D, () => false, 0.2f);
                    Assert.True(road.Host.RunUntil(() => road.Car.grounded, 6f), $"{name} did not land");
                    road.Host.RunFor(1f);
                    Assert.True(
                        road.Car.grounded && !road.Car.crashed && road.Car.speedFactor > 0.85f,
                        $"{name} did not drive on"
                    );
                    Assert.True(road.Damage.durability == road.Damage.durabilityMax, $"{name} paid for the landing");
                }
            );
        });

    [Fact]
    public void HigherLevelsAndClassesAreFasterAndDistanceMakesThemFasterStill() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            float Cruise(string id, int level, float metres = 0f)
            {
                road.Launch(VehicleDatabase.instance.GetIndex(id), level);
                // Must follow Launch, which sets the distance back to 0. The longer run below
                // gives the car time to gain the extra speed.
                GameManager.instance.distanceTravelled = metres;
                road.Host.RunFor(metres > 0f ? 10f : 1f);
                return road.Car.magnitude;
            }

            float stock = Cruise("vehicle.hatchback", 0);
            Assert.InRange(stock, 32.2f, 34f);
            // With a stock speed of 33, level 5 must pass 37, the premium car must reach 66 to
            // 84.7, and 2000 m must bring the stock car to 49.5, give or take 1.
            Assert.True(Cruise("vehicle.hatchback", 5) > stock + 4f);
            Assert.InRange(Cruise("vehicle.indy70s.premium", 5), stock * 2f, 84.7f);
            Assert.Equal(stock * 1.5f, Cruise("vehicle.hatchback", 0, metres: 2000f), 1f);
        });

    [Fact]
    public void SteeringFollowsTheMiddleOfTheWindowAsItIsNow() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            road.Launch();
            Controls.MoveMouse(new Vector2(700f, 100f));
            Controls.SetMouseButton(MouseButton.Left, true);
            road.Host.RunFor(0.05f);
            Assert.Equal(1f, road.Car.horizontalInput);

            // The mouse stays at x = 700. The middle of the wider window is at 960, so the same
            // point now lies left of it and the steering flips from 1 to -1.
            Display.Resize(1920, 1080);
            road.Host.RunFor(0.05f);
            Assert.Equal(-1f, road.Car.horizontalInput);
        });

    /// <summary>A 10 degree slope, 2 m high at its lip.</summary>
    internal static void BuildRamp(float z) =>
        FlatRoad.Box(new(0f, 0f, z), new(40f, 1f, 18f)).Transform.LocalEulerAngles = new Vector3(-10f, 0f, 0f);

    private static void ForEveryVehicle(Action<FlatRoad, string> drive)
    {
        using var road = new FlatRoad();
        foreach (VehicleData row in VehicleDatabase.instance.data)
        {
            // Tries only the two ends of the upgrade range. Levels count from 0, so the last is
            // one below the maximum.
            foreach (int level in new[] { 0, PartDatabase.MaxUpgradeLevel - 1 })
            {
                road.Launch(row.index, level);
                drive(road, $"{row.id} at level {level}");
            }
        }
    }
}
