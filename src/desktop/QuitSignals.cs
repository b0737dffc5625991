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
        if (CrashWatch.WatcherGone)
            Log.Error($"The process watching the game ended ({context.Signal}); quitting.");
        else
            Log.Info($"Asked by the system to end ({context.Signal}); quitting.");
    }
}
