namespace Brantox.Engine;

/// <summary>
/// One of the game's own files, installed with it, cannot be used: the message is for the player. It is never the
/// fault of a player's file, so nothing the player keeps is refused or set aside for it.
/// </summary>
public sealed class GameFilesException(string message) : Exception(message)
{
    /// <summary>Whether a failure lies with the game's own files or settings rather than with the file being read.</summary>
    public static bool IsTheGames(Exception failure) => failure is GameFilesException or SettingsException;
}
