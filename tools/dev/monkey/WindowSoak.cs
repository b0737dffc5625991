using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Brantox.Core;
using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Dev;

/// <summary>
/// Launches the game's own program again and again on one set of files, in a window on a display of its own, presses
/// and clicks at random, and then ends each launch as a player or the system might: a kill, an interruption, a
/// termination or a hang-up. It counts the launches that ended by themselves and the completed runs
/// that a later launch no longer had.
/// </summary>
public sealed class WindowSoak(int seed)
{
    private const int ShortestLifeSeconds = 5;
    private const int LongestLifeSeconds = 60;

    // Kill, interrupt, terminate and hang up.
    private static readonly int[] Signals = [9, 2, 15, 1];
    private const int NoLimit = -1;
    private const int CoreLimit = 4;

    // Asked to quit, the game closes within this; one that is still there has hung.
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(30);

    private static readonly string[] Keys =
    [
        "space",
        "space",
        "Return",
        "Return",
        "Escape",
        "Escape",
        "a",
        "d",
        "a",
        "d",
        "q",
        "Up",
        "Down",
        "Left",
        "Right",
    ];

    // The files are read back between launches by the engine of this process, which there is one of.
    private static readonly Lock ReadingBack = new();

    private readonly Random random = new(seed);

    /// <summary>What the launches of one seed came to.</summary>
    public sealed record Tally(int Launches, int SelfCrashes, int RunsEnded, int RunsKept, int RunsLost, string Notes);

    /// <summary>Lets the program dump its core when it dies of a fault, for gdb to open.</summary>
    public static void AllowCoreDumps()
    {
        if (OperatingSystem.IsLinux())
            _ = SetLimit(CoreLimit, [NoLimit, NoLimit]);
    }

    public Tally Run(int launches, string folder)
    {
        using var display = new VirtualDisplay();
        string home = Path.Combine(folder, "home");
        Directory.CreateDirectory(home);
        List<string> notes = [];
        (int selfCrashes, int ended, int kept, int lost) = (0, 0, 0, 0);
        for (int launch = 1; launch <= launches; launch++)
        {
            DateTime started = DateTime.UtcNow;
            string? crash = Launch(display, home, Path.Combine(folder, $"launch-{launch}"));
            if (crash is not null)
            {
                selfCrashes++;
                notes.Add($"launch {launch}: {crash}\n{Tail(Path.Combine(home, "game.log"))}");
            }

            ended += RunsEndedSince(home, started);
            int now = RunsInSave(home);
            if (now < kept)
            {
                lost += kept - now;
                notes.Add($"launch {launch}: the save held {kept} runs before it and {now} after");
            }
            kept = Math.Max(kept, now);
        }
        return new Tally(launches, selfCrashes, ended, kept, lost, string.Join('\n', notes));
    }

    /// <summary>Null when the launch ended as it was asked to; otherwise how it ended by itself.</summary>
    private string? Launch(VirtualDisplay display, string home, string folder)
    {
        string? ending = Play(display, home, folder, out string said);
        File.WriteAllText(Path.Combine(folder, "standard-error.txt"), said);
        return ending;
    }

    private string? Play(VirtualDisplay display, string home, string folder, out string said)
    {
        Directory.CreateDirectory(folder);
        // With the signals' own meanings, which a soak started under nohup would otherwise pass on as ignored.
        var start = new ProcessStartInfo(
            "env",
            ["--default-signal=HUP,INT,TERM", "dotnet", typeof(Launcher).Assembly.Location]
        )
        {
            WorkingDirectory = folder,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment[Launcher.HomeVariable] = home;
        start.Environment["DOTNET_DbgEnableMiniDump"] = "1";
        start.Environment["DOTNET_DbgMiniDumpName"] = Path.Combine(folder, "dump.%p");
        CheckHeap(start);
        using Process game = Process.Start(start)!;
        Task<string> saying = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();

        DateTime end = DateTime.UtcNow.AddSeconds(random.Next(ShortestLifeSeconds, LongestLifeSeconds));
        while (DateTime.UtcNow < end && !game.HasExited)
            Act(display);
        if (game.HasExited)
        {
            said = saying.Result;
            return $"it exited by itself with {Ending(game.ExitCode)}; it said: {Last(said)}";
        }

        // An interruption, as from a terminal, ends the process where it stands, as a kill does. A termination or a
        // hang-up asks it to quit as closing the window does, unless it comes before the game listens for it.
        int how = random.Next(4);
        if (how == 0)
            game.Kill(entireProcessTree: true);
        else
            _ = SendSignal(game.Id, Signals[how]);
        bool quit = game.WaitForExit(QuitPatience);
        if (!quit)
            game.Kill(entireProcessTree: true);
        game.WaitForExit();
        said = saying.Result;
        if (!quit)
            return how == 0 ? "it was still there after a kill" : $"it did not end on signal {Signals[how]}";
        if (how <= 1)
            return null;
        return game.ExitCode is 0 || game.ExitCode == 128 + Signals[how]
            ? null
            : $"asked by signal {Signals[how]}, it quit with {Ending(game.ExitCode)}";
    }

    // The C library's own checks of its heap: a block freed twice or written past its end aborts at once, and every
    // block is filled with a pattern when it is handed out and freed, so that a use after a free reads garbage. Since
    // glibc 2.34 the checks live in a library of their own, without which the first setting is silently ignored; where
    // it is missing, the loader says so on standard error and the launch goes on unchecked.
    private const string HeapCheckLibrary = "libc_malloc_debug.so.0";

    private void CheckHeap(ProcessStartInfo start)
    {
        start.Environment["LD_PRELOAD"] = HeapCheckLibrary;
        start.Environment["MALLOC_CHECK_"] = "3";
        start.Environment["MALLOC_PERTURB_"] = $"{random.Next(1, 256)}";
    }

    private static string Ending(int code) => code > 128 ? $"signal {code - 128}" : $"exit code {code}";

    private void Act(VirtualDisplay display)
    {
        if (random.Next(10) < 4)
        {
            string x = $"{random.Next(1280)}";
            string y = $"{random.Next(720)}";
            Tool(display, "xdotool", "mousemove", x, y, "click", "1");
        }
        else
        {
            string key = Keys[random.Next(Keys.Length)];
            Tool(display, "xdotool", "keydown", key);
            Thread.Sleep(random.Next(900));
            Tool(display, "xdotool", "keyup", key);
        }
        Thread.Sleep(random.Next(500));
    }

    private static void Tool(VirtualDisplay display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        using Process tool = Process.Start(start)!;
        tool.WaitForExit();
    }

    // Runs whose game-over screen came up in this launch, as the game's analytics tell them.
    private static int RunsEndedSince(string home, DateTime started)
    {
        int ended = 0;
        foreach (string file in (string[])[LocalAnalytics.FileName + ".old", LocalAnalytics.FileName])
        {
            string path = Path.Combine(home, file);
            if (!File.Exists(path))
                continue;
            foreach (string line in File.ReadLines(path))
            {
                if (!line.Contains("\"custom\"") || !line.Contains("\"GameOver\""))
                    continue;
                using var entry = JsonDocument.Parse(line);
                if (entry.RootElement.GetProperty("time").GetDateTime() >= started)
                    ended++;
            }
        }
        return ended;
    }

    // As the next launch would load it.
    private static int RunsInSave(string home)
    {
        lock (ReadingBack)
        {
            Launcher.Start(Launcher.Simulated(home) with { Strict = false });
            try
            {
                return GameData.Load() ? GameData.RankData.totalRuns : 0;
            }
            finally
            {
                Runtime.Stop();
            }
        }
    }

    private static string Tail(string file) =>
        File.Exists(file) ? string.Join('\n', File.ReadLines(file).TakeLast(8).Select(line => "    " + line)) : "";

    private static string Last(string said) => string.Join(" / ", said.Split('\n').TakeLast(4));

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, long[] limit);
}
