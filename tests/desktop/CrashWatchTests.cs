using System.Diagnostics;
using Brantox.Desktop;
using Brantox.Dev;

namespace Brantox.Tests.Desktop;

public sealed class CrashWatchTests
{
    // Processor time of the game's own process, which a busy machine does not use up.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public void AGameThatDiesOfAFatalSignalLeavesALineInItsLog()
    {
        using var home = new DevHome();
        using var display = new VirtualDisplay();
        var start = new ProcessStartInfo(
            "env",
            ["--default-signal=HUP,TERM,INT,QUIT", "dotnet", typeof(Launcher).Assembly.Location]
        );
        start.Environment["DISPLAY"] = display.Name;
        start.Environment[Launcher.HomeVariable] = home.Path;
        using Process watcher = Process.Start(start)!;
        try
        {
            string analytics = Path.Combine(home.Path, "analytics.jsonl");
            Assert.True(
                ChildPatience.Until(watcher, () => ChildLog.Holds(analytics, "\"Startup\""), Patience),
                $"The game did not start: {(watcher.HasExited ? $"it ended with {watcher.ExitCode}" : "it runs")}."
            );

            // A kill ends the process as a fault in native code does, where nothing inside can write any more. A fault
            // itself cannot be sent: the runtime takes one that comes from outside for its own and goes on.
            string game = File.ReadAllText($"/proc/{watcher.Id}/task/{watcher.Id}/children").Trim();
            using (Process.Start("kill", ["-KILL", game])!)
                Assert.True(watcher.WaitForExit(Patience));

            Assert.Equal(128 + 9, watcher.ExitCode);
            Assert.Single(
                File.ReadAllLines(Path.Combine(home.Path, "game.log")),
                line => line.Contains(" error: Brantox stopped at once on signal 9 (SIGKILL")
            );
        }
        finally
        {
            if (!watcher.HasExited)
                watcher.Kill(entireProcessTree: true);
        }
    }

    // Every signal whose default would end the watcher and that it can catch, but that asks nothing of the game.
    private static readonly string[] Ignorable =
    [
        "USR1",
        "USR2",
        "ALRM",
        "PIPE",
        "VTALRM",
        "PROF",
        "XCPU",
        "XFSZ",
        "IO",
        "PWR",
        "STKFLT",
        "SYS",
        "RTMIN+1",
        "RTMAX",
    ];

    [Fact]
    public void TheWatcherOutlivesSignalsThatAskNothingAndAKillOfItLetsTheGameQuitWithALine()
    {
        using var home = new DevHome();
        using var display = new VirtualDisplay();
        using Process watcher = StartWatched(home, display);
        try
        {
            string analytics = Path.Combine(home.Path, "analytics.jsonl");
            Assert.True(ChildPatience.Until(watcher, () => ChildLog.Holds(analytics, "\"Startup\""), Patience));
            using Process game = Process.GetProcessById(GameOf(watcher));

            foreach (string signal in Ignorable)
            {
                Send(signal, watcher.Id);
                Assert.False(watcher.WaitForExit(TimeSpan.FromSeconds(1)), $"The watcher ended on SIG{signal}.");
                Assert.False(game.HasExited, $"The game ended with the watcher's SIG{signal}.");
            }

            // A kill cannot be caught, so it is the game that says so, and it saves as it quits.
            Send("KILL", watcher.Id);
            Assert.True(ChildPatience.AwaitExit(game, Patience));
            Assert.Single(
                File.ReadAllLines(Path.Combine(home.Path, "game.log")),
                line => line.Contains(" error: The process watching the game ended (SIGTERM); quitting.")
            );
            Assert.True(File.Exists(Path.Combine(home.Path, "savegame.dat")));
        }
        finally
        {
            if (!watcher.HasExited)
                watcher.Kill(entireProcessTree: true);
        }
    }

    private static Process StartWatched(DevHome home, VirtualDisplay display)
    {
        var start = new ProcessStartInfo(
            "env",
            ["--default-signal=HUP,TERM,INT,QUIT", "dotnet", typeof(Launcher).Assembly.Location]
        );
        start.Environment["DISPLAY"] = display.Name;
        start.Environment[Launcher.HomeVariable] = home.Path;
        return Process.Start(start)!;
    }

    private static int GameOf(Process watcher) =>
        int.Parse(
            File.ReadAllText($"/proc/{watcher.Id}/task/{watcher.Id}/children").Trim(),
            System.Globalization.CultureInfo.InvariantCulture
        );

    private static void Send(string signal, int process)
    {
        using Process kill = Process.Start(
            "kill",
            ["-" + signal, process.ToString(System.Globalization.CultureInfo.InvariantCulture)]
        )!;
        kill.WaitForExit();
    }
}
