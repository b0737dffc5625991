namespace Brantox.Engine;

/// <summary>A player's file longer than anything the game writes of its kind.</summary>
public sealed class FileTooLargeException(string name, long bytes, long maxBytes)
    : IOException($"{name} holds {bytes} bytes or more, and no file of its kind is longer than {maxBytes}.");
