using System.Diagnostics;
using System.Text.Json;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Dev;

/// <summary>
/// Measures the game: its start, a fixed drive through busy road with every frame drawn and one with none, and
/// whether its cost stays flat over a long road, many restarts, many trips home and many runs played through the
/// screens. Given another game's command, it sets runs of ours and of that game side by side instead.
/// </summary>
public static class BenchVerb
{
    private const int DrawnFrames = 3600;
    private const int BlindFrames = 3600;
    private const double BytesPerMegabyte = 1024 * 1024;
    private const int LaterKilometre = 30;
    private const int Restarts = 200;
    private const int Trips = 50;
    private const int PlayedRuns = 40;

    private static readonly RunOptions FixedRun = new(Seed: 3, Sequence: "GeneralSequence");

    private const int Pairs = 3;

    public static Verb Verb { get; } = new("bench", "[--runs N] [--pairs N --peer COMMAND...]", Execute);

    private static int Execute(Arguments arguments)
    {
        // Everything after it is the peer's, its own options among them.
        string[]? peer = arguments.Rest("--peer");
        int pairs = arguments.Number("--pairs", Pairs);
        int playedRuns = arguments.Number("--runs", PlayedRuns);
        int playing = arguments.Number(LongDrive.PlayOption, 0);
        arguments.ExpectNoMore();
        if (playing > 0)
            return LongDrive.Play(playing);
        if (playedRuns < 1)
            throw new UsageException("--runs needs a count above 0.");
        if (peer is not null)
            return pairs > 0 ? SideBySide.Run(pairs, peer) : throw new UsageException("--pairs needs a count above 0.");

        // From here and not from the process's start: ./dev builds first, and then becomes the tool in the same process.
        long launched = Stopwatch.GetTimestamp();
        using var privatePeak = new PrivatePeak();
        using var window = new DevWindow();
        using DevHome home = DevHome.FromEnvironment();
        // No interstitial stands between a restart's fades, which it would hold open until closed.
        new JourneyFiles(home.Path).SetRemoteValue("ads-minimum_games", "999999");
        Launcher.Start(Launcher.Simulated(home.Path));
        Run.ReachTitle(window.NewPlayerHost());
        double startSeconds = Stopwatch.GetElapsedTime(launched).TotalSeconds;

        SimulatedHost host = window.NewHost();
        host.ShowsFrames = true;
        Run.StartFromTitle(host, FixedRun);
        var drive = new MeasuredDrive(host);
        Console.Error.WriteLine($"Driving, drawn by {GraphicsDevice.Name}");
        MeasuredDrive.Figures drawn = drive.Measure(DrawnFrames);
        host.ShowsFrames = false;
        Console.Error.WriteLine("Driving with no drawing");
        MeasuredDrive.Figures blind = drive.Measure(BlindFrames);

        host.RunUntil(() => !GameManager.introActive, 30f);
        double restartMs = drive.MeasureRestartMs();
        Console.Error.WriteLine("Towing to the 30th kilometre");
        var flat = new FlatCost(host);
        (double firstKmMs, double laterKmMs, FlatCost.Holding firstKm, FlatCost.Holding laterKm) = flat.Kilometres(
            LaterKilometre
        );
        Console.Error.WriteLine($"Restarting {Restarts} times");
        FlatCost.Holding beforeRestarts = FlatCost.Holding.Now();
        FlatCost.Holding afterRestarts = flat.AfterRestarts(Restarts);
        Console.Error.WriteLine($"Going home and back {Trips} times");
        FlatCost.Holding afterTrips = flat.AfterTrips(Trips);
        Console.Error.WriteLine($"Playing {playedRuns} runs through the screens from a new profile");
        LongDrive.Figures runs = LongDrive.Measure(playedRuns);

        var report = new
        {
            fps = Math.Round(DrawnFrames / drawn.Seconds, 1),
            frameMsP99 = Math.Round(drawn.Percentile99Ms, 1),
            frameMsMax = Math.Round(drawn.LongestMs, 1),
            processorMsPerFrame = Math.Round(drawn.ProcessorSeconds * 1000 / DrawnFrames, 1),
            mainThreadMsPerFrame = drawn.MainThreadProcessorSeconds is { } main
                ? Math.Round(main * 1000 / DrawnFrames, 1)
                : (double?)null,
            triangles = drawn.Triangles / DrawnFrames,
            drawCalls = drawn.DrawCalls / DrawnFrames,
            simSpeed = Math.Round(blind.GameSeconds / blind.Seconds, 1),
            bytesPerFrame = drawn.Bytes / DrawnFrames,
            fullCollections = drawn.FullCollections,
            peakMb = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte),
            peakPrivateMb = privatePeak.Megabytes,
            startSeconds = Math.Round(startSeconds, 1),
            restartMs = Math.Round(restartMs),
            firstKmFrameMs = Math.Round(firstKmMs, 2),
            km30FrameMs = Math.Round(laterKmMs, 2),
            firstKm,
            km30 = laterKm,
            beforeRestarts,
            afterRestarts,
            afterTrips,
            afterRuns = runs.AfterRuns,
            fullCollectionsInRuns = runs.FullCollections,
            fullCollectionsDrivingRuns = runs.FullCollectionsDriving,
        };
        Runtime.Stop();
        Console.WriteLine(JsonSerializer.Serialize(report));
        return 0;
    }
}
