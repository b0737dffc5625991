/*
 * Checks that a journey's seed decides its roads, by launching the game in a separate process for
 * each seed and comparing the road seed that TrackBuilder ends up with.
 */
using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.World;

namespace Brantox.Tests.Tools;

public sealed class JourneyRoadsTests
{
    // Each launched as the journey's first launch is, from a new profile.
    [Fact]
    public void AJourneysSeedLaysItsRoadsAndAnotherSeedOthers()
    {
        // Seed 2 is played twice, around a 7, so that both sameness and difference can be judged.
        int[] roads = [.. ((int[])[2, 7, 2]).Select(seed => Isolated.Ask(seed, FirstRoad))];

        Assert.Equal(roads[0], roads[2]);
        Assert.NotEqual(roads[0], roads[1]);
    }

    private static int FirstRoad(int seed)
    {
        using var home = new DevHome();
        Launcher.Start(Launcher.Simulated(home.Path, seed));
        JourneyRoads.Seed(seed, launch: 0);
        var host = new HeadlessHost();
        Run.ReachTitle(host);
        GameManager.LoadGameScene();
        Run.AwaitLaunch(host);
        int road = TrackBuilder.instance.seed;
        Runtime.Stop();
        return road;
    }
}
