namespace Brantox.Dev;

/// <summary>One run of a career as it stood once its results were dealt with and the next was on its way.</summary>
public sealed record CareerRun(
    int Number,
    int Metres,
    int Coins,
    int Gems,
    int Rank,
    int Cars,
    bool? WonRace,
    IReadOnlyList<string> Bought
)
{
    public override string ToString() =>
        $"run {Number, 3}{(WonRace is { } won ? won ? " race won " : " race lost" : "          ")} "
        + $"{Metres, 6} m {Coins, 7} coins {Gems, 4} gems rank {Rank, 2} cars {Cars, 2}"
        + (Bought.Count > 0 ? "  " + string.Join(", ", Bought) : "");
}

/// <summary>When a career reached each thing that a player looks forward to.</summary>
public sealed class CareerSummary
{
    public int Runs { get; set; }
    public int? FirstUpgradeRun { get; set; }
    public int? SecondCarRun { get; set; }
    public SortedDictionary<int, int> FirstRunInClass { get; set; } = [];
    public int Missions { get; set; }
    public int RacesWon { get; set; }
    public int RacesLost { get; set; }

    public void Raced(bool won)
    {
        if (won)
            RacesWon++;
        else
            RacesLost++;
    }

    public IEnumerable<string> Lines()
    {
        static string When(int? run) => run is { } number ? $"run {number}" : "never";

        yield return $"runs played: {Runs}";
        yield return $"first upgrade: {When(FirstUpgradeRun)}";
        yield return $"second car: {When(SecondCarRun)}";
        foreach ((int tier, int run) in FirstRunInClass)
            yield return $"first car of class {tier}: run {run}";
        yield return $"missions completed: {Missions}";
        yield return $"versus races won {RacesWon}, lost {RacesLost}";
    }
}
