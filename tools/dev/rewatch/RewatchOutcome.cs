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
    /// <summary>How far apart the two crashes may be.</summary>
    public const float CrashMetres = 1f;

    public float CrashGap => Math.Abs(Driven.Metres - Watched.Metres);

    /// <summary>What differs between the two, in a few words each; empty when the replay was faithful.</summary>
    public string[] Faults =>
        [
            .. CrashGap <= CrashMetres ? [] : (string[])[$"crashed {Watched.Metres - Driven.Metres:+0.0;-0.0} m away"],
            .. Driven.Cause == Watched.Cause ? [] : (string[])[$"crashed by {Watched.Cause}, not {Driven.Cause}"],
            .. Driven.Points == Watched.Points ? [] : (string[])[$"scored {Watched.Points}, not {Driven.Points}"],
            .. DrivenResults == WatchedResults ? [] : (string[])[$"showed {WatchedResults}, not {DrivenResults}"],
            .. ChangedFiles.Select(file => $"changed the {file}"),
        ];
}
