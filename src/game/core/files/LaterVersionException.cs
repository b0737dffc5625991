namespace Brantox.Core;

/// <summary>A file, or a record in it, from a later version of the game than this one.</summary>
public sealed class LaterVersionException(string message) : IOException(message);
