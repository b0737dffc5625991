namespace Brantox.Dev;

/// <summary>Something other than a file of the game's own that a player, a tool or a mishap can put at a file's name.</summary>
public enum Standing
{
    LinkToAFile,
    LinkToNothing,
    HardLink,
    Folder,
    Pipe,
    Device,
}
