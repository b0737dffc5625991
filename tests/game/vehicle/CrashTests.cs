/*
 * Drives a car on a flat road into each kind of mishap and checks the crash event, the label, the
 * thrown driver and the clock. Each test runs its body through Isolated.Run with a FlatRoad of its
 * own, launches the car, provokes something and lets the host run until the outcome can be read.
 * Time scale, the layer collision matrix and the crash label are shared by the whole game, so
 * several tests check that they are put back or left alone.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;
using Label = Brantox.Flow.CrashedScreen.CrashedType;

namespace Brantox.Tests.Vehicles;

public sealed class CrashTests
{
    [Theory]
    [InlineData("spin", Vehicle.CrashType.Alignment, Label.Spunout)]
    [InlineData("flip", Vehicle.CrashType.Alignment, Label.Flipped)]
    [InlineData("stall", Vehicle.CrashType.SlowSpeed, Label.Crashed)]
    [InlineData("water", Vehicle.CrashType.Water, Label.Water)]
    [InlineData("kill zone", Vehicle.CrashType.Alignment, Label.None)]
    [InlineData("wear", Vehicle.CrashType.Durability, Label.None)]
    public void EachCauseEndsTheRunOnceWithItsLabel(string mishap, Vehicle.CrashType cause, Label label) =>
        Isolated.Run(
            (mishap, cause, label),
            static expected =>
            {
                using var road = new FlatRoad();
                road.Launch();
                List<Vehicle.CrashType> crashes = [];
                Vehicle.onCrash += crashes.Add;

                Cause(road, expected.mishap);
                road.Host.RunFor(1f);
                // A list with exactly one entry also proves that the crash is not raised again
                // during the second that follows.
                Assert.Equal([expected.cause], crashes);
                // The label does not follow from the cause alone: a kill zone reports Alignment
                // like a spin, yet leaves None.
                Assert.Equal(expected.label, CrashedScreen.crashedBy);
                Assert.True(road.Car.ragdoll.ejected && !road.Car.driver.ActiveSelf);
            }
        );

    [Fact]
    public void TheDriverFliesOutInOnePieceThroughSlowMotionAndComesToRestSeeingStars() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            foreach (
                (int vehicle, Vehicle.CrashType cause) in new[]
                {
                    (0, Vehicle.CrashType.Force),
                    (11, Vehicle.CrashType.Durability),
                }
            )
            {
                road.Launch(vehicle);
                road.Host.RunFor(0.5f);
                road.Car.Crash(cause, true);
                Ragdoll driver = road.Car.ragdoll;
                // The ragdoll must start out at the car, not wherever its parts were last.
                Assert.True(Vector3.Distance(driver.pelvis.Position, road.Position) < 2f);

                float slowest = 1f;
                float furthestLimb = 0f;
                // The condition doubles as a sampler, noting the slowest time scale and the
                // longest reach from pelvis to bone while the host runs.
                bool rested = road.Host.RunUntil(
                    () =>
                    {
                        slowest = MathF.Min(slowest, Clock.TimeScale);
                        furthestLimb = MathF.Max(
                            furthestLimb,
                            driver.bones.Max(bone => Vector3.Distance(bone.Position, driver.pelvis.Position))
                        );
                        return driver.rested;
                    },
                    14f
                );

                Assert.True(rested, $"The pelvis still moves at {driver.pelvis.Velocity} at {driver.pelvis.Position}");
                // Slow motion has to reach a tenth and be over by the time the driver rests.
                Assert.Equal((0.1f, 1f), (slowest, Clock.TimeScale));
                // Below 0.3 the limbs would have collapsed into the pelvis; above 1.3 the body
                // would have come apart.
                Assert.InRange(furthestLimb, 0.3f, 1.3f);
                Assert.InRange(driver.pelvis.Position.Y, 0f, 0.6f);
                Assert.True(
                    Ragdoll.delaySequenceComplete && driver.GetComponentInChildren<HeadStars>() is { IsRunning: true }
                );
            }
        });

    [Fact]
    public void AShieldAbsorbsWaterButNotASpinAndLeavesTrafficSolidAgain() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            // The shield works by switching off collisions between two layers, which outlives the
            // car unless it is switched back on.
            static bool TrafficIsSolid() => PhysicsWorld.LayersCollide(GameLayers.Vehicle, GameLayers.TrafficVehicle);

            road.Launch();
            road.Car.shieldController.Activate(5f);
            road.Car.Crash(Vehicle.CrashType.Water, true);
            Assert.False(road.Car.crashed || TrafficIsSolid());
            // A spin gets through the shield, and the crash must end the shield's effect on
            // traffic as well.
            road.Car.Crash(Vehicle.CrashType.Alignment, true);
            Assert.True(road.Car.crashed && TrafficIsSolid());

            road.Restart();
            road.Car.shieldController.Activate(5f);
            // Destroyed long before the shield's five seconds are up, so the cleanup cannot rely
            // on the timer.
            road.Car.Owner.DestroyNow();
            Assert.True(TrafficIsSolid());
        });

    [Fact]
    public void AGhostNeitherCrashesThePlayerNorWritesHisLabelNorEndsHisPause() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            road.Launch();
            GameManager.instance.mainPath = FlatRoad.Path();
            Vehicle ghost = FlatRoad.BuildCar(1, isPlayer: false);
            road.Host.RunFrame();
            // Surrounds the ghost only; the player drives along X 0, fifty units away.
            FlatRoad.Box(new(50f, 1f, 300f), new(10f), GameLayers.Trigger, new KillZone());
            ghost.xForm.SetPositionAndRotation(new(50f, 1f, 300f), Rotations.Euler(0f, 180f, 0f));
            road.Host.RunFor(0.2f);
            Assert.False(road.Car.crashed);
            Assert.Equal(Label.None, CrashedScreen.crashedBy);

            ghost._Crash(Vehicle.CrashType.Alignment, true);
            Assert.True(Vector3.Distance(ghost.ragdoll.pelvis.Position, ghost.xForm.Position) < 2f);
            Assert.True(road.Host.RunUntil(() => Clock.TimeScale <= 0.1f, 1f));
            // Pausing in the middle of the ghost's slow motion: when that runs out, it must not
            // set the time scale back from 0.
            GameManager.Pause(true);
            road.Host.RunFor(3f);
            Assert.Equal(0f, Clock.TimeScale);
        });

    [Fact]
    public void ARestartInMidAirDrivesOffAsANewCarWould() =>
        Isolated.Run(static () =>
        {
            using var road = new FlatRoad();
            HandlingTests.BuildRamp(z: 60f);
            road.Launch();
            // A touch of steering before the ramp gives the car sideways motion that the restart
            // has to clear.
            road.Hold(Key.D, () => false, 0.1f);
            Assert.True(road.Host.RunUntil(() => road.Car.airborneTime > 0.5f, 5f));

            road.Restart();
            Assert.Equal((false, 0f), (road.Car.airborne, road.Car.airborneTime));
            road.Host.RunFor(1f);
            // A second after the restart the car is where a fresh launch at 33 a second would put
            // it, still on the centre line.
            Assert.Equal(0f, road.Position.X, 0.05f);
            Assert.Equal(33f, road.Position.Z, 1.5f);
        });

    /// <summary>
    /// Sets up the mishap and leaves the crash to the running game. The zones begin at Z 15, which
    /// a car doing 33 a second reaches well within the caller's one second.
    /// </summary>
    private static void Cause(FlatRoad road, string mishap)
    {
        RigidBody body = road.Car.rBody;
        switch (mishap)
        {
            case "spin":
                body.Rotation = Rotations.Euler(0f, 100f, 0f);
                break;
            case "flip":
                // Lifted by 3 so that the car can lie on its side without being pushed into the
                // road.
                body.Transform.SetPositionAndRotation(Vector3.UnitY * 3f, Rotations.Euler(0f, 0f, 100f));
                break;
            case "stall":
                body.Velocity = Vector3.UnitZ * 5f;
                break;
            case "water":
                FlatRoad.Box(new(0f, 0f, 40f), new(40f, 3f, 50f), GameLayers.Water, new WaterZone());
                break;
            case "kill zone":
                FlatRoad.Box(new(0f, 0f, 20f), new(10f), GameLayers.Trigger, new KillZone());
                break;
            default:
                // Ends only because each hit takes durability away; a hit that cost nothing would
                // loop forever.
                while (road.Damage.durability > 0f)
                    road.Damage.DestructibleHit(road.Position, 25f);
                break;
        }
    }
}
