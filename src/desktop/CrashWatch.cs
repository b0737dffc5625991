using System.Diagnostics;
using System.Runtime.InteropServices;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>
/// Runs the game in a child process and says in the game's log when the child dies of a signal, whether a fault or a
/// kill. A fault in native code (the window, the sound device, the graphics driver) ends the process before anything
/// in it can write a line, so only a process outside it can tell. Requests to end are passed on; the other signals
/// that would end the watcher are ignored, so that the game goes on; and a kill of the watcher makes the game quit.
/// </summary>
public static class CrashWatch
{
    private const string ChildVariable = "BRANTOX_WATCHED";
    private const int SetParentDeathSignal = 1;
    private const int FirstSignalExitCode = 128;

    // Linux's numbers, which the child's exit code gives; a signal's name is said with it. macOS numbers only these
    // the same way.
    private static readonly int[] NamedAlikeOnMacOS = [1, 2, 3, 4, 5, 6, 8, 9, 11, 13, 14, 15];
    private static readonly Dictionary<int, string> Names = new()
    {
        [1] = "SIGHUP",
        [2] = "SIGINT",
        [3] = "SIGQUIT",
        [4] = "SIGILL, an illegal instruction",
        [5] = "SIGTRAP",
        [6] = "SIGABRT, an abort",
        [7] = "SIGBUS, a bad memory access",
        [8] = "SIGFPE, an arithmetic fault",
        [9] = "SIGKILL, a kill from outside or for want of memory",
        [10] = "SIGUSR1",
        [11] = "SIGSEGV, a fault in native code",
        [12] = "SIGUSR2",
        [13] = "SIGPIPE",
        [14] = "SIGALRM",
        [15] = "SIGTERM",
        [16] = "SIGSTKFLT",
        [24] = "SIGXCPU, over its limit of processor time",
        [25] = "SIGXFSZ, over its limit of file size",
        [26] = "SIGVTALRM",
        [27] = "SIGPROF",
        [29] = "SIGIO",
        [30] = "SIGPWR",
        [31] = "SIGSYS, a bad system call",
    };

    // Requests to end, which the game answers as closing the window.
    private static readonly (PosixSignal Signal, int Number)[] Passed =
    [
        (PosixSignal.SIGTERM, 15),
        (PosixSignal.SIGHUP, 1),
        (PosixSignal.SIGINT, 2),
        (PosixSignal.SIGQUIT, 3),
    ];

    // The other signals that would end the watcher by default but ask nothing of the game, which goes on: alarms,
    // timers, limits, user signals and the real-time ones. The first real-time signal is left to the runtime, which
    // uses it to stop its threads; faults are left to it too, as a fault sent from outside it takes for its own.
    private static readonly int[] IgnoredOnLinux =
    [
        10,
        12,
        13,
        14,
        16,
        24,
        25,
        26,
        27,
        29,
        30,
        31,
        .. Enumerable.Range(35, 30),
    ];
    private static readonly int[] IgnoredOnMacOS = [12, 13, 14, 24, 25, 26, 27, 30, 31];

    // Sent to the game when the watcher ends by a signal it cannot catch, a kill: the game then quits as it does on a
    // termination, with its save and a line in its log, so that no window is left behind and no run is lost. Not a
    // hang-up, which a game started under nohup ignores.
    private const int ParentDeathSignal = 15;

    // In the child, the watcher's process as it was when the game began.
    private static int watcher;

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
        List<PosixSignalRegistration> handling = [.. PassOn(game), .. Ignore()];
        game.WaitForExit();
        foreach (PosixSignalRegistration registration in handling)
            registration.Dispose();

        int code = game.ExitCode;
        int ending = code - FirstSignalExitCode;
        if (ending > 0)
            Tell(options, $"Brantox stopped at once on signal {ending} ({Name(ending)}).");
        return code;
    }

    /// <summary>In the child: ends with the watcher, so that a kill of the game's process leaves no window behind.</summary>
    public static void EndWithWatcher()
    {
        if (!Watched || !OperatingSystem.IsLinux())
            return;
        watcher = ParentId();
        _ = SetProcessOption(SetParentDeathSignal, ParentDeathSignal);
    }

    /// <summary>In the child: whether the watcher has ended, so that the game now belongs to another parent.</summary>
    public static bool WatcherGone => EndsWithWatcher && ParentId() != watcher;

    /// <summary>In the child: whether the watcher's end reaches the game as a signal.</summary>
    public static bool EndsWithWatcher => watcher != 0;

    private static string Name(int signal) =>
        OperatingSystem.IsMacOS() && !NamedAlikeOnMacOS.Contains(signal)
            ? "unnamed"
            : Names.GetValueOrDefault(signal, "unnamed");

    private static IEnumerable<PosixSignalRegistration> PassOn(Process game) =>
        Passed.Select(passed =>
            PosixSignalRegistration.Create(
                passed.Signal,
                context =>
                {
                    context.Cancel = true;
                    _ = SendSignal(game.Id, passed.Number);
                }
            )
        );

    private static IEnumerable<PosixSignalRegistration> Ignore() =>
        (OperatingSystem.IsMacOS() ? IgnoredOnMacOS : IgnoredOnLinux).Select(number =>
            PosixSignalRegistration.Create((PosixSignal)number, context => context.Cancel = true)
        );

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
        string log = Path.Combine(PlayerFiles.DataFolder(options.ProductName, options.Home), Log.FileName);
        if (!new RollingFile(log).Append($"{SafeTime.Within(DateTime.UtcNow):O} error: {line}"))
            Console.Error.WriteLine($"It could not be written to {log}.");
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);

    [DllImport("libc", EntryPoint = "getppid")]
    private static extern int ParentId();

    [DllImport("libc", EntryPoint = "prctl")]
    private static extern int SetProcessOption(int option, long value);
}
