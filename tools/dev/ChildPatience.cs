using System.Diagnostics;

namespace Brantox.Dev;

/// <summary>
/// Waits for a child process by the processor time it spends rather than by the clock on the wall, so that a machine
/// busy with other work, which gives the child less of each second, does not pass for a child that hangs.
/// </summary>
public static class ChildPatience
{
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    // A child that waits on something that never comes spends no processor time at all; it is given up after this.
    private static readonly TimeSpan LongestStillness = TimeSpan.FromMinutes(60);

    /// <summary>True once the child has exited; false, with the child killed, once it has spent its working time.</summary>
    public static bool AwaitExit(Process child, TimeSpan workingTime)
    {
        long started = Stopwatch.GetTimestamp();
        while (!child.WaitForExit(LookEvery))
        {
            if (ProcessorTime(child) < workingTime && Stopwatch.GetElapsedTime(started) < LongestStillness)
                continue;

            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return false;
        }
        return true;
    }

    /// <summary>
    /// True once the condition holds; false once the child has spent its working time, or has exited, without it.
    /// </summary>
    public static bool Until(Process child, Func<bool> condition, TimeSpan workingTime)
    {
        long started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (
                child.HasExited
                || ProcessorTime(child) >= workingTime
                || Stopwatch.GetElapsedTime(started) >= LongestStillness
            )
                return condition();
            Thread.Sleep(LookEvery / 5);
        }
        return true;
    }

    // The game runs as a child of a small watcher, which spends next to nothing itself: its children count too.
    private static TimeSpan ProcessorTime(Process child)
    {
        try
        {
            child.Refresh();
            TimeSpan spent = child.TotalProcessorTime;
            foreach (int grandchild in Children(child.Id))
            {
                using Process below = Process.GetProcessById(grandchild);
                spent += below.TotalProcessorTime;
            }
            return spent;
        }
        catch (Exception gone)
            when (gone is InvalidOperationException or ArgumentException or System.ComponentModel.Win32Exception)
        {
            // It exited between the wait and the look.
            return TimeSpan.Zero;
        }
    }

    private static IEnumerable<int> Children(int process)
    {
        string list = $"/proc/{process}/task/{process}/children";
        if (!OperatingSystem.IsLinux() || !File.Exists(list))
            return [];
        try
        {
            return File.ReadAllText(list)
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(id => int.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (IOException)
        {
            return [];
        }
    }
}
