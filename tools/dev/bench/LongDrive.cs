using System.Diagnostics;
using System.Text.Json;
using Brantox.Desktop;

namespace Brantox.Dev;

/// <summary>
/// Whether what the game holds stays flat as run follows run, played through the screens as a player plays them: a
/// career from a new profile, every run driven to its crash, through the crash screen, the boxes and the results,
/// then again, or home and back for the garage, the day's prizes, the missions' reward and a race. It plays in a
/// process of its own, so that what it holds is the career's alone and the game starts there as it does for a player.
/// </summary>
public static class LongDrive
{
    /// <summary>The bench's option that makes its process the one that plays.</summary>
    public const string PlayOption = "--play-runs";

    private const int CareerSeed = 1;
    private const int RunsBetweenMarks = 10;

    // Of processor time; a run through the screens takes a few seconds of it.
    private static readonly TimeSpan LongestPlay = TimeSpan.FromMinutes(30);

    /// <summary>What is held after the first run and after every tenth, and the full collections the play made.</summary>
    /// <param name="FullCollections">Those that came in the play, not counting those that measuring makes.</param>
    /// <param name="FullCollectionsDriving">Those that came between two frames of a run being driven.</param>
    public sealed record Figures(
        SortedDictionary<int, FlatCost.Holding> AfterRuns,
        int FullCollections,
        int FullCollectionsDriving,
        int FramesDriving
    );

    /// <summary>Plays that many runs in a process of its own, and answers what it measured there.</summary>
    public static Figures Measure(int runs)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(LongDrive).Assembly.Location, "bench", PlayOption, $"{runs}"]
        )
        {
            RedirectStandardOutput = true,
        };
        using Process process = Process.Start(start)!;
        Task<string> said = process.StandardOutput.ReadToEndAsync();
        if (!ChildPatience.AwaitExit(process, LongestPlay))
            throw new JourneyException("The runs through the screens never ended.");
        if (process.ExitCode != 0)
            throw new JourneyException($"The runs through the screens failed ({process.ExitCode}).");
        // Its last line: the game may have said something of its own before it.
        return JsonSerializer.Deserialize<Figures>(said.Result.Trim().Split('\n')[^1])
            ?? throw new JourneyException("The runs through the screens said nothing.");
    }

    /// <summary>The playing process's side: plays, and prints its figures as one line of JSON.</summary>
    public static int Play(int runs)
    {
        using var window = new DevWindow();
        using var home = new DevHome();
        var held = new SortedDictionary<int, FlatCost.Holding>();
        SimulatedHost? host = null;
        CollectionWatch? watch = null;
        int measuringCollections = 0;
        int collectionsAtStart = GC.CollectionCount(GC.MaxGeneration);
        CareerVerb.Play(
            home.Path,
            runs,
            CareerSeed,
            new CareerSummary(),
            run =>
            {
                Console.Error.WriteLine($"Run {run.Number} of {runs}: {run.Metres} m");
                if (run.Number != 1 && run.Number % RunsBetweenMarks != 0)
                    return;
                DrawOneFrame(host!);
                int before = GC.CollectionCount(GC.MaxGeneration);
                held[run.Number] = FlatCost.Holding.Now();
                measuringCollections += GC.CollectionCount(GC.MaxGeneration) - before;
                watch!.Overlook();
            },
            () =>
            {
                host = window.NewHost();
                watch = CollectionWatch.Begin();
                return host;
            }
        );
        int fullCollections = GC.CollectionCount(GC.MaxGeneration) - collectionsAtStart - measuringCollections;
        var figures = new Figures(held, fullCollections, watch!.WhileDriving, watch.FramesDriving);
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    // Nothing is sent to the device until it is drawn, so what is held there is counted only after a frame.
    private static void DrawOneFrame(SimulatedHost host)
    {
        host.ShowsFrames = true;
        host.RunFrame();
        host.ShowsFrames = false;
    }
}
