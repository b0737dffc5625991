namespace Brantox.Flow;

/// <summary>A hint shown while the game loads: two translation keys and the path of an optional picture.</summary>
public sealed record Tip(string title, string description, string? sprite = null);
