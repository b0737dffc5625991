using System.Diagnostics;
using Brantox.Desktop;
using Brantox.Dev;

namespace Brantox.Tests.Desktop;

public sealed class QuitSignalsTests
{
    // Processor time of the game's own process, which a busy machine does not use up.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void TheSystemsRequestToEndSavesAsClosingTheWindowDoes(string signal)
    {
        using var home = new DevHome();
        using var display = new VirtualDisplay();
        // A test run under nohup would hand the game a hang-up that is ignored, as it should then be.
        var start = new ProcessStartInfo(
            "env",
            ["--default-signal=HUP,TERM", "dotnet", typeof(Launcher).Assembly.Location]
        );
        start.Environment["DISPLAY"] = display.Name;
        start.Environment[Launcher.HomeVariable] = home.Path;
        using Process game = Process.Start(start)!;
        try
        {
            string analytics = Path.Combine(home.Path, "analytics.jsonl");
            Assert.True(ChildPatience.Until(game, () => ChildLog.Holds(analytics, "\"Startup\""), Patience));
            Assert.False(File.Exists(Path.Combine(home.Path, "savegame.dat")));

            using (
                Process.Start(
                    "kill",
                    ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]
                )
            )
                Assert.True(ChildPatience.AwaitExit(game, Patience));

            Assert.Equal(0, game.ExitCode);
            Assert.True(File.Exists(Path.Combine(home.Path, "savegame.dat")));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }
}
