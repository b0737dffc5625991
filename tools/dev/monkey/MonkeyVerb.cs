/*
 * The verb runs the monkey over a range of seeds in parallel and exits with 0 only if all went
 * well. By default Execute hands each seed to Try, which writes a journey script with several
 * launches, plays it through JourneyVerb and returns the transcript on failure. With --window,
 * Soak gives each seed a WindowSoak and its own folder instead, then prints the summed tallies as
 * JSON.
 */
using System.Collections.Concurrent;

namespace Brantox.Dev;

/// <summary>Lets a <see cref="Monkey"/> loose for each of several seeds, closing and reopening the game now and then.</summary>
public static class MonkeyVerb
{
    private const int LaunchesPerSeed = 3;

    public static Verb Verb { get; } =
        new(
            "monkey",
            "[--first N] [--seeds N] [--minutes M] [--jobs N] [--window [--launches N] [--folder DIR]]",
            Execute
        );

    /// <summary>Answers what went wrong, or null.</summary>
    public static string? Try(int seed, float minutes)
    {
        using var home = new DevHome();
        string script = Path.Combine(home.Path, "monkey.journey");
        // The minutes are split over the launches: 10 minutes make 600 seconds, so each of the
        // three gets 200. Invariant formatting keeps a decimal point in the script under any
        // locale.
        string launch = FormattableString.Invariant($"monkey {minutes * 60f / LaunchesPerSeed}");
        // One seed in eight runs with this memory setting; of the default seeds 1 to 8, that is
        // seed 8.
        string device = seed % 8 == 0 ? "setting device.memoryMb 1024\n" : "";
        // The relaunch goes between launches only, so three launches have two of them. They share
        // one home, which lets the monkey check that the earlier save loads.
        File.WriteAllText(script, device + string.Join("\nrelaunch\n", Enumerable.Repeat(launch, LaunchesPerSeed)));

        ConcurrentQueue<string> transcript = [];
        bool held = JourneyVerb.Play(
            new JourneyOptions(script, Seed: seed),
            home.Path,
            transcript.Enqueue,
            transcript.Enqueue
        );
        return held ? null : string.Join('\n', transcript);
    }

    private static int Execute(Arguments arguments)
    {
        if (arguments.Flag("--window"))
            return Soak(arguments);

        IEnumerable<int> seeds = Enumerable.Range(arguments.Number("--first", 1), arguments.Number("--seeds", 8));
        int minutes = arguments.Number("--minutes", 10);
        var jobs = new ParallelOptions
        {
            MaxDegreeOfParallelism = arguments.Number("--jobs", Environment.ProcessorCount),
        };
        arguments.ExpectNoMore();

        int failures = 0;
        Parallel.ForEach(
            Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering),
            jobs,
            seed =>
            {
                string? failure = Try(seed, minutes);
                Console.Error.WriteLine(failure is null ? $"Seed {seed} held." : $"Seed {seed} FAILED:\n{failure}");
                // Seeds finish on several threads, where a plain increment could lose a count.
                if (failure is not null)
                    Interlocked.Increment(ref failures);
            }
        );
        Console.WriteLine($"{failures} of {seeds.Count()} seeds failed.");
        return failures == 0 ? 0 : 1;
    }

    // The real program in its window, each seed on files of its own; the launches are shared out among the seeds.
    private static int Soak(Arguments arguments)
    {
        int first = arguments.Number("--first", 1);
        int seeds = arguments.Number("--seeds", 4);
        int launches = arguments.Number("--launches", 100);
        string folder = arguments.Option("--folder") ?? Directory.CreateTempSubdirectory("brantox-soak-").FullName;
        // Unless --jobs says otherwise, all seeds run side by side.
        var jobs = new ParallelOptions { MaxDegreeOfParallelism = arguments.Number("--jobs", seeds) };
        arguments.ExpectNoMore();

        // Has to come before the launches, because a process inherits its limits when it is
        // started.
        WindowSoak.AllowCoreDumps();
        ConcurrentBag<WindowSoak.Tally> tallies = [];
        Parallel.For(
            0,
            seeds,
            jobs,
            index =>
            {
                int seed = first + index;
                // The remainder goes to the first seeds: 100 launches over 8 seeds give 13 each to
                // the first four and 12 to the rest. With fewer launches than seeds, the last ones
                // get none.
                int share = launches / seeds + (index < launches % seeds ? 1 : 0);
                WindowSoak.Tally tally = new WindowSoak(seed).Run(share, Path.Combine(folder, $"seed-{seed}"));
                // The notes are blanked in the record's own text and printed below it, where their
                // line breaks stay readable.
                Console.Error.WriteLine($"Seed {seed}: {tally with { Notes = "" }}\n{tally.Notes}");
                tallies.Add(tally);
            }
        );

        int crashes = tallies.Sum(tally => tally.SelfCrashes);
        int lost = tallies.Sum(tally => tally.RunsLost);
        Console.WriteLine(
            System.Text.Json.JsonSerializer.Serialize(
                new
                {
                    launches = tallies.Sum(tally => tally.Launches),
                    selfCrashes = crashes,
                    runsEnded = tallies.Sum(tally => tally.RunsEnded),
                    runsKept = tallies.Sum(tally => tally.RunsKept),
                    runsLost = lost,
                    folder,
                }
            )
        );
        return crashes == 0 && lost == 0 ? 0 : 1;
    }
}
