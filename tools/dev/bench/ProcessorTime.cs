using System.Globalization;

namespace Brantox.Dev;

/// <summary>
/// The processor time of the whole process and of the thread that runs the frames. Unlike a stopwatch it counts only
/// what the game itself spent, so figures taken on a busy machine can be set beside those of a quiet one.
/// </summary>
/// <param name="MainThread">Null where the system does not say (it does on Linux).</param>
internal readonly record struct ProcessorTime(TimeSpan Process, TimeSpan? MainThread)
{
    /// <summary>The first figure is the time that this thread has run, in nanoseconds.</summary>
    private const string ThreadRunTime = "/proc/thread-self/schedstat";

    /// <summary>Reads the system's counters, which makes a little garbage: take it outside what is measured.</summary>
    public static ProcessorTime Now()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return new ProcessorTime(process.TotalProcessorTime, OfThisThread());
    }

    /// <summary>In seconds: the process's, and the calling thread's.</summary>
    public (double Process, double? MainThread) Since()
    {
        ProcessorTime now = Now();
        return ((now.Process - Process).TotalSeconds, (now.MainThread - MainThread)?.TotalSeconds);
    }

    private static TimeSpan? OfThisThread()
    {
        if (!File.Exists(ThreadRunTime))
            return null;

        string nanoseconds = File.ReadAllText(ThreadRunTime).Split(' ')[0];
        return TimeSpan.FromTicks(long.Parse(nanoseconds, CultureInfo.InvariantCulture) / TimeSpan.NanosecondsPerTick);
    }
}
