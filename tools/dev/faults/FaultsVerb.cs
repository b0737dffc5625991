namespace Brantox.Dev;

/// <summary>
/// Damages the save and missions files every way a disk or a crash can, loads and saves after each, and counts the
/// times a completed save was lost or a damaged copy took the place of a good one. Then lays every kind of damage at
/// every file and folder of the game's list and plays a run on each, saying of each trial what did not hold.
/// </summary>
public static class FaultsVerb
{
    public static Verb Verb { get; } =
        new("faults", "[--stride N] [--jobs N] [--sample | --file NAME | --only-files | --only-saves]", Execute);

    private static int Execute(Arguments arguments)
    {
        if (arguments.Option(FileTrials.PlayOption) is { } played)
            return CasePlay.Play(played);
        int stride = Math.Max(1, arguments.Number("--stride", 1));
        int jobs = Math.Max(1, arguments.Number("--jobs", Math.Max(1, Environment.ProcessorCount / 2)));
        bool sample = arguments.Flag("--sample");
        bool onlyFiles = arguments.Flag("--only-files");
        bool onlySaves = arguments.Flag("--only-saves");
        string? named = arguments.Option("--file");
        arguments.ExpectNoMore();

        bool held = true;
        if (!onlyFiles)
            held &= SweepSaves(stride);
        if (!onlySaves)
            held &= TryFiles(jobs, sample, named);
        return held ? 0 : 1;
    }

    private static bool SweepSaves(int stride)
    {
        using var home = DevHome.FromEnvironment();
        FaultTally[] tallies = [.. new FaultRun(home.Path, stride).All()];
        foreach (FaultTally tally in tallies)
            Console.WriteLine(tally);
        return tallies.All(static tally => tally.Held);
    }

    private static bool TryFiles(int jobs, bool sample, string? named)
    {
        using var probe = new DevHome();
        IEnumerable<FileCase> trials = FileCase
            .All(devices: Strangers.CanMakeDevice(probe.Path))
            .Where(trial => named is null || trial.File.Name == named);
        var outcomes = new FileTrials(jobs, Console.Error.WriteLine).Run(sample ? FileTrials.Sample(trials) : trials);
        foreach ((FileCase trial, List<string> broken) in outcomes)
            Console.WriteLine(
                System.Text.Json.JsonSerializer.Serialize(
                    new
                    {
                        file = trial.File.Name,
                        damage = $"{trial.Damage}",
                        held = broken.Count == 0,
                        broken,
                    }
                )
            );
        Console.Error.WriteLine(
            $"{outcomes.Count(outcome => outcome.Broken.Count == 0)} of {outcomes.Count} trials held."
        );
        return outcomes.All(outcome => outcome.Broken.Count == 0);
    }
}
