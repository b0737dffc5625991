namespace Brantox.Engine;

/// <summary>A player's file that another process holds, as a second copy of the game holds its claim on the folder.</summary>
public sealed class FileHeldException(string path) : IOException($"{Path.GetFileName(path)} is held by another.");
