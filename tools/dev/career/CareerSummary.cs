using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;

namespace Brantox.Dev;

/// <summary>How a versus race went: the points of both, and whether the player reached the finish.</summary>
public readonly record struct Race(bool Won, bool Finished, int Points, int TheirPoints)
{
    public override string ToString() =>
        $"race {(Won ? "won " : "lost")} {Points, 6} to {TheirPoints, 6}{(Finished ? "" : " before the finish")}";
}

public readonly record struct RaceRun(int Run, Race Race);

/// <summary>One run of a career as it stood once its results were dealt with and the next was on its way.</summary>
public sealed record CareerRun(
    int Number,
    int Metres,
    int Earned,
    int Coins,
    int Gems,
    int Rank,
    int Cars,
    Race? Race,
    IReadOnlyList<string> Bought
)
{
    public override string ToString() =>
        $"run {Number, 3} {Metres, 6} m {Earned, 6} earned {Coins, 6} coins {Gems, 4} gems rank {Rank, 2} cars {Cars, 2}"
        + (Race is { } race ? $"  {race}" : "")
        + (Bought.Count > 0 ? "  " + string.Join(", ", Bought) : "");
}

/// <summary>When a career reached each thing that a player looks forward to.</summary>
public sealed class CareerSummary
{
    public int Runs { get; set; }
    public int? FirstUpgradeRun { get; set; }
    public int? SecondCarRun { get; set; }
    public SortedDictionary<int, int> FirstRunInClass { get; set; } = [];

    /// <summary>The run in which each mission was completed, in order.</summary>
    public Dictionary<string, int> MissionRuns { get; set; } = [];

    public List<RaceRun> Races { get; set; } = [];

    /// <summary>The player's stats for the missions, as they stood after the last run.</summary>
    public Dictionary<string, int> Stats { get; set; } = [];

    public void Raced(int run, Race race) => Races.Add(new RaceRun(run, race));

    public void Count()
    {
        var missions = new MissionsSystem.Config();
        missions.Setup(Assets.Load<TextAsset>($"{Global.ResourceRoot}/{MissionsSystem.MissionsFilename}")?.Text);
        Stats = missions.stats_.ToDictionary(stat => stat, BrantoxMissions.GetStat);
    }

    public IEnumerable<string> Lines()
    {
        static string When(int? run) => run is { } number ? $"run {number}" : "never";

        yield return $"runs played: {Runs}";
        yield return $"first upgrade: {When(FirstUpgradeRun)}";
        yield return $"second car: {When(SecondCarRun)}";
        foreach ((int tier, int run) in FirstRunInClass)
            yield return $"first car of class {tier}: run {run}";
        if (Races.Count > 0)
            yield return $"first versus race: run {Races[0].Run}, {Races[0].Race}";
        yield return $"versus races won {Races.Count(race => race.Race.Won)}, lost {Races.Count(race => !race.Race.Won)}";
        yield return $"missions completed: {MissionRuns.Count}";
        foreach ((string mission, int run) in MissionRuns)
            yield return $"  run {run, 3} {mission}";
        yield return "stats: " + string.Join(", ", Stats.Select(stat => $"{stat.Key} {stat.Value}"));
    }
}
