using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Brantox.Dev;

/// <summary>
/// Our bench and another game's profile, in turn on the same machine: each pair is one run of ours, in a process of
/// its own as a launch is, then the peer's best of three, since a single run of the peer varies widely. Each run of
/// the peer has a display of its own, and ours the bench's own, or one that it starts for itself.
/// </summary>
public static class SideBySide
{
    private const int PeerRunsAPair = 3;
    private const string LoadAverage = "/proc/loadavg";

    // Our bench spends about two minutes of processor time; past this it has hung.
    private static readonly TimeSpan OurWorkingTime = TimeSpan.FromMinutes(30);
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static int Run(int pairs, string[] peer)
    {
        Console.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} processors");
        Console.WriteLine(
            "pair  load   ours: fps  cpu ms/frame  peak MB (own)   peer: fps  cpu ms/frame  peak MB (own)"
        );
        (int finished, int hung, int failed) = (0, 0, 0);
        PeerRun.Figures? bestOfAll = null;
        for (int pair = 1; pair <= pairs; pair++)
        {
            string load = Load();
            Console.Error.WriteLine($"Pair {pair} of {pairs}: ours");
            string ours = Describe(RunOurs(pair));
            var tries = new List<string>();
            PeerRun.Figures? best = null;
            for (int run = 1; run <= PeerRunsAPair; run++)
            {
                Console.Error.WriteLine($"Pair {pair} of {pairs}: the peer, run {run} of {PeerRunsAPair}");
                (PeerRun.Figures? figures, string? failure, bool runHung) = PeerRun.Measure(peer);
                tries.Add(figures is null ? $"none: {failure}" : Invariant($"{figures.Fps:0.0}"));
                (finished, hung, failed) =
                    figures is not null ? (finished + 1, hung, failed)
                    : runHung ? (finished, hung + 1, failed)
                    : (finished, hung, failed + 1);
                best = Better(best, figures);
                bestOfAll = Better(bestOfAll, figures);
            }

            string peerText = best is null
                ? "none"
                : Describe(best.Fps, best.ProcessorMsPerFrame, best.PeakMb, best.PeakPrivateMb);
            Console.WriteLine(
                Invariant($"{pair, 4}  {load, -5}  {ours}   {peerText}   (peer's runs: {string.Join(", ", tries)})")
            );
        }
        string bestText = bestOfAll is null ? "none" : Invariant($"{bestOfAll.Fps:0.0} fps");
        Console.WriteLine($"the peer's runs: {finished} finished, {hung} hung, {failed} failed; its best {bestText}");
        Console.WriteLine($"load when done: {Load()}");
        return 0;
    }

    private static PeerRun.Figures? Better(PeerRun.Figures? best, PeerRun.Figures? figures) =>
        figures is not null && (best is null || figures.Fps > best.Fps) ? figures : best;

    private static string Describe(OurFigures? ours) =>
        ours is null ? "none" : Describe(ours.Fps, ours.ProcessorMsPerFrame, ours.PeakMb, ours.PeakPrivateMb);

    private static string Describe(double fps, double processorMs, double? peakMb, double? ownMb) =>
        Invariant($"{fps, 9:0.0}  {processorMs, 12:0.0}  {peakMb, 7:0} ({ownMb:0})");

    private static OurFigures? RunOurs(int pair)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(SideBySide).Assembly.Location, BenchVerb.Verb.Name])
        {
            RedirectStandardOutput = true,
        };
        using Process bench = Process.Start(start)!;
        Task<string> output = bench.StandardOutput.ReadToEndAsync();
        if (!ChildPatience.AwaitExit(bench, OurWorkingTime) || bench.ExitCode != 0)
            return null;

        string? report = output.Result.Split('\n').LastOrDefault(line => line.StartsWith('{'));
        if (report is null)
            return null;

        // All of it, for the figures that the peer has no counterpart to.
        Console.WriteLine($"pair {pair}, ours in full: {report.Trim()}");
        return JsonSerializer.Deserialize<OurFigures>(report, Json);
    }

    private static string Load() => File.Exists(LoadAverage) ? File.ReadAllText(LoadAverage).Split(' ')[0] : "?";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>The few of our bench's figures that the peer has too.</summary>
    private sealed record OurFigures(double Fps, double ProcessorMsPerFrame, double PeakMb, double? PeakPrivateMb);
}
