namespace Brantox.Dev;

/// <summary>
/// Damages the save and missions files every way a disk or a crash can, loads and saves after each, and counts the
/// times a completed save was lost or a damaged copy took the place of a good one.
/// </summary>
public static class FaultsVerb
{
    public static Verb Verb { get; } = new("faults", "[--stride N]", Execute);

    private static int Execute(Arguments arguments)
    {
        int stride = Math.Max(1, arguments.Number("--stride", 1));
        arguments.ExpectNoMore();

        using var home = DevHome.FromEnvironment();
        FaultTally[] tallies = [.. new FaultRun(home.Path, stride).All()];
        foreach (FaultTally tally in tallies)
            Console.WriteLine(tally);
        return tallies.All(static tally => tally.Held) ? 0 : 1;
    }
}
