/*
 * Checks when messages and scored events count, using a RoadRun and the ScoreMessageManager
 * instance that the static using brings into scope. Points and mission stats are read separately,
 * because an event can count for one and not the other.
 */
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Tests.World;
using static Brantox.Flow.ScoreMessageManager;

namespace Brantox.Tests.Flow;

public sealed class ScoringTests
{
    // Queued mission stats are applied in batches at least four seconds apart.
    private const float MissionBatchSeconds = 5f;

    [Fact]
    public void APickUpsMessageShowsFromTheStartWhileScoredEventsWaitForTheFirstHundredMetres() =>
        Isolated.Run(static () =>
        {
            using var run = new RoadRun(new RunOptions());
            Assert.True(RoadRun.Metres < 100f);

            instance.AddMessage(ScoreMessageType.Miss);
            instance.AddMessage("LARGE REPAIR!");
            instance.AddMessage("MACHINE GUNS!", Color.Red);
            run.Host.RunFor(1.2f);
            Assert.Equal(["LARGE REPAIR!", "MACHINE GUNS!"], ShownMessages());

            // Outlasts a mission batch, so a near miss that had been queued would have reached its
            // stat by now.
            run.Host.RunFor(MissionBatchSeconds);
            Assert.Equal((0, 0), (instance.pointScore, BrantoxMissions.GetStat("near_miss")));
        });

    [Fact]
    public void AScoredEventOfACarDrivenByAReplayStillCountsForItsMission() =>
        Isolated.Run(static () =>
        {
            using var run = new RoadRun(new RunOptions());
            run.TowUntil(() => RoadRun.Metres > 120f);
            // Marks the car as driven by a replay once it is past the first hundred metres, so
            // distance can't be why the points stay at 0.
            RoadRun.Car.bGhost = true;

            // The tow itself may have caused near misses, so the stat is compared with its value
            // here and not with 0.
            int before = BrantoxMissions.GetStat("near_miss");
            instance.AddMessage(ScoreMessageType.Miss);
            run.Host.RunFor(MissionBatchSeconds);

            Assert.Equal((0, before + 1), (instance.pointScore, BrantoxMissions.GetStat("near_miss")));
        });

    /// <summary>
    /// Sorted, so that the tests don't depend on the order of the lines on screen.
    /// </summary>
    private static string[] ShownMessages() =>
        [
            .. instance
                .Owner.GetComponentsInChildren<ScoreMessage>()
                .Select(line => line.textLabel.Value)
                .Order(StringComparer.Ordinal),
        ];
}
