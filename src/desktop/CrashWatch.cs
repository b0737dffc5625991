using System.Diagnostics;
using System.Runtime.InteropServices;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>
/// Runs the game in a child process and says in the game's log when the child dies of a signal, whether a fault or a
/// kill. A fault in native code
/// (the window, the sound device, the graphics driver) ends the process before anything in it can write a line, so
/// only a process outside it can tell. Requests to end are passed on, and a kill of the watcher takes the child too.
/// </summary>
public static class CrashWatch
{
    private const string ChildVariable = "BRANTOX_WATCHED";
    private const int SetParentDeathSignal = 1;
    private const int KillSignal = 9;
    private const int FirstSignalExitCode = 128;

    private static readonly Dictionary<int, string> Names = new()
    {
        [1] = "SIGHUP",
        [2] = "SIGINT",
        [3] = "SIGQUIT",
        [9] = "SIGKILL, a kill from outside or for want of memory",
        [15] = "SIGTERM",
        [4] = "SIGILL, an illegal instruction",
        [5] = "SIGTRAP",
        [6] = "SIGABRT, an abort",
        [7] = "SIGBUS, a bad memory access",
        [8] = "SIGFPE, an arithmetic fault",
        [11] = "SIGSEGV, a fault in native code",
    };

    private static readonly (PosixSignal Signal, int Number)[] Passed =
    [
        (PosixSignal.SIGTERM, 15),
        (PosixSignal.SIGHUP, 1),
        (PosixSignal.SIGINT, 2),
        (PosixSignal.SIGQUIT, 3),
    ];

    /// <summary>Whether this process is the game under a watcher.</summary>
    public static bool Watched => Environment.GetEnvironmentVariable(ChildVariable) == "1";

    /// <summary>
    /// On a system with signals, and unless this process is the child, runs the game as a child and answers its exit
    /// code; otherwise null, and the game runs here.
    /// </summary>
    public static int? RunGameAsChild(string[] args, LaunchOptions options)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || Watched)
            return null;

        using Process game = Process.Start(ChildStart(args))!;
        List<PosixSignalRegistration> passing = [];
        foreach ((PosixSignal signal, int number) in Passed)
        {
            passing.Add(
                PosixSignalRegistration.Create(
                    signal,
                    context =>
                    {
                        context.Cancel = true;
                        _ = SendSignal(game.Id, number);
                    }
                )
            );
        }
        game.WaitForExit();
        foreach (PosixSignalRegistration registration in passing)
            registration.Dispose();

        int code = game.ExitCode;
        int ending = code - FirstSignalExitCode;
        if (ending > 0)
            Tell(
                options,
                $"Brantox stopped at once on signal {ending} ({Names.GetValueOrDefault(ending, "unnamed")})."
            );
        return code;
    }

    /// <summary>In the child: ends with the watcher, so that a kill of the game's process leaves no window behind.</summary>
    public static void EndWithWatcher()
    {
        if (Watched && OperatingSystem.IsLinux())
            _ = SetProcessOption(SetParentDeathSignal, KillSignal);
    }

    private static ProcessStartInfo ChildStart(string[] args)
    {
        string host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { UseShellExecute = false };

        // Started as "dotnet Brantox.dll", the host needs the program's path again.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(CrashWatch).Assembly.Location);
        foreach (string argument in args)
            start.ArgumentList.Add(argument);
        start.Environment[ChildVariable] = "1";
        return start;
    }

    private static void Tell(LaunchOptions options, string line)
    {
        Console.Error.WriteLine(line);
        string log = Path.Combine(PlayerFiles.DataFolder(options.ProductName, options.Home), "game.log");
        if (!new RollingFile(log).Append($"{DateTime.UtcNow:O} error: {line}"))
            Console.Error.WriteLine($"It could not be written to {log}.");
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);

    [DllImport("libc", EntryPoint = "prctl")]
    private static extern int SetProcessOption(int option, long value);
}
