namespace Brantox.Engine;

/// <summary>A link where a player's file should be. Following it would read or write whatever it points at.</summary>
public sealed class LinkRefusedException(string path)
    : IOException($"{Path.GetFileName(path)} is a link, not a file of the game's own.");
