/*
 * Replays each stored opponent of a class on the road built from its own seed and checks that it
 * still fits the game. HoldAgainstRoad loads one opponent, makes it the challenger of a restarted
 * run, and tows the player's car ahead to look at the road around each milestone. It then waits at
 * the finish for the ghost to arrive on time. One RoadRun serves all rows of a class, so each row
 * has to restart it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brantox.Core;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.Tests.World;
using Brantox.World;

namespace Brantox.Tests.Replay;

/// <summary>The stored opponents, held against the game as it now is.</summary>
public sealed class OpponentTests
{
    private const string Remedy = "Record the opponents again with ./dev content.";
    private const float TowSpeed = 300f;
    private const float LateSeconds = 0.5f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryOpponentOfAClassDrivesItsRoadToTheFinish(int vehicleClass) =>
        Isolated.Run(
            vehicleClass,
            static tier =>
            {
                using var run = new RoadRun(new RunOptions()) { TowsThroughTraffic = true };
                // The road must come from the seed of the current replay; on any other road the
                // recorded positions would mean nothing.
                TrackBuilder.GetRNGSeed = BrantoxReplayManager.GetWorldBuilderSeed;
                ChallengeData[] rows = Array.FindAll(ChallengeDatabase.instance.data, row => row.vehicleTier == tier);
                Assert.True(rows.Length >= 3, Remedy);
                foreach (ChallengeData row in rows)
                    HoldAgainstRoad(run, row);
            }
        );

    private static void HoldAgainstRoad(RoadRun run, ChallengeData row)
    {
        // The attribute tells the compiler that a failed check does not return, so replay counts
        // as non-null after the first call.
        void Check([DoesNotReturnIf(false)] bool holds, string fault) =>
            Assert.True(holds, $"{row.ID} {fault}. {Remedy}");

        BrantoxReplay? replay = row.LoadReplay();
        Check(replay is not null, "does not load");
        Check(
            VehicleDatabase.instance.GetData(replay.vehicleID).tier == row.vehicleTier,
            "drives a car of another class"
        );
        // A recording may run on past the finish. Once the later milestones are gone, the last one
        // left has to lie exactly at the finish, and the code below relies on that.
        replay.distanceMilestones.RemoveAll(milestone => milestone.distance > UISeriesCard.MetresOf(row.vehicleTier));
        Check(
            replay.distanceMilestones[^1].distance == UISeriesCard.MetresOf(row.vehicleTier),
            "has no milestone at the finish"
        );

        // The replay has to be set as the next challenger before the restart, which brings in the
        // ghost vehicle whose bones are counted below.
        replay.ChallengeNext();
        run.Restart();
        Check(
            replay.ragdollRecorder.ragdollFinalVelocities.Length == replay.ghostVehicle!.ragdoll.bones.Length,
            "has other bones than the driver"
        );
        foreach (BrantoxReplay.DistanceMilestone milestone in replay.distanceMilestones)
        {
            // The tow stops 150 m short of the milestone, and the road is read again each time
            // because it grows with the run.
            run.TowUntil(() => RoadRun.Metres > milestone.distance - 150f, TowSpeed);
            Spline road = TrackBuilder.instance.mainSpline;
            float OffRoad(Vector3 point) => Vector3.Distance(point, road.Evaluate(road.Project(point)).Position);

            // Takes the first frame at or after the milestone's time. A recording that ends
            // earlier gives index -1, and the lookup throws.
            Vector3 car = replay
                .vehicleRecorder
                .frames[replay.frameTimestamps.FindIndex(time => time >= milestone.time)]
                .position;
            // The milestone has to lie on the road's line, while the car may be well to the side
            // of it, in another lane or on the verge.
            Check(
                OffRoad(milestone.position) < 0.5f && OffRoad(car) < 30f,
                $"is off the road at {milestone.distance} m"
            );
        }

        run.TowUntil(() => FinishMarker.instance.playerFinished, TowSpeed);
        BrantoxReplay.DistanceMilestone finish = replay.distanceMilestones[^1];
        // RunUntil returns in the frame where the ghost finishes, so Elapsed below is its arrival
        // time. The limit counts from the player's own finish, which makes it generous.
        Check(
            run.Host.RunUntil(() => FinishMarker.instance.challengerFinished, finish.time + 10f),
            $"never reaches its finish, recorded at {finish.time:0.0} s; it stops at {GameManager.instance.ghostDistanceTravelled:0} m"
        );
        Check(
            Math.Abs(replay.Elapsed - finish.time) < LateSeconds,
            $"reaches its finish at {replay.Elapsed:0.00} s, not at {finish.time:0.00} s"
        );
    }
}
