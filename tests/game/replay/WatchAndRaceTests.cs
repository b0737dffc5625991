/*
 * Plays a run of the game to its crash, then clicks Watch or Race and compares what the replay
 * shows with what was driven. StartRun fixes the seed, Autopilot or Observe moves the run along,
 * and CrashAndFinish ends it and waits for the Watch button, which must be there before a test
 * clicks on. The game manager, the current replay, the currency and the pressed keys are all
 * static state, so each test body runs inside Isolated.Run. Two tests use a RoadRun instead, to
 * measure what recording allocates and to check the best-distance marker.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Dev;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.Tests.World;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Tests.Replay;

/// <summary>A run of the real game, and then the same run watched or raced.</summary>
public sealed class WatchAndRaceTests
{
    private static GameManager Hub => GameManager.instance;

    [Fact]
    public void AWatchedRunIsTheSameRunAndPaysNothing() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var player = new Player(game.Host);
            StartRun(game.Host);
            var pilot = new Autopilot();
            // The autopilot steers before each frame, and the scene is taken once the recording
            // has reached 20 seconds.
            Scene driven = Observe(game.Host, pilot.Steer);
            // Without recorded traffic the comparisons of traffic further down would hold for two
            // empty sets and prove nothing.
            Assert.NotEmpty(BrantoxReplayManager.currentReplay!.trafficSpawnRecorder.items);
            CrashAndFinish(game.Host, player);
            (int coins, int points) = (GameData.Currency.coins, ScoreMessageManager.instance.pointScore);
            // Coins, points and the resting place are read before Watch is clicked, because the
            // same statics describe the watched run from then on.
            Vector3 driverAtRest = Hub.playerVehicle.ragdoll.pelvis.Position;

            player.Click("Watch");
            Assert.True(game.Host.RunUntil(BrantoxReplayManager.PlayingReplay, 10f));
            // Nothing steers this time, so whatever the car does up to the same 20 seconds comes
            // from the replay.
            Scene watched = Observe(game.Host, () => { });
            Assert.Equal((driven.Road, driven.TimeOfDay), (watched.Road, watched.TimeOfDay));
            Assert.True(Vector3.Distance(driven.Car, watched.Car) < 1.5f);
            Assert.Equal(driven.Traffic.Keys.Order(), watched.Traffic.Keys.Order());

            // Some traffic crashes of its own accord, on a draw that no replay keeps; the rest keeps to its lanes.
            Assert.All(
                driven.Traffic.Where(car =>
                    !car.Value.Crashed
                    && !watched.Traffic[car.Key].Crashed
                    && Vector3.Distance(car.Value.Position, driven.Car) < 150f
                ),
                car => Assert.True(Vector3.Distance(car.Value.Position, watched.Traffic[car.Key].Position) < 5f)
            );

            // While a run is watched, A slows time instead of steering. The scale must fall below
            // one half within a second, and the key is let go before the rest of the crash is
            // waited for.
            Controls.SetKey(Key.A, true);
            Assert.True(game.Host.RunUntil(() => Clock.TimeScale < 0.5f, 1f));
            Controls.SetKey(Key.A, false);
            Finish(game.Host, player);
            Assert.True(Vector3.Distance(driverAtRest, Hub.playerVehicle.ragdoll.pelvis.Position) < 5f);
            // The watched run has now gone through its own crash and end screen, so a second
            // payment would show as a difference here.
            Assert.Equal((coins, points), (GameData.Currency.coins, ScoreMessageManager.instance.pointScore));

            // Restart has to leave watching and go back to recording; the run then lasts another
            // 200 under the autopilot without being over.
            player.Click("Restart");
            Assert.True(game.Host.RunUntil(BrantoxReplayManager.RecordingReplay, 30f));
            Autopilot.Drive(game.Host, 200f);
            Assert.False(Run.IsOver);
        });

    [Fact]
    public void AWatchedCrashPlaysOutItsSlowMotionWhileTheViewerHoldsTimeUp() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var player = new Player(game.Host);
            StartRun(game.Host);
            Autopilot.Drive(game.Host, 250f);
            CrashAndFinish(game.Host, player);

            player.Click("Watch");
            Assert.True(game.Host.RunUntil(BrantoxReplayManager.PlayingReplay, 10f));
            // D goes down only once the watched driver has been thrown out, so the key is held
            // during the crash sequence, which must still complete within 10 seconds.
            Assert.True(game.Host.RunUntil(() => Hub.playerVehicle.ragdoll.ejected, 60f));
            Controls.SetKey(Key.D, true);
            Assert.True(game.Host.RunUntil(() => Ragdoll.delaySequenceComplete, 10f));
            Controls.SetKey(Key.D, false);
        });

    [Fact]
    public void AShortRunIsRacedAsOneSeeThroughGhostWithNoFinishLine() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var player = new Player(game.Host);
            StartRun(game.Host);
            Autopilot.Drive(game.Host, 200f);
            CrashAndFinish(game.Host, player);
            BrantoxReplay first = BrantoxReplayManager.currentReplay!;

            // Beaten only at the second attempt, so the same ghost is raced twice.
            Vehicle? earlierGhost = null;
            // The first target, 120, falls short of the first run, which drove 200 before
            // crashing, so the player loses. The second lies 50 beyond that run's distance, so the
            // player wins. The expected result is therefore metres > first.distance: false, then
            // true.
            foreach (float metres in (float[])[120f, first.distance + 50f])
            {
                player.Click("Race");
                // The replay may still hold the ghost of the previous race, so the wait is for one
                // that exists and is a different object.
                Assert.True(
                    game.Host.RunUntil(() => first.ghostVehicle.OrNull() is { } car && car != earlierGhost, 30f)
                );
                // This matters on the second pass, where the ghost of the first race must be gone
                // by the time the new one stands.
                Assert.False(earlierGhost.Exists());
                earlierGhost = first.ghostVehicle!;
                Assert.Same(Hub.ghostMaterial, earlierGhost.skinnedMesh.Material);
                Assert.Null(FinishMarker.instance.replay);

                Autopilot.Drive(game.Host, metres);
                game.Host.RunFrame();
                Assert.Equal(metres > first.distance, BrantoxReplayManager.playerWon);
                CrashAndFinish(game.Host, player);
            }
        });

    [Fact]
    public void AGhostLeftAloneCrashesWhenAndWhereItsRunDid() =>
        Isolated.Run(static () =>
        {
            using var game = new LaunchedGame();
            var player = new Player(game.Host);
            StartRun(game.Host);
            Autopilot.Drive(game.Host, 300f);
            CrashAndFinish(game.Host, player);
            BrantoxReplay driven = BrantoxReplayManager.currentReplay!;
            player.Click("Race");
            // The ghost alone is not enough: the race must also be ready before the player's car
            // is changed below.
            Assert.True(game.Host.RunUntil(() => driven.ghostVehicle.OrNull() is not null && Hub.gameReady, 30f));

            // The driver's first frame is the crash.
            int crash = driven.ragdollRecorder.startStopFrames[0];
            (float crashedAt, Vector3 wreck) = (
                driven.frameTimestamps[crash],
                driven.vehicleRecorder.frames[crash].position
            );
            Vehicle ghost = driven.ghostVehicle!;
            // A Tow pulls the player's car along in place of any steering, while the ghost is left
            // to its recording.
            Tow tow = Hub.playerVehicle.Owner.AddComponent<Tow>();
            (tow.speed, tow.line, tow.throughTraffic) = (10f, -6f, true);
            Assert.True(game.Host.RunUntil(() => ghost.crashed, crashedAt + 10f));

            // Within the frame in which the replay reaches its crash.
            Assert.InRange(driven.Elapsed - crashedAt, 0f, Clock.DeltaTime + 1e-3f);
            Assert.True(Vector3.Distance(ghost.rBody.WorldCentreOfMass, wreck) < 1f);
        });

    [Fact]
    public void RecordingAFrameAllocatesNothing() =>
        Isolated.Run(static () =>
        {
            using var run = new RoadRun(new RunOptions());
            run.Host.RunFor(1f);
            // The run has already gone on for a second, so what is allocated at the start is not
            // counted. The counter covers this thread alone, and a buffer that grew during the
            // 3000 frames would make the difference more than zero.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 3000; frame++)
                BrantoxReplayManager.currentReplay!.RecordFrame();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });

    [Fact]
    public void TheBestDistanceStandsOnTheRoadAndIsCheered() =>
        Isolated.Run(static () =>
        {
            using var run = new RoadRun(new RunOptions());
            GameData.RankData.bestDistance = 700f;
            run.TowUntil(() => RoadRun.Metres > 700f, speed: 60f);
            // The car's position is turned into the marker's own space, where Z is the distance
            // along the marker's facing. TowUntil stops just past 700, so the car should be within
            // 3 of it on either side.
            Assert.InRange(
                FinishMarker.instance.worldMarker!.InverseTransformPoint(RoadRun.Car.xForm.Position).Z,
                -3f,
                3f
            );

            // The cheer waits behind any message that is still showing.
            Assert.True(
                run.Host.RunUntil(
                    () =>
                        Sight
                            .Describe()
                            .Any(line =>
                                line.EndsWith("ScoreMessages/Message \"NEW BEST DISTANCE!\"", StringComparison.Ordinal)
                            ),
                    3f
                )
            );
        });

    // The seed that the tool forces on the first run must not override the replay's on the next.
    private static void StartRun(Host host)
    {
        Run.Start(host, new RunOptions(Seed: 3));
        // This has to follow Run.Start, so that it replaces whatever seed source the start put in
        // place.
        TrackBuilder.GetRNGSeed = BrantoxReplayManager.GetWorldBuilderSeed;
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        // No count of games goes beyond int.MaxValue, so the minimum for adverts is not passed
        // during a test.
        AdConfiguration.minimumGames = int.MaxValue;
    }

    /// <summary>
    /// Runs frames until the current replay has reached 20 seconds, then describes the scene.
    /// Measuring by the replay's own time, not the host's, lets a driven and a watched run be
    /// compared at the same point. It needs a current replay whose time advances; otherwise the
    /// loop fails or does not end.
    /// </summary>
    private static Scene Observe(Host host, Action beforeFrame)
    {
        const float seconds = 20f;
        while (BrantoxReplayManager.currentReplay!.Elapsed < seconds)
        {
            beforeFrame();
            host.RunFrame();
        }

        // Steering may stop with a key still down, and a held A would slow time in the watched
        // run.
        Controls.SetKey(Key.A, false);
        Controls.SetKey(Key.D, false);
        Vector3 car = Hub.playerVehicle.xForm.Position;
        // Section names are joined into one string so that two roads compare by value, and traffic
        // is keyed by listIndex so that a car can be found again in the other run.
        return new Scene(
            string.Join(' ', TrackBuilder.instance.activeSections.Select(section => section.Name)),
            TimeOfDayController.instance.currentTimeState,
            car,
            RoadRun.Traffic.ToDictionary(other => other.listIndex, other => (other.rBodyXForm.Position, other.crashed))
        );
    }

    private static void CrashAndFinish(Host host, Player player)
    {
        player.Press(Key.W, 1f);
        Hub.ForceCrash();
        Finish(host, player);
    }

    /// <summary>
    /// Also called directly for a watched run, which brings its own crash and needs none forced. It
    /// returns only when the end screen offers Watch.
    /// </summary>
    private static void Finish(Host host, Player player)
    {
        player.Until("Skip");
        player.Press(Key.W, 5f);
        player.Click("Skip");
        EndButtons.Await(host, player, "Watch");
    }

    /// <summary>
    /// Record equality would compare the dictionary by reference, so tests compare the parts they
    /// need and not two whole scenes.
    /// </summary>
    private sealed record Scene(
        string Road,
        TimeOfDayController.TimeState TimeOfDay,
        Vector3 Car,
        Dictionary<int, (Vector3 Position, bool Crashed)> Traffic
    );
}
