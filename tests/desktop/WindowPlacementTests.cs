/*
 * Checks where the window opens: WindowPlacement.Fitting for a first start, OntoScreens for a kept
 * placement whose screens may have changed, and WindowPlacementFile for the round trip through
 * window.json. Read answers null both when there is no file and when the file is damaged, and in
 * the second case it also moves the file aside and logs a line.
 */
using Brantox.Desktop;
using Brantox.Engine;

namespace Brantox.Tests.Desktop;

public sealed class WindowPlacementTests : EngineTest
{
    private static readonly ScreenArea Wide = new(0, 0, 2560, 1080);
    private static readonly ScreenArea Small = new(0, 0, 960, 540);

    private static string KeptFile => Path.Combine(PlayerFiles.Data, WindowPlacementFile.FileName);

    /// <summary>
    /// The size is 1280x720 scaled to nine tenths of the tighter side, but not above full size or,
    /// as the last row shows, below half. For 1024x768 the width decides: 921.6 rounds to 922, the
    /// height is 518, and the margins are 51 and 125. For 640x480 nine tenths would give 576x324,
    /// so 640x360 is used.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 48, 27, 864, 486)]
    [InlineData(1280, 720, 64, 36, 1152, 648)]
    [InlineData(1366, 768, 68, 38, 1229, 691)]
    [InlineData(2560, 1080, 640, 180, 1280, 720)]
    [InlineData(1024, 768, 51, 125, 922, 518)]
    [InlineData(640, 480, 0, 60, 640, 360)]
    public void AFirstWindowIsTheLaidOutSizeMadeSmallerUntilItFitsInTheMiddle(
        int screenWidth,
        int screenHeight,
        int x,
        int y,
        int width,
        int height
    ) =>
        Assert.Equal(
            new WindowPlacement(x, y, width, height, false),
            WindowPlacement.Fitting(new ScreenArea(0, 0, screenWidth, screenHeight))
        );

    [Fact]
    public void AKeptWindowStaysWhereItWasOnAScreenOfTheDesktop()
    {
        var kept = new WindowPlacement(3000, 100, 800, 600, true);
        Assert.Equal(kept, kept.OntoScreens([Wide, new ScreenArea(2560, 0, 1920, 1080)]));
        // 1800 + 800 = 2600 passes the right edge at 2560 by 40, so X is pulled back to 1760.
        Assert.Equal(kept with { X = 1760 }, (kept with { X = 1800 }).OntoScreens([Wide]));
    }

    [Fact]
    public void AWindowLeftOffEveryScreenComesBackToTheMiddleOfTheFirst()
    {
        var onMonitorGone = new WindowPlacement(3000, 100, 800, 480, false);
        // 800x480 fits the small screen, so the size is kept and only centred: (960 - 800) / 2 =
        // 80 and (540 - 480) / 2 = 30.
        Assert.Equal(new WindowPlacement(80, 30, 800, 480, false), onMonitorGone.OntoScreens([Small]));

        var tooBig = new WindowPlacement(-4000, -4000, 2400, 1000, true);
        // Too big for the screen, so it takes the size and place of a first window there, yet
        // keeps its fullscreen flag.
        Assert.Equal(new WindowPlacement(48, 27, 864, 486, true), tooBig.OntoScreens([Small]));
    }

    [Fact]
    public void TheKeptPlacementIsReadBackAsWritten()
    {
        Assert.Null(WindowPlacementFile.Read());
        var kept = new WindowPlacement(-120, 40, 1000, 600, true);

        Assert.True(WindowPlacementFile.Write(kept));
        Assert.Equal("""{"x":-120,"y":40,"width":1000,"height":600,"fullscreen":true}""", File.ReadAllText(KeptFile));
        Assert.Equal(kept, WindowPlacementFile.Read());
    }

    /// <summary>
    /// In turn: cut short, a member missing, a width too small, a number given as text, a member
    /// given twice, and an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("""{"x":1,"y":2,"width":800""")]
    [InlineData("""{"x":1,"y":2,"width":800,"height":600}""")]
    [InlineData("""{"x":1,"y":2,"width":80,"height":600,"fullscreen":false}""")]
    [InlineData("""{"x":1,"y":2,"width":800,"height":"600","fullscreen":false}""")]
    [InlineData("""{"x":1,"x":2,"y":2,"width":800,"height":600,"fullscreen":false}""")]
    [InlineData("[1, 2, 800, 600]")]
    public void ADamagedFileIsKeptAsideWithALineAndTheWindowOpensAsAtFirst(string stored)
    {
        File.WriteAllText(KeptFile, stored);

        Assert.Null(WindowPlacementFile.Read());
        Assert.False(File.Exists(KeptFile));
        string aside = Assert.Single(Directory.GetFiles(PlayerFiles.Data, "window.damaged-*.json"));
        Assert.Equal(stored, File.ReadAllText(aside));
        string[] log = File.ReadAllLines(Path.Combine(PlayerFiles.Data, "game.log"));
        Assert.Single(log, line => line.Contains("window.json is damaged"));
    }
}
