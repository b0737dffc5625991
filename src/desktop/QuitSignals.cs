using System.Diagnostics;
using System.Runtime.InteropServices;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>
/// Makes the system's requests to end (a terminate, or the terminal hanging up) quit as closing the window does, with
/// its save, instead of ending the process where it stands.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    // Told once: the watcher's end comes as one signal for each of its threads.
    private static int told;

    // The first of those signals can come as one of the watcher's threads ends while the rest of it still stands.
    private static readonly TimeSpan WatcherEndPatience = TimeSpan.FromMilliseconds(500);

    private readonly PosixSignalRegistration[] registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit),
    ];

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
            registration.Dispose();
    }

    private static void Quit(PosixSignalContext context)
    {
        context.Cancel = true;
        App.Quit();
        if (Interlocked.Exchange(ref told, 1) == 1)
            return;
        if (WatcherEnded())
            Log.Error($"The process watching the game ended ({context.Signal}); quitting.");
        else
            Log.Info($"Asked by the system to end ({context.Signal}); quitting.");
    }

    private static bool WatcherEnded()
    {
        if (!CrashWatch.EndsWithWatcher)
            return false;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < WatcherEndPatience; Thread.Sleep(10))
        {
            if (CrashWatch.WatcherGone)
                return true;
        }
        return CrashWatch.WatcherGone;
    }
}
