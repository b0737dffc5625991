/*
 * Plays traffic on roads laid from named sections and checks how cars keep their lanes, queue,
 * crash, spawn and give chase. Each body is a static lambda handed to Isolated.Run, so it meets
 * the game's static state fresh in its own process, and nothing it changes there reaches another
 * test. Through builds the road, the tow calls carry the player along it until a condition holds,
 * and Host.RunFor lets the game run on for a moment. Several tests first call Manager.Reset to
 * clear the road, so that the cars they then count are those they released themselves.
 */
using System.Numerics;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Replay;
using Brantox.World;
using static Brantox.Flow.ScoreMessageManager;
using static Brantox.Tests.World.RoadRun;
using static Brantox.World.VehicleTraffic;

namespace Brantox.Tests.World;

public sealed class TrafficTests
{
    private static TrafficManager Manager => TrafficManager.instance;

    [Fact]
    public void TrafficTurnsOncomingEarlyKeepsItsLanesAcrossSeamsAndScoresNearMisses() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through(
                "Opening Meadow_BendLeft Meadow_Hill Meadow_BendRight Lane Dirt_Enter Canyon_Cave Dirt_Exit"
            );
            // Keyed by spawnIndex: the section and position at the car's last sighting, and how
            // many times it has been seen.
            Dictionary<int, (TrackSection? Section, Vector3 Position, int Seen)> sightings = [];
            int seams = 0;
            // The checks live inside the stop condition, so they are repeated at each look while
            // the tow goes on, until 2900 metres are covered.
            run.TowUntil(() =>
            {
                run.Host.RunFor(0.1f);
                foreach (VehicleTraffic car in Traffic.Where(car => !car.crashed && !car.lowLOD))
                {
                    Vector3 position = car.rBodyXForm.Position;
                    RoadView road = RoadView.At(RoadView.Along(position));
                    // Measured to either side of the road's middle: a car straddling the middle
                    // fails as surely as one that has left the road.
                    Assert.InRange(Math.Abs(road.LineOf(position)), 1.5f, 9.3f);
                    Assert.InRange(position.Y - road.Middle.Y, -0.15f, 0.15f);
                    // A car not yet known gives a default entry with Seen at 0, and its first
                    // sighting stores 1. Six sightings store 6, so a car is first compared on its
                    // seventh, which leaves it time to get going.
                    if (sightings.TryGetValue(car.spawnIndex, out var before) && before.Seen > 5)
                    {
                        seams += before.Section == car.currentSection ? 0 : 1;
                        // Oncoming cars travel against the road's direction. Flipping the sign
                        // makes progress and heading positive for both kinds, so one pair of
                        // limits serves them.
                        float sign = car.currentDirection == Direction.Oncoming ? -1f : 1f;
                        Assert.True(
                            Vector3.Dot(position - before.Position, road.Direction) * sign > 0.5f,
                            "A car has stalled."
                        );
                        // For unit vectors 0.9 is the cosine of about 26 degrees, which leaves
                        // room for bends but not for a car turned across its lane.
                        Assert.True(
                            Vector3.Dot(car.rBodyXForm.Forward, road.Direction) * sign > 0.9f,
                            "A car goes sideways."
                        );
                    }

                    sightings[car.spawnIndex] = (car.currentSection, position, before.Seen + 1);
                }

                // Near misses must score nothing over the first 600 metres; after that the left
                // side is true and the points are free to grow.
                Assert.True(Metres > 600f || Points(ScoreMessageType.Miss) == 0);
                return Metres > 2900f;
            });

            Assert.True(seams > 10, $"{seams} seams were crossed.");
            Assert.True(
                Points(ScoreMessageType.Miss) > 0
                    && Points(ScoreMessageType.Spelunker) > 0
                    && Points(ScoreMessageType.Pass) > 0
                    && Points(ScoreMessageType.Distance) > 0
            );

            // The sections are used again, and must not remember which way their cars went.
            run.Restart();
            Assert.All(Traffic, car => Assert.Equal(Direction.SameDirection, car.currentDirection));
        });

    [Theory]
    [InlineData("Meadow_Welcome Meadow_Straight", "pickup", true)]
    [InlineData("Opening", "pickup", true)]
    [InlineData("Opening", null, false)]
    public void AtARedLightCarsQueueAndCrossTrafficFlows(string lead, string? secondCar, bool red) =>
        Isolated.Run(
            (lead, secondCar, red),
            static given =>
            {
                using RoadRun run = Through(given.lead + " Town_Street Town_Crossroads Town_Street", given.secondCar);
                // Names are matched by their beginning, so whatever follows it in a section's name
                // does not matter.
                run.TowUntil(() => Here.Section.Name.StartsWith("Town_Street", StringComparison.Ordinal), speed: 60f);
                bool queued = false;
                bool crossed = false;
                run.TowUntil(
                    () =>
                    {
                        // Queueing and crossing may show only for a moment, so each look is or-ed
                        // into a flag that stays set once the thing has been seen.
                        queued |= Traffic.Any(car => car.parked && Math.Abs(car.rBodyXForm.Position.X) < 10f);
                        crossed |= Traffic.Any(car => car.usesSpawner && Math.Abs(car.rBodyXForm.Position.X) < 5f);
                        // The tow ends inside the crossroads, once the player's Z in the end
                        // node's own frame has passed -20.
                        return Here.Section.Name.StartsWith("Town_Crossroads", StringComparison.Ordinal)
                            && Here.Section.endNode.InverseTransformPoint(Car.xForm.Position).Z > -20f;
                    },
                    speed: 25f
                );
                // One flag stands for all three outcomes: at a red light cars queue, others cross
                // and the intersection scores, and otherwise none of these may happen.
                Assert.Equal(
                    (given.red, given.red, given.red),
                    (queued, crossed, Points(ScoreMessageType.Intersection) > 0)
                );
                // How many cross is a matter of timing; they must not pile up in wrecks.
                Assert.InRange(Traffic.Count(car => car.usesSpawner && car.crashed), 0, 4);
            }
        );

    [Fact]
    public void ASideRoadReleasesNoCarOntoAWreckAtItsMouth() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Town_Street Town_Crossroads");
            TrafficSpawner spawner = TrackBuilder
                .instance.activeSections.First(section =>
                    section.Name.StartsWith("Town_Crossroads", StringComparison.Ordinal)
                )
                .GetComponentInChildren<TrafficSpawner>()!;
            // Clears the cars laid with the road, so that the single car found next is the
            // spawner's.
            Manager.Reset();
            spawner.Spawn();
            VehicleTraffic wreck = Assert.Single(Traffic);
            // The end of the spline to block depends on the lane: a left lane's is sampled at 0.99
            // and another's at 0.01, both just inside the spline.
            SplineSample start = spawner.spline.Evaluate(spawner.lane == TrafficManager.LaneType.Left ? 0.99 : 0.01);
            Vector3 mouth = start.Position + start.Right * wreck.currentLaneOffset + Vectors.Up;
            // The car is crashed first and then set down at the mouth without speed, so that it
            // lies there as a wreck when the next cars are due.
            wreck.Crashed();
            wreck.rBody.Position = mouth;
            wreck.rBody.Velocity = Vector3.Zero;
            run.Host.RunFor(0.1f);

            // The next car takes the other sub-lane, and the one after would land on the wreck.
            spawner.Spawn();
            spawner.Spawn();
            // The wreck and one new car: the second of the two calls has released nothing.
            Assert.Equal(2, Traffic.Count());

            // Once the wreck has gone, the mouth is free again.
            Manager.ReturnToPool(wreck);
            spawner.Spawn();
            // Returning the wreck left one car, and this release makes two again.
            Assert.Equal(2, Traffic.Count());
        });

    [Fact]
    public void ASideRoadCarReleasedInThePlayersSightDoesNotCrashInItsMouth() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Town_Street Town_Crossroads");
            run.TowTo("Town_Crossroads", speed: 10f);
            TrafficSpawner spawner = Here.Section.GetComponentInChildren<TrafficSpawner>()!;
            // Reseeded after the tow, so that the forty releases start from the same random state
            // however many numbers the drive has drawn.
            SharedRandom.Reseed(1);
            for (int release = 0; release < 40; release++)
            {
                // Each release starts on an empty road, so a crash cannot come from a car left by
                // the release before.
                Manager.Reset();
                spawner.Spawn();
                VehicleTraffic car = Assert.Single(Traffic);
                run.Host.RunFor(0.2f);
                Assert.False(car.crashed, $"Release {release} crashed in the mouth.");
            }
        });

    [Fact]
    public void ACarsFourWheelsAreOneDrawThatTurnsWithEachWheelAndHidesWithTheCar() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Meadow_Welcome Meadow_Straight Farm_Straight");
            // The car must be moving, or its wheels would not turn between the two bakes, and in
            // high detail, since low detail hides them.
            run.TowUntil(() => Metres > 200f && Traffic.Any(car => !car.lowLOD && !car.crashed && !car.stopped));
            VehicleTraffic car = Traffic.First(car => !car.lowLOD && !car.crashed && !car.stopped);
            SkinnedMeshRenderer wheels = car.rBody.Require<SkinnedMeshRenderer>("Wheels");
            Transform[] hubs = [.. car.GetComponentsInChildren<VehicleTrafficWheel>().Select(wheel => wheel.meshXForm)];
            Vector3[] before = wheels.Bake().Positions;
            run.Host.RunFor(0.2f);
            Vector3[] after = wheels.Bake().Positions;

            Assert.Equal(hubs, wheels.Bones);
            // The mesh holds the wheels' vertices in equal blocks, in the order of the hubs: wheel
            // 2 owns those from 2 * each up to 3 * each. The check of the bones above makes block
            // and hub comparable by index.
            int each = after.Length / hubs.Length;
            for (int wheel = 0; wheel < hubs.Length; wheel++)
            {
                Vector3 hub = wheels.Transform.InverseTransformPoint(hubs[wheel].Position);
                // The mean of a block's vertices is its wheel's centre. The hub is brought into
                // the renderer's own space first, so both points are measured in the same frame.
                Vector3 centre = after.AsSpan(wheel * each, each).ToArray().Aggregate(Vector3.Add) / each;
                Assert.InRange(Vector3.Distance(hub, centre), 0f, 0.05f);
            }
            Assert.NotEqual(before, after);

            car.SetLODStateLow();
            Assert.False(wheels.Enabled);
        });

    [Fact]
    public void AWreckThatHasAlmostStoppedRollsFreeWithNoBrake() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Meadow_Welcome Meadow_Straight Farm_Straight");
            run.TowUntil(() => Traffic.Any(car => !car.lowLOD && !car.crashed));
            VehicleTraffic wreck = Traffic.First(car => !car.lowLOD && !car.crashed);
            wreck.Crashed();
            wreck.rBody.Velocity = Vector3.Zero;
            run.Host.RunFor(0.05f);

            // Confirms that the wreck really is in the slow state under test before its brakes are
            // looked at.
            Assert.True(wreck.magnitude <= 1.5f);
            Assert.All(
                wreck.GetComponentsInChildren<VehicleTrafficWheel>(),
                wheel => Assert.Equal(0f, wheel.wheelCollider.BrakeTorque)
            );
        });

    [Fact]
    public void ACarThatIsRammedTumblesAndThePlayerDrivesOn() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Meadow_Welcome Meadow_Straight Farm_Straight");
            run.TowUntil(() => Metres > 200f && Traffic.Any(car => !car.lowLOD && !car.crashed));
            VehicleTraffic victim = Traffic.First(car => !car.lowLOD && !car.crashed);
            run.Release();
            // The player is put 10 behind the victim along Z and 0.6 to one side, so the blow
            // lands off centre and turns the car it hits.
            Car.xForm.Position = victim.rBodyXForm.Position + new Vector3(0.6f, 0.7f, -10f);

            Assert.True(run.Host.RunUntil(() => victim.crashed, 1.5f));
            run.Host.RunFor(0.6f);
            Assert.False(victim.rBody.IsKinematic || Car.crashed);
            // A Forward.Z below 0.995 means the victim points more than about 5 degrees away from
            // the Z axis; the height shows that it has not dropped through the road.
            Assert.True(victim.rBodyXForm.Forward.Z < 0.995f && victim.rBodyXForm.Position.Y > -0.3f);
        });

    [Fact]
    public void SpawnsAreSpacedAlternateAndSurviveBadRecordsAndBadTuning() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Meadow_Welcome Meadow_Straight");
            TrackSection straight = TrackBuilder.instance.activeSections[2];
            Manager.Reset();
            Manager.PopulateSection(straight, true);
            // In the order of spawning, the cars alternate between the two sub-lanes, 3 to either
            // side.
            Assert.Equal(
                [-3f, 3f, -3f, 3f],
                Traffic.OrderBy(car => car.spawnIndex).Select(car => car.currentLaneOffset)
            );
            // Positions are shares of the spline's length as projected, sorted before comparison:
            // two cars stand near its start and two just past its middle.
            Assert.Equal(
                [0.1, 0.1, 0.59, 0.59],
                Traffic
                    .Select(car => Math.Round(straight.leftTrafficSpline!.Project(car.Transform.Position), 2))
                    .Order()
            );

            Manager.Reset();
            BrantoxReplay.VehicleTrafficSpawnInfo Record(byte car, byte section, byte lane) =>
                new()
                {
                    listIndex = car,
                    activeSectionIndex = section,
                    lane = lane,
                    splinePosition = 0.5,
                };
            // Each of these records has one bad field, in turn the car, the section and the lane,
            // and must be dropped without an exception or a car.
            Manager.SpawnReplayData(Record(200, 2, 1));
            Manager.SpawnReplayData(Record(0, 99, 1));
            Manager.SpawnReplayData(Record(0, 2, 7));
            Assert.Empty(Traffic);
            Manager.SpawnReplayData(Record(4, 2, 2));
            Assert.Same(Manager.allVehicles[4], Assert.Single(Traffic));

            // With no spacing at all, filling the section must still come to an end; a loop that
            // never did would be killed by Isolated as hung.
            Manager.minSpawnSpacingDistance = Manager.maxSpawnSpacingDistance = 0f;
            Manager.PopulateSection(straight, true);
        });

    [Fact]
    public void NoPoliceCarIsEverSpawnedYetOneThatIsPutOnTheRoadGivesChase() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Town_Street Meadow_Welcome Meadow_Straight Farm_Straight Meadow_Straight");
            PoliceVehicleManager police = PoliceVehicleManager.instance;
            Manager.maxSpawnDistance = 0f;
            run.TowTo("Town_Street");
            Assert.Equal((0, 3), (police.activeVehicles.Count, police.availableVehicles.Count));
            Manager.Reset();

            // Does by hand what a spawn would: the car moves from the available stack to the
            // active list, is placed at the section's police spawner and is only then switched on.
            PoliceVehicle patrol = police.availableVehicles.Pop();
            police.activeVehicles.Add(patrol);
            patrol.Init(Here.Section.GetComponentInChildren<PoliceSpawner>()!.Transform);
            patrol.Owner.SetActive(true);
            int announcements = 0;
            PoliceVehicleManager.onPursuitChanged += () => announcements++;

            run.TowUntil(() => police.pursuingVehicles == 1, speed: 15f, seconds: 10f);
            run.TowUntil(
                () => Vector3.Distance(patrol.rBody.Position, Car.xForm.Position) < 9f,
                speed: 12f,
                seconds: 45f
            );
            // The three tows are the stages of a chase: a modest speed to be noticed, a slower one
            // to let the patrol come within 9, and a burst to lose it.
            run.TowUntil(() => police.pursuingVehicles == 0, speed: 150f, seconds: 5f);
            // One announcement for the start of the pursuit and one for its end; three available
            // cars show that the patrol is back in the pool.
            Assert.Equal((2, 3), (announcements, police.availableVehicles.Count));
            Assert.True(Points(ScoreMessageType.PoliceEvade) > 0);
        });
}
