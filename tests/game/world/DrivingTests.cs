/*
 * Plays whole runs without a person at the keys and judges them mainly as a batch, since a single
 * run may go badly. Drive hands the seeds to three workers, and DriveOnce launches a game for each
 * seed and returns its outcome. The parallel query does not keep the order of seeds, so the tests
 * count outcomes and never index them.
 */
using Brantox.Dev;

namespace Brantox.Tests.World;

public sealed class DrivingTests
{
    [Fact]
    public void TheStarterCarCanBeDrivenPastFifteenHundredMetres()
    {
        DriveVerb.Outcome[] runs = Drive(seeds: 10, handsOff: false);
        Assert.True(runs.Count(run => run.Metres >= 1500) >= 8, string.Join('\n', runs.AsEnumerable()));
    }

    [Fact]
    public void ARunThatNobodySteersEndsByItself()
    {
        DriveVerb.Outcome[] runs = Drive(seeds: 3, handsOff: true);
        Assert.All(runs, run => Assert.NotEqual("Distance", run.EndedBy));
        Assert.True(runs.Count(run => run.Seconds < 60) >= 2, string.Join('\n', runs.AsEnumerable()));
    }

    private static DriveVerb.Outcome[] Drive(int seeds, bool handsOff) =>
        [
            .. Enumerable
                .Range(1, seeds)
                .AsParallel()
                .WithDegreeOfParallelism(3)
                .Select(seed => Isolated.Ask((seed, handsOff), DriveOnce)),
        ];

    private static DriveVerb.Outcome DriveOnce((int Seed, bool HandsOff) given)
    {
        string[] starters = ["StarterFarmland", "StarterLakeside", "StarterTown"];
        using var game = new LaunchedGame(given.Seed);
        // Seed 1 starts at the lakeside, 2 in the town and 3 on the farmland, so even three seeds
        // cover each start.
        var options = new RunOptions(given.Seed, Sequence: starters[given.Seed % starters.Length]);
        return DriveVerb.Drive(game.Host, options, given.HandsOff ? 6000f : 1500f, given.HandsOff);
    }
}
