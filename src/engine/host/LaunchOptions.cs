namespace Brantox.Engine;

/// <summary>What a host decides before the first frame.</summary>
public sealed record LaunchOptions
{
    public required string ProductName { get; init; }

    /// <summary>One folder for all the player's files; with none they go to the system's usual places.</summary>
    public string? Home { get; init; }

    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>An exception in a handler ends the run instead of being logged.</summary>
    public bool Strict { get; init; }

    /// <summary>The date at launch of a calendar that follows the frames; with none it is the system's.</summary>
    public DateTime? SimulatedUtc { get; init; }

    public int? RandomSeed { get; init; }

    /// <summary>Whether the settings file among the player's files overrides the packaged one.</summary>
    public bool PlayerSettings { get; init; } = true;
}
