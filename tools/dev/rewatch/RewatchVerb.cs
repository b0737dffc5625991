using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>Drives runs over many seeds, cars and lengths, watches each, and says where a replay left its run.</summary>
public static class RewatchVerb
{
    private const int DefaultRuns = 50;
    private const int ShortestMetres = 300;
    private const int LongestMetres = 5000;
    private const int DefaultJobs = 4;

    private static readonly int[] FrameRates = [60, 24, 45, 15, 30];

    public static Verb Verb { get; } =
        new("rewatch", "[--runs N] [--first-seed N] [--jobs N] [--one SEED:VEHICLE:METRES:FPS:FPS]", Execute);

    /// <summary>
    /// The cases of a sweep: a seed each, the cars in turn, lengths spread up to the longest, and a run watched at
    /// another frame rate than it was driven at, as on a machine that is busier at one time than at another.
    /// </summary>
    public static IEnumerable<RewatchCase> Cases(int runs, int firstSeed)
    {
        string[] vehicles = [.. VehicleIds()];
        for (int i = 0; i < runs; i++)
        {
            int metres = ShortestMetres + (LongestMetres - ShortestMetres) * (i * 7 % runs) / Math.Max(1, runs - 1);
            int driven = FrameRates[i % FrameRates.Length];
            int watched = FrameRates[(i / FrameRates.Length + i + 1) % FrameRates.Length];
            yield return new RewatchCase(firstSeed + i, vehicles[i % vehicles.Length], metres, driven, watched);
        }
    }

    /// <summary>One case in a game of its own, from a new profile, beside its control in another.</summary>
    public static RewatchOutcome CheckOne(RewatchCase job)
    {
        SortedDictionary<string, string> control = ControlInItsOwnProcess(job);
        using var home = new DevHome();
        Launcher.Start(Launcher.Simulated(home.Path, job.Seed));
        try
        {
            return new Rewatch(new NotingHost()).Check(job, home.Path, control);
        }
        finally
        {
            Runtime.Stop();
        }
    }

    /// <summary>The player's files after the case's run, not watched but left for home.</summary>
    public static SortedDictionary<string, string> Control(RewatchCase job)
    {
        using var home = new DevHome();
        Launcher.Start(Launcher.Simulated(home.Path, job.Seed));
        try
        {
            return new Rewatch(new NotingHost()).Control(job, home.Path);
        }
        finally
        {
            Runtime.Stop();
        }
    }

    private static IEnumerable<string> VehicleIds()
    {
        using var home = new DevHome();
        Launcher.Start(Launcher.Simulated(home.Path, 1));
        try
        {
            return [.. VehicleDatabase.instance.data.OrderBy(row => row.order).Select(row => row.id)];
        }
        finally
        {
            Runtime.Stop();
        }
    }

    private static int Execute(Arguments arguments)
    {
        if (arguments.Option("--one") is { } one)
            return ExecuteOne(one, arguments);
        if (arguments.Option("--control") is { } control)
            return ExecuteControl(control, arguments);

        int runs = arguments.Number("--runs", DefaultRuns);
        int firstSeed = arguments.Number("--first-seed", 1);
        var jobs = new ParallelOptions { MaxDegreeOfParallelism = arguments.Number("--jobs", DefaultJobs) };
        arguments.ExpectNoMore();
        if (runs < 1 || firstSeed < 0)
            throw new UsageException("At least one run, from a seed of 0 or more.");

        (int faithful, float widest) = (0, 0f);
        var gate = new Lock();
        Parallel.ForEach(
            Partitioner.Create(Cases(runs, firstSeed), EnumerablePartitionerOptions.NoBuffering),
            jobs,
            job =>
            {
                (RewatchOutcome? outcome, string failure) = InItsOwnProcess(job);
                string[] faults = outcome?.Faults ?? [failure];
                lock (gate)
                {
                    if (outcome is not null)
                        Console.WriteLine(JsonSerializer.Serialize(outcome, JsonSerializerOptions.Web));
                    Console.Error.WriteLine(
                        $"  {job}: " + (faults.Length == 0 ? "as driven" : string.Join("; ", faults))
                    );
                    faithful += faults.Length == 0 ? 1 : 0;
                    widest = Math.Max(widest, outcome?.CrashGap ?? float.PositiveInfinity);
                }
            }
        );

        Console.Error.WriteLine($"{faithful} of {runs} watched as driven; the widest crash gap was {widest:0.00} m.");
        return faithful == runs ? 0 : 1;
    }

    // Each launch is a process of its own, as the game's static state expects.
    private static (RewatchOutcome?, string) InItsOwnProcess(RewatchCase job)
    {
        (string? lastLine, string failure) = Child("--one", job);
        return lastLine is null
            ? (null, failure)
            : (JsonSerializer.Deserialize<RewatchOutcome>(lastLine, JsonSerializerOptions.Web), "");
    }

    private static SortedDictionary<string, string> ControlInItsOwnProcess(RewatchCase job)
    {
        (string? lastLine, string failure) = Child("--control", job);
        return lastLine is null
            ? throw new JourneyException($"The control run failed: {failure}")
            : new(JsonSerializer.Deserialize<Dictionary<string, string>>(lastLine)!, StringComparer.Ordinal);
    }

    // Answers the child's last line of output, or its first line of errors when it failed.
    private static (string? LastLine, string Failure) Child(string option, RewatchCase job)
    {
        string[] words = [typeof(RewatchVerb).Assembly.Location, "rewatch", option, job.ToString()];
        using Process process = Process.Start(
            new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return process.ExitCode == 0
            ? (output.Result.TrimEnd().Split('\n')[^1], "")
            : (null, errors.Result.Trim().Split('\n')[0]);
    }

    // The other half of a case, which the case runs as a child of its own.
    private static int ExecuteControl(string control, Arguments arguments)
    {
        arguments.ExpectNoMore();
        Exception? logged = null;
        Log.ExceptionLogged += failure => logged ??= failure;
        Console.WriteLine(JsonSerializer.Serialize(Control(RewatchCase.Parse(control))));
        if (logged is null)
            return 0;

        Console.Error.WriteLine($"The game logged {logged}");
        return 1;
    }

    private static int ExecuteOne(string one, Arguments arguments)
    {
        arguments.ExpectNoMore();
        RewatchCase job = RewatchCase.Parse(one);

        Exception? logged = null;
        Log.ExceptionLogged += failure => logged ??= failure;
        RewatchOutcome outcome = CheckOne(job);
        Console.WriteLine(JsonSerializer.Serialize(outcome, JsonSerializerOptions.Web));
        if (logged is null)
            return 0;

        Console.Error.WriteLine($"The game logged {logged}");
        return 1;
    }
}
