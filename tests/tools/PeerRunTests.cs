/*
 * Checks how PeerRun measures another program: the processor time spent within a stretch of a run,
 * the frame figures read from its output, and the verdict on one that fails or stands still. Small
 * shell commands play the part of the measured program.
 */
using Brantox.Dev;

namespace Brantox.Tests.Tools;

public sealed class PeerRunTests
{
    /// <summary>
    /// Each pair is a moment of the run and the processor time spent up to then.
    /// </summary>
    private static readonly (TimeSpan, TimeSpan)[] Samples =
    [
        (Seconds(0), Seconds(0)),
        (Seconds(10), Seconds(5)),
        (Seconds(20), Seconds(25)),
    ];

    /// <summary>
    /// In the third case, 5 s falls halfway to the second sample and reads 2.5, and 15 s reads 15,
    /// which leaves 12.5.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 25)] // the whole run
    [InlineData(10, 20, 20)] // its busy second half
    [InlineData(5, 15, 12.5)] // between samples, taken in proportion
    [InlineData(-5, 30, 25)] // beyond the samples, only what they saw
    public void TheProcessorTimeOfAStretchIsReadBetweenTheSamples(double from, double to, double spent) =>
        Assert.Equal(spent, PeerRun.ProcessorBetween(Samples, Seconds(from), Seconds(to)).TotalSeconds, 6);

    [Fact]
    public void AReportGivesTheRateOfItsFramesAndAPeerWithoutOneGivesNone()
    {
        // Only on a display of its own does it report.
        string report =
            "test -n \"$DISPLAY\" && test \"$DISPLAY\" != \"$OUR_DISPLAY\" && sleep 0.2 && "
            + "echo 'Number of frames: 2402 time 92.000000, Average FPS: 26.1'";
        (PeerRun.Figures? figures, string? failure, bool hung) = PeerRun.Measure([
            "env",
            $"OUR_DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}",
            "sh",
            "-c",
            report,
        ]);
        // The command prints its line only after its display tests pass, so a missing or shared
        // display would show up here as a failure.
        Assert.Null(failure);
        Assert.False(hung);
        Assert.Equal((26.1, 2402), (figures!.Fps, figures.Frames));

        (figures, failure, hung) = PeerRun.Measure(["sh", "-c", "echo nothing to say; exit 3"]);
        Assert.Null(figures);
        Assert.False(hung);
        Assert.Contains("(3) without a profile's report", failure);
    }

    [Fact]
    public void APeerThatShowsNoFrameIsStoppedAsHung()
    {
        (PeerRun.Figures? figures, string? failure, bool hung) = PeerRun.Measure(
            ["sleep", "600"],
            stillness: TimeSpan.FromSeconds(3)
        );
        Assert.Null(figures);
        // The sleeping command shows nothing, so three seconds of stillness end it long before its
        // 600 are over.
        Assert.True(hung);
        Assert.Contains("showing no frame", failure);
    }

    private static TimeSpan Seconds(double seconds) => TimeSpan.FromSeconds(seconds);
}
