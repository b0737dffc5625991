using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brantox.Dev;

/// <summary>
/// One run of another game's own profile, for a figure to set beside ours: it is started as given, watched from
/// outside, and read from the report it prints as its profile ends.
/// </summary>
public static partial class PeerRun
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(100);

    // A run that works shows a frame at least every few seconds even while it loads, and a busy machine slows it but
    // never stops it for this long.
    private static readonly TimeSpan FramesStopFor = TimeSpan.FromMinutes(2);

    // Loading and its profile take two to three minutes at a load of 50; one that goes on drawing past this is
    // caught in a menu or a loop and would never report.
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(10);

    /// <summary>What a run of the peer measured.</summary>
    /// <param name="ProcessorMsPerFrame">Of every thread, over the frames of the profile, loading left out.</param>
    public sealed record Figures(
        double Fps,
        int Frames,
        double ProcessorMsPerFrame,
        double? PeakMb,
        double? PeakPrivateMb
    );

    /// <summary>
    /// The figures of one run on a display of its own, or null with the reason when it hung, failed or printed no
    /// report. A display that an earlier run left in a bad state makes every later run on it end at once.
    /// </summary>
    /// <param name="stillness">How long it may show no frame before it is taken to have hung.</param>
    public static (Figures? Figures, string? Failure, bool Hung) Measure(string[] command, TimeSpan? stillness = null)
    {
        using var display = new VirtualDisplay();
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;

        using Process peer = Process.Start(start) ?? throw new UsageException($"{command[0]} did not start.");
        var lines = new ConcurrentQueue<(TimeSpan At, string Line)>();
        var samples = new ConcurrentQueue<(TimeSpan At, TimeSpan Processor)>();
        long started = Stopwatch.GetTimestamp();
        void Keep(string? line)
        {
            if (line is not null)
                lines.Enqueue((Stopwatch.GetElapsedTime(started), line));
        }
        peer.OutputDataReceived += (_, received) => Keep(received.Data);
        peer.ErrorDataReceived += (_, received) => Keep(received.Data);
        peer.BeginOutputReadLine();
        peer.BeginErrorReadLine();

        using var peak = new PrivatePeak(peer.Id);
        using var sampler = new Timer(
            _ =>
            {
                if (ProcessorTimeOf(peer) is { } spent)
                    samples.Enqueue((Stopwatch.GetElapsedTime(started), spent));
            },
            null,
            TimeSpan.Zero,
            SampleEvery
        );
        string? stopped = AwaitExit(peer, display, stillness ?? FramesStopFor);
        sampler.Dispose();
        (double? peakMb, double? privateMb) = (peak.ResidentMegabytes, peak.Megabytes);
        peer.WaitForExit();
        if (stopped is not null)
            return (null, stopped, true);

        (TimeSpan At, string Line)[] printed = [.. lines];
        foreach ((TimeSpan at, string line) in printed)
        {
            if (ProfileReport().Match(line) is not { Success: true } report)
                continue;

            int frames = int.Parse(report.Groups["frames"].Value, CultureInfo.InvariantCulture);
            double seconds = double.Parse(report.Groups["seconds"].Value, CultureInfo.InvariantCulture);
            if (frames <= 0 || seconds <= 0)
                break;

            // The report is taken to come as the profile ends, which it says took this long. A program that holds
            // back its output when it goes to a pipe is run under `stdbuf -oL`, or its report comes only at its exit.
            TimeSpan processor = ProcessorBetween([.. samples], at - TimeSpan.FromSeconds(seconds), at);
            return (
                new Figures(
                    Math.Round(frames / seconds, 1),
                    frames,
                    Math.Round(processor.TotalMilliseconds / frames, 1),
                    peakMb,
                    privateMb
                ),
                null,
                false
            );
        }
        return (null, $"it ended ({peer.ExitCode}) without a profile's report", false);
    }

    /// <summary>The processor time spent between two moments, from samples taken in order.</summary>
    public static TimeSpan ProcessorBetween((TimeSpan At, TimeSpan Processor)[] samples, TimeSpan from, TimeSpan to)
    {
        if (samples.Length == 0)
            return TimeSpan.Zero;
        return At(to) - At(from);

        TimeSpan At(TimeSpan moment)
        {
            int after = Array.FindIndex(samples, sample => sample.At >= moment);
            if (after < 0)
                return samples[^1].Processor;
            if (after == 0)
                return samples[0].Processor;

            ((TimeSpan at0, TimeSpan spent0), (TimeSpan at1, TimeSpan spent1)) = (samples[after - 1], samples[after]);
            double share = (moment - at0) / (at1 - at0);
            return spent0 + (spent1 - spent0) * share;
        }
    }

    // Null once it has exited; else it is killed, once its frames have stopped coming or it has run too long, and
    // this says which.
    private static string? AwaitExit(Process peer, VirtualDisplay display, TimeSpan stillness)
    {
        (TimeSpan shown, long shownAt, long started) = (
            TimeSpan.Zero,
            Stopwatch.GetTimestamp(),
            Stopwatch.GetTimestamp()
        );
        while (!peer.WaitForExit(SampleEvery * 10))
        {
            TimeSpan now = display.ServerProcessorTime;
            if (now > shown)
                (shown, shownAt) = (now, Stopwatch.GetTimestamp());
            string? reason =
                Stopwatch.GetElapsedTime(shownAt) >= stillness
                    ? $"it hung, showing no frame for {stillness.TotalSeconds:0} seconds, and was stopped"
                : Stopwatch.GetElapsedTime(started) >= LongestRun
                    ? $"it hung, still running after {LongestRun.TotalMinutes:0} minutes, and was stopped"
                : null;
            if (reason is null)
                continue;

            peer.Kill(entireProcessTree: true);
            peer.WaitForExit();
            return reason;
        }
        return null;
    }

    private static TimeSpan? ProcessorTimeOf(Process process)
    {
        try
        {
            process.Refresh();
            return process.HasExited ? null : process.TotalProcessorTime;
        }
        catch (Exception gone) when (gone is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    [GeneratedRegex(@"Number of frames: (?<frames>\d+) time (?<seconds>[0-9.]+)")]
    private static partial Regex ProfileReport();
}
