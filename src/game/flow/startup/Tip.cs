namespace Brantox.Flow;

/// <summary>A hint shown while the game loads: two translation keys and the path of an optional picture.</summary>
/// <param name="internalDescription">A note for whoever writes the tips; the player never sees it.</param>
public sealed record Tip(string title, string description, string? sprite = null, string? internalDescription = null);
