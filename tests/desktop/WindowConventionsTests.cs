/*
 * Starts the launcher as a child process on a 960x540 virtual display and drives it with xdotool,
 * as a player's keyboard and mouse would. One long test takes the window through its first fit,
 * the fullscreen keys, acceptance of the terms, a move and a resize, and a termination signal,
 * then reads the placement left in the home folder. The steps build on one another, so most wait
 * through ChildPatience.Until for the state the last one should lead to. Keys, moves and queries
 * go through Tool, and Geometry turns its answer into numbers to compare.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Brantox.Desktop;
using Brantox.Dev;

namespace Brantox.Tests.Desktop;

public sealed partial class WindowConventionsTests
{
    // Processor time of the game's own process, which a busy machine does not use up.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    // Enough presses, a second apart, that the terms stand in the window for most of them after the shell is up.
    private const int FullscreenPresses = 10;

    /// <summary>
    /// Front part of a chained xdotool command. The search collects the matching windows, and the
    /// "%@" that callers add after the next command stands for all of them.
    /// </summary>
    private static readonly string[] TheWindow = ["search", "--onlyvisible", "--name", "Brantox"];

    [Fact]
    public void OnASmallScreenTheWindowFitsAltReturnTogglesFullscreenWithoutAcceptingAndTheSizeIsKept()
    {
        using var home = new DevHome();
        using var display = new VirtualDisplay(960, 540);
        using Process game = Launch(display, home);
        try
        {
            string save = Path.Combine(home.Path, "savegame.dat");
            Assert.True(ChildPatience.Until(game, () => Geometry(display) is not null, Patience));
            Assert.True(
                ChildPatience.Until(
                    game,
                    () => ChildLog.Holds(Path.Combine(home.Path, "analytics.jsonl"), "LogOnline"),
                    Patience
                )
            );
            // Nine tenths of the screen, centred: 960 x 0.9 = 864 leaves 48 at each side, and 540
            // x 0.9 = 486 leaves 27 above and below.
            Assert.Equal((48, 27, 864, 486), Geometry(display));

            for (int press = 0; press < FullscreenPresses; press++)
            {
                // Press 0 goes to fullscreen and press 1 back to the exact first place, and so on.
                // The count of presses is even, so the loop ends in a window, as the F11 steps
                // below expect.
                var expected = press % 2 == 0 ? (0, 0, 960, 540) : (48, 27, 864, 486);
                Tool(display, "key", "alt+Return");
                Assert.True(
                    ChildPatience.Until(game, () => Geometry(display) == expected, Patience),
                    $"press {press}: {Geometry(display)}"
                );
                Thread.Sleep(TimeSpan.FromSeconds(1));
            }
            // The save file appears once the terms are accepted, so its absence shows that no
            // Return of a chord got through to them.
            Assert.False(File.Exists(save));

            Tool(display, "key", "F11");
            Assert.True(ChildPatience.Until(game, () => Geometry(display) == (0, 0, 960, 540), Patience));
            Tool(display, "key", "F11");
            Assert.True(ChildPatience.Until(game, () => Geometry(display) == (48, 27, 864, 486), Patience));

            // The keys do reach the terms: Return alone accepts them.
            Assert.True(ChildPatience.Until(game, () => PressReturn(display) && File.Exists(save), Patience));
            Tool(display, [.. TheWindow, "windowsize", "%@", "700", "400"]);
            Tool(display, [.. TheWindow, "windowmove", "%@", "100", "90"]);
            Assert.True(ChildPatience.Until(game, () => Geometry(display) == (100, 90, 700, 400), Patience));
            // The display has the new place at once; the game takes it in with its next frame's events.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // SIGTERM lets the game shut down in its own way, where Process.Kill would end it on
            // the spot.
            using (Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
                Assert.True(ChildPatience.AwaitExit(game, Patience));
            Assert.Equal(new WindowPlacement(100, 90, 700, 400, false), Kept(home));
        }
        finally
        {
            // Still running here only after a failed step. Disposing a Process does not end it, so
            // without the kill the game would outlive the test.
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }
    }

    private static Process Launch(VirtualDisplay display, DevHome home)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location]);
        start.Environment["DISPLAY"] = display.Name;
        start.Environment[Launcher.HomeVariable] = home.Path;
        return Process.Start(start)!;
    }

    /// <summary>
    /// Parses the child's file by way of Stored instead of through the game's own reader. A missing
    /// file throws, and a file holding a bare null gives null, which fails the comparison.
    /// </summary>
    private static WindowPlacement? Kept(DevHome home)
    {
        string file = Path.Combine(home.Path, WindowPlacementFile.FileName);
        string text = File.ReadAllText(file);
        return System.Text.Json.JsonSerializer.Deserialize<Stored>(text) is { } stored
            ? new WindowPlacement(stored.x, stored.y, stored.width, stored.height, stored.fullscreen)
            : null;
    }

    /// <summary>
    /// Returns true so that it can stand before the file check in one polled condition: each poll
    /// presses again, then gives the game a second to act.
    /// </summary>
    private static bool PressReturn(VirtualDisplay display)
    {
        Tool(display, "key", "Return");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        return true;
    }

    // The game's window once it is in sight, by the place and size the system gives it.
    private static (int X, int Y, int Width, int Height)? Geometry(VirtualDisplay display)
    {
        // For "Position: 48,27" and "Geometry: 864x486" the result is (48, 27, 864, 486). While no
        // window is in sight the patterns find nothing and the result is null, which callers poll
        // on.
        string said = Tool(display, [.. TheWindow, "getwindowgeometry", "%@"]);
        Match place = Place().Match(said);
        Match size = Size().Match(said);
        return place.Success && size.Success
            ? (Number(place, 1), Number(place, 2), Number(size, 1), Number(size, 2))
            : null;
    }

    private static int Number(Match match, int group) =>
        int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    private static string Tool(VirtualDisplay display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        using Process tool = Process.Start(start)!;
        // Read to the end before waiting: a tool that filled the pipe would otherwise block while
        // this side waited for its exit.
        string said = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return said;
    }

    [GeneratedRegex(@"Position: (-?\d+),(-?\d+)")]
    private static partial Regex Place();

    [GeneratedRegex(@"Geometry: (\d+)x(\d+)")]
    private static partial Regex Size();

    /// <summary>
    /// Lower-case names, because the serializer matches property names by case unless told
    /// otherwise, and the file spells them so.
    /// </summary>
    private sealed record Stored(int x, int y, int width, int height, bool fullscreen);
}
