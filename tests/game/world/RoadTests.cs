/*
 * Plays whole runs of the game, without a driver, to check the road and what stands on it: seams,
 * forks, ramps, props, the train and the ways a run can end. A RoadRun starts the game on a named
 * sequence or on a list of sections, tows the car to the place of interest, and releases it where
 * the car's own physics matters. The test bodies go through Isolated as static lambdas, which
 * cannot capture, so theory values are handed in as arguments. Conditions given to TowUntil often
 * inspect the road as well as deciding when to stop.
 */
using System.Numerics;
using Brantox.Content.Roads;
using Brantox.Core;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;
using Brantox.World;
using static Brantox.Flow.ScoreMessageManager;
using static Brantox.Tests.World.RoadRun;

namespace Brantox.Tests.World;

public sealed class RoadTests
{
    /// <summary>
    /// Fast enough for long roads: 30,000 m takes about 33 s of game time, within TowUntil's limit
    /// of 120 s, where the default speed of 33 would need some 900 s.
    /// </summary>
    private const float Flying = 900f;

    private static TrackBuilder Builder => TrackBuilder.instance;

    [Fact]
    public void OneSeedGivesTheSameSectionsAndSectionSeedsInTwoProcesses()
    {
        // The two launches get different numbers, so equal lists must come from the seed that
        // Lay200Sections sets itself.
        string[] first = Isolated.Ask(1, Lay200Sections);
        Assert.Equal(first, Isolated.Ask(2, Lay200Sections));
        // Names may repeat along 200 sections, but name and section seed together may not. This
        // also rules out two lists that agree only because the seed never changes.
        Assert.True(first.Distinct().Count() == 200);
    }

    [Theory]
    [InlineData("StarterFarmland")]
    [InlineData("StarterLakeside")]
    [InlineData("StarterTown")]
    [InlineData("GeneralSequence")]
    [InlineData(RoadContent.VersusSequence)]
    public void ThirtyKilometresHaveNoGapStepCrossingOrGrowingPool(string name) =>
        Isolated.Run(
            name,
            static sequence =>
            {
                using var run = new RoadRun(new RunOptions(Sequence: sequence));
                int seed = 1;
                // Added after the first road was laid, so it affects later ones: the seed goes to
                // 2, then 3, and the laps do not repeat one road.
                TrackBuilder.GetRNGSeed += () => Builder.seed = ++seed;
                foreach (float line in (float[])[6f, -6f, 6f])
                {
                    // Read anew on each lap, because the restart has put the car on another road.
                    TrackSection last = Here.Section;
                    run.TowUntil(
                        () =>
                        {
                            // The check runs at each poll and remembers the section, so a seam is
                            // inspected once, when the car has just crossed it.
                            last = CheckSeam(last);
                            return Metres > 30_000f;
                        },
                        Flying,
                        line
                    );
                    run.Restart();
                }

                // A pool that ran empty would have made extra objects, and its list would be
                // longer than its set size.
                Assert.All(
                    TesselPool.SharedPools.Values,
                    pool => Assert.True(pool.ObjectList.Count == pool.PoolSize, pool.PoolName)
                );
            }
        );

    [Fact]
    public void RestartsLeaveTheNumberOfSceneObjectsLevel() =>
        Isolated.Run(static () =>
        {
            // The count is taken after the first start, so one object left behind by each restart
            // would show as five too many.
            using var run = new RoadRun(new RunOptions(Seed: 3, Sequence: "GeneralSequence"));
            int held = SceneObjects();
            for (int i = 0; i < 5; i++)
                run.Restart();
            Assert.Equal(held, SceneObjects());
        });

    /// <summary>
    /// Counts one transform per object and includes inactive ones, so that objects resting in a
    /// pool are not missed.
    /// </summary>
    private static int SceneObjects() =>
        Scenes
            .Roots.ToArray()
            .Sum(static root => root.GetComponentsInChildren<Transform>(includeInactive: true).Length);

    [Fact]
    public void EachBranchOfEachForkLeadsOnToItsOwnSection() =>
        Isolated.Run(static () =>
        {
            // Each fork comes up twice and is taken once on each line. The two words after a fork
            // are its branches, the first for line -6 and the second for 6: Fork_Mountain leads to
            // Canyon or to Lake. The space at the end keeps the two copies apart.
            const string Forks = "Meadow_Hill Fork_Mountain Canyon Lake Fork_Ridge Lane Town ";
            using RoadRun run = Through(Forks + Forks);
            (string, float, string)[] choices =
            [
                ("Fork_Mountain", -6f, "Dirt_Enter"),
                ("Fork_Ridge", 6f, "Town_Street"),
                ("Fork_Mountain", 6f, "Lake_Shore"),
                ("Fork_Ridge", -6f, "Narrow_Enter"),
            ];
            foreach ((string name, float line, string leadsTo) in choices)
            {
                // The car is already on the chosen line when it reaches the fork, so it enters the
                // intended branch.
                TrackSection fork = run.TowTo(name, 400f, line);

                // Traffic has been driving through the triggers, and must not have chosen.
                Assert.True(Builder.paused);
                run.TowUntil(() => Here.Section != fork, 400f, line);
                Assert.StartsWith(leadsTo, Here.Section.Name);
            }
        });

    [Fact]
    public void RampsFlyTheCarThroughTheirScoreAndLandItOnItsWheels() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Meadow_Welcome Meadow_Ramp Lake_Jump Lake_Corkscrew Meadow_Straight");
            // A bump from traffic would spoil the crash and durability checks below.
            TrafficManager.instance.maxSpawnDistance = 0f;
            (string, ScoreMessageType)[] ramps =
            [
                ("Meadow_Ramp", ScoreMessageType.Jump),
                ("Lake_Jump", ScoreMessageType.RiskTaker),
                ("Lake_Corkscrew", ScoreMessageType.CorkScrew),
            ];
            foreach ((string name, ScoreMessageType kind) in ramps)
            {
                run.TowTo(name, line: 0f);
                // The tow must let go before the ramp, since the flight and the landing are the
                // car's own. Release also clears trickJumping, so the wait below sees a new jump.
                run.Release();
                float durability = Car.vehicleDamageController.durability;
                Assert.True(run.Host.RunUntil(() => Car.trickJumping, 4f), name);
                // The lowest value starts at 1 and can only fall, so the comparison with 1 is
                // never true. It is there to record the lean at each poll, and the wait ends when
                // trickJumping does.
                float leastUp = 1f;
                Assert.True(
                    run.Host.RunUntil(() => (leastUp = Math.Min(leastUp, Car.xForm.Up.Y)) > 1f || !Car.trickJumping, 8f)
                );
                // Gives the car a second to settle before it is asked whether it is grounded.
                run.Host.RunFor(1f);

                // Checked both ways: the corkscrew must turn the car to within about 26 degrees of
                // upside down, and the other ramps must not.
                Assert.Equal(kind == ScoreMessageType.CorkScrew, leastUp < -0.9f);
                Assert.Equal((false, true, 1f), (Car.crashed, Car.grounded, Clock.TimeScale));
                Assert.True(Points(kind) > 0 && Car.vehicleDamageController.durability >= durability, name);
            }
        });

    [Fact]
    public void ARestartInMidFlightLeavesTheRampReadyForTheNextRun() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Meadow_Welcome Meadow_Ramp");
            // The second pass shows that the ramp still launches the car after being abandoned in
            // use.
            for (int i = 0; i < 2; i++)
            {
                run.TowTo("Meadow_Ramp", line: 0f);
                run.Release();
                Assert.True(run.Host.RunUntil(() => Car.xForm.Position.Y > 5f, 6f));
                Assert.True(Car.trickJumping);
                // Called directly because RoadRun.Restart clears trickJumping by hand, which would
                // hide a ramp that had left it set.
                Builder.ResetPool();
                Assert.False(Car.trickJumping);
                run.Restart();
            }
        });

    [Fact]
    public void ABrokenPropScoresAndIsBackWhenItsSectionIsUsedAgain() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Meadow_Welcome Meadow_Hill");
            TrackSection section = run.TowTo("Meadow_Hill");
            Destructible prop = section
                .GetComponentsInChildren<Destructible>()
                .First(each => each.magnitudeImpactScale > 0f);
            Vector3 place = prop.Require<Collider>().Bounds.Center;
            run.Release();
            // Four metres short of the prop and facing it, so the car must hit it within the half
            // second.
            Car.xForm.Position = place - Car.xForm.Forward * 4f;
            Assert.True(run.Host.RunUntil(() => prop.destroyed, 0.5f));
            Assert.True(Points(ScoreMessageType.Destructible) > 0);

            run.Restart();
            // The same section object has to come round again, or the check on the prop would say
            // nothing about its repair.
            Assert.Same(section, run.TowTo("Meadow_Hill"));
            Assert.True(prop.Owner.ActiveInHierarchy && !prop.destroyed);
        });

    [Fact]
    public void TheTrainCrossesBehindAPlayerWhoKeepsUpAndIsBackInItsTunnelNextTime() =>
        Isolated.Run(static () =>
        {
            using RoadRun run = Through("Meadow_Welcome Meadow_Straight Farm_Crossing");
            // The first pass ends with a carriage blown up, so the second shows that the train is
            // whole and back at its start.
            for (int i = 0; i < 2; i++)
            {
                run.TowTo("Meadow_Straight");
                // The crossing is laid while the car is still on the straight before it. Sections
                // without a train give null, which OfType drops.
                Train train = Builder
                    .activeSections.Select(each => each.GetComponentInChildren<Train>())
                    .OfType<Train>()
                    .First();
                Assert.True(train.Transform.Position.X < -70f);
                Assert.All(train.carriages, carriage => Assert.True(carriage.Owner.ActiveInHierarchy));

                run.TowUntil(() => Points(ScoreMessageType.PassTrain) > 0);
                Assert.InRange(train.Transform.Position.X, -14f, -3f);
                // Slowed to 5, the car stays near enough for the train to finish crossing.
                run.TowUntil(() => train.Transform.Position.X > 70f, speed: 5f);
                train.carriages[1].Explode();
                run.Restart();
            }
        });

    [Theory]
    [InlineData(32f, "Water")]
    [InlineData(-85f, "Alignment")]
    public void LeavingTheRoadForTheLakeOrTheRidgeEndsTheRun(float x, string cause) =>
        Isolated.Run(
            (x, cause),
            static given =>
            {
                using RoadRun run = Through("Meadow_Welcome Lake_Shore");
                string? ended = null;
                Vehicle.onCrash += how => ended = how.ToString();
                TrackSection shore = run.TowTo("Lake_Shore");
                run.Release();
                // The spot is 60 m into the shore: just above the water for x = 32, but 30 m up
                // for x = -85, where the ridge is.
                Car.xForm.Position = shore.startNode.TransformPoint(new(given.x, given.x > 0f ? 0.5f : 30f, 60f));
                run.Host.RunFor(1f);
                Assert.Equal(given.cause, ended);
            }
        );

    [Fact]
    public void ARecordingCannotAskForAPresetOrASequenceThatTheGameLacks() =>
        Isolated.Run(static () =>
        {
            using var run = new RoadRun(new RunOptions(Sequence: "../../etc/passwd"));
            // An unknown sequence name falls back to the starter one.
            Assert.Equal("StarterFarmland", Builder.GetRules().filename);

            TimeOfDayController sky = TimeOfDayController.instance;
            sky.SetTimeState(3);
            sky.SetTimeState(4);
            // State 3 is Night. Both 4 and -1 must be ignored; clamping -1 to 0 would have left
            // Night.
            sky.SetTimeState(-1);
            Assert.Equal(
                (TimeOfDayController.TimeState.Night, false),
                (sky.currentTimeState, TimeOfDayController.dayTime)
            );
            // Advancing from the last state wraps round to the first, hence timeConfigs[0].
            sky.AdvanceTime();
            Assert.Equal(sky.timeConfigs[0].ambientColour, Atmosphere.Current.AmbientSky);
        });

    [Fact]
    public void ASectionThatTheRulesNameButTheGameLacksIsNamedInTheError() =>
        Isolated.Run(static () =>
            Assert.Contains("\"Meadow_Typo\"", Assert.ThrowsAny<Exception>(() => Through("Meadow_Typo")).ToString())
        );

    private static string[] Lay200Sections(int launch)
    {
        using var run = new RoadRun(new RunOptions(launch, Sequence: "GeneralSequence"));
        TrackBuilder.GetRNGSeed += () => Builder.seed = 77;
        // The first road was laid before the handler existed, so only a restart gives one that
        // grows from seed 77.
        run.Restart();
        List<string> laid = [];
        TrackSection last = Here.Section;
        run.TowUntil(
            () =>
            {
                if (Here.Section != last)
                    laid.Add($"{(last = Here.Section).Name} {last.Seed}");
                return laid.Count == 200;
            },
            Flying
        );
        return [.. laid];
    }

    /// <summary>When the car has reached another section, inspects the seam that it crossed.</summary>
    private static TrackSection CheckSeam(TrackSection before)
    {
        // Expects to be called at least once in each section; if one were skipped, the two
        // compared would not be neighbours.
        TrackSection after = Here.Section;
        if (after == before)
            return after;

        string seam = $"{before.Name} to {after.Name} at {Metres:0} m";
        Transform node = after.startNode;

        // A road that always heads onwards cannot come back across itself.
        Assert.True(node.Forward.Z > 0.7f, seam);
        foreach (
            TrafficManager.LaneType lane in (TrafficManager.LaneType[])
                [TrafficManager.LaneType.Left, TrafficManager.LaneType.Right]
        )
        {
            // Both sections need a spline for each lane, and the ends must meet within 5 cm in the
            // world.
            Vector3 end = before.TrafficSpline(lane)!.Evaluate(1).Position;
            Assert.True(Vector3.Distance(end, after.TrafficSpline(lane)!.Evaluate(0).Position) < 0.05f, seam);
        }

        // Samples 180 m of width, 0.1 m either side of the seam. Within 8 m of the middle the
        // heights may differ by 1 cm, further out by 15 cm. Slope over the 0.2 m counts towards
        // that.
        foreach (float x in (float[])[-90f, -50f, -20f, -7f, 0.5f, 7f, 20f, 50f, 90f])
        {
            float behind = GroundOf(before, node.TransformPoint(new(x, 60f, -0.1f)), seam);
            float ahead = GroundOf(after, node.TransformPoint(new(x, 60f, 0.1f)), seam);
            Assert.True(Math.Abs(ahead - behind) < (Math.Abs(x) < 8f ? 0.01f : 0.15f), $"{seam}: a step at {x}");
        }

        return after;
    }

    private static float GroundOf(TrackSection section, Vector3 above, string seam)
    {
        // From 60 m above the node, the 80 m ray reaches 20 m below it. Only the Default layer is
        // searched, and the first hit must belong to the expected section, so a neighbour lying on
        // top fails as surely as a hole.
        bool found = PhysicsWorld.Raycast(above, Vectors.Down, out RaycastHit hit, 80f, 1 << GameLayers.Default, false);
        Assert.True(
            found && hit.Collider.GetComponentInParent<TrackSection>() == section,
            $"{seam}: a gap or an overlap"
        );
        return hit.Point.Y;
    }
}
