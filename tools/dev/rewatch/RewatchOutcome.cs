namespace Brantox.Dev;

/// <summary>A run as it was driven beside the same run watched, and which of the player's files watching changed.</summary>
public sealed record RewatchOutcome(
    RewatchCase Case,
    Rewatch.Ending Driven,
    Rewatch.Ending Watched,
    Rewatch.Results DrivenResults,
    Rewatch.Results WatchedResults,
    string[] ChangedFiles
)
{
    /// <summary>How far apart the two crash screens may be.</summary>
    public const int CrashScreenMetres = 1;

    // A frame stamped at a tick can come out a hair later by another run's clock.
    private const float ClockRoundingSeconds = 0.001f;

    /// <summary>Where the watched run stood when it crashed, against the run driven; a tick apart, they differ by its way.</summary>
    public float CrashGap => Math.Abs(Driven.Metres - Watched.Metres);

    /// <summary>How much later by the replay's clock the watched run crashed.</summary>
    public float CrashDelay => Watched.Seconds - Driven.Seconds;

    /// <summary>What differs between the two, in a few words each; empty when the replay was faithful.</summary>
    public string[] Faults =>
        [
            .. CrashDelay >= -ClockRoundingSeconds && CrashDelay <= 1f / Case.WatchedFps + ClockRoundingSeconds
                ? []
                : (string[])[$"crashed {CrashDelay:+0.000;-0.000} s away"],
            .. Math.Abs(DrivenResults.CrashScreenMetres - WatchedResults.CrashScreenMetres) <= CrashScreenMetres
                ? []
                : (string[])
                    [
                        $"the crash screen showed {WatchedResults.CrashScreenMetres} m, not {DrivenResults.CrashScreenMetres} m",
                    ],
            .. Driven.Cause == Watched.Cause ? [] : (string[])[$"crashed by {Watched.Cause}, not {Driven.Cause}"],
            .. Driven.Points == Watched.Points ? [] : (string[])[$"scored {Watched.Points}, not {Driven.Points}"],
            .. DrivenResults with { CrashScreenMetres = 0 } == WatchedResults with { CrashScreenMetres = 0 }
                ? []
                : (string[])[$"showed {WatchedResults}, not {DrivenResults}"],
            .. ChangedFiles.Select(file => $"changed the {file}"),
        ];
}
