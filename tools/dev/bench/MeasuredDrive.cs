using System.Diagnostics;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Dev;

/// <summary>The autopilot at the wheel of a car that is repaired after every hit, with a stopwatch on each frame.</summary>
public sealed class MeasuredDrive(Host host)
{
    private Autopilot pilot = new();

    public Figures Measure(int frames)
    {
        var milliseconds = new double[frames];
        var figures = new Figures();
        var processorAtStart = ProcessorTime.Now();
        for (int i = 0; i < frames; i++)
        {
            KeepDriving();
            (long bytes, int collections) = (
                GC.GetAllocatedBytesForCurrentThread(),
                GC.CollectionCount(GC.MaxGeneration)
            );
            milliseconds[i] = TimeOneFrame();
            figures.Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            figures.FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;
            figures.Triangles += GraphicsDevice.Triangles;
            figures.DrawCalls += GraphicsDevice.DrawCalls;
            figures.GameSeconds += Clock.DeltaTime;
        }

        (figures.ProcessorSeconds, figures.MainThreadProcessorSeconds) = processorAtStart.Since();
        Array.Sort(milliseconds);
        (figures.Seconds, figures.Percentile99Ms, figures.LongestMs) = (
            milliseconds.Sum() / 1000,
            milliseconds[frames * 99 / 100],
            milliseconds[^1]
        );
        return figures;
    }

    /// <summary>The longest frame of a restart, which is the one that resets the run between the two fades.</summary>
    public double MeasureRestartMs()
    {
        double longest = 0;
        GameManager.instance.Restart();
        while (!GameManager.introActive || !GameManager.instance.gameReady)
            longest = Math.Max(longest, TimeOneFrame());
        return longest;
    }

    private void KeepDriving()
    {
        if (Run.IsOver)
        {
            Console.Error.WriteLine($"Crashed at {GameManager.instance.distanceTravelled:0} m; starting again");
            MeasureRestartMs();
            pilot = new Autopilot();
        }

        GameManager.instance.playerVehicle.vehicleDamageController.ResetDamage();
        pilot.Steer();
    }

    private double TimeOneFrame()
    {
        long start = Stopwatch.GetTimestamp();
        host.RunFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Sums over the measured frames, and the two slow ends of their times.</summary>
    /// <param name="ProcessorSeconds">Of every thread of the process, the software rasteriser's included.</param>
    public record struct Figures(
        double Seconds,
        double ProcessorSeconds,
        double? MainThreadProcessorSeconds,
        double GameSeconds,
        double Percentile99Ms,
        double LongestMs,
        long Triangles,
        long DrawCalls,
        long Bytes,
        int FullCollections
    );
}
