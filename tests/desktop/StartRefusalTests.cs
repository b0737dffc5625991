using System.Diagnostics;
using Brantox.Desktop;
using Brantox.Dev;

namespace Brantox.Tests.Desktop;

public sealed class StartRefusalTests
{
    // Processor time of the game's own process, which a busy machine does not use up.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Theory]
    [InlineData("""{ "container": { "keyMask": 5 } }""", "container.keyMask")]
    [InlineData("""{ "container": { "maskedKey": "zz" } }""", "container.maskedKey")]
    [InlineData("""{ "signing": { "storedModulus": "zz" } }""", "signing.storedModulus")]
    public void AMalformedSettingsFileIsToldInTheWindowAndTheLogUntilThePlayerClosesIt(string settings, string member)
    {
        using var home = new DevHome();
        File.WriteAllText(Path.Combine(home.Path, "settings.json"), settings);
        using var display = new VirtualDisplay();
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location])
        {
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment[Launcher.HomeVariable] = home.Path;
        using Process game = Process.Start(start)!;
        try
        {
            string log = Path.Combine(home.Path, "game.log");
            Assert.True(ChildPatience.Until(game, () => ChildLog.Holds(log, $"\"{member}\""), Patience));

            // The dialog's button sits below the middle of the 1280x720 window.
            ClickUntilGone(game, display, 640, 437);
            Assert.True(game.HasExited);
            Assert.Equal(1, game.ExitCode);
            string said = game.StandardError.ReadToEnd();
            Assert.Contains(member, said);

            // Said so only when start-up failed behind the splash, which closes the window at once.
            Assert.DoesNotContain("could not start", said);
            Assert.False(File.Exists(Path.Combine(home.Path, "savegame.dat")));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    // Clicked until the program is gone, since the window opens some while after the log line.
    private static void ClickUntilGone(Process game, VirtualDisplay display, int x, int y)
    {
        ChildPatience.Until(
            game,
            () =>
            {
                var click = new ProcessStartInfo("xdotool", ["mousemove", $"{x}", $"{y}", "click", "1"]);
                click.Environment["DISPLAY"] = display.Name;
                using (Process.Start(click)!)
                    return game.WaitForExit(TimeSpan.FromSeconds(1));
            },
            Patience
        );
    }
}
