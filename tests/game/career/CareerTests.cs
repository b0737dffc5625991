using Brantox.Dev;

namespace Brantox.Tests.Career;

public sealed class CareerTests
{
    [Fact]
    public void ACareerReportsEachRunSpendsWhatItCanAndRacesOnceItCanPay()
    {
        using var home = new DevHome();
        (List<CareerRun> runs, CareerSummary summary) = Isolated.Ask(
            home.Path,
            static path =>
            {
                // The prizes are videos, and here each one is ready when the player comes for it.
                new JourneyFiles(path).WithVideosAtOnce();
                (List<CareerRun> told, CareerSummary summary) = ([], new());
                CareerVerb.Play(path, runs: 3, seed: 3, summary, told.Add);
                return (told, summary);
            }
        );
        string lines = string.Join("\n", runs);

        Assert.True(runs.Select(run => run.Number).SequenceEqual([1, 2, 3]), lines);
        Assert.Equal(3, summary.Runs);

        // Between the first run's coins and the day's prizes, the entry fee of the first series is soon in hand.
        Assert.True(runs.Find(run => run.Race is not null)?.Number is 2 or 3, lines);
        Assert.Single(runs, run => run.Race is not null);
        Assert.Single(summary.Races);

        // A new player's first visit to the garage takes the day's prizes.
        Assert.Contains(runs, run => run.Bought.Any(item => item.StartsWith("daily prizes", StringComparison.Ordinal)));

        // The summary agrees with the lines, and by the third run there was enough to buy something.
        int? firstUpgrade = runs.Find(run =>
            run.Bought.Any(item =>
                item is "durability" or "powerup" || item.StartsWith("car level", StringComparison.Ordinal)
            )
        )?.Number;
        Assert.True(firstUpgrade is not null && summary.FirstUpgradeRun == firstUpgrade, lines);
        int? secondCar = runs.Find(run => run.Cars > 1)?.Number;
        Assert.True(summary.SecondCarRun == secondCar, lines);
        Assert.Equal(1, summary.FirstRunInClass[0]);
    }
}
