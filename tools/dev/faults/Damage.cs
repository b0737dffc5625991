namespace Brantox.Dev;

/// <summary>What can be wrong with what stands at one of the game's names: something else in its place, or its bytes.</summary>
public enum Damage
{
    LinkToAFile,
    LinkToNothing,
    HardLink,
    Folder,
    Pipe,
    Device,

    /// <summary>An ordinary file where a folder should be.</summary>
    FileInPlace,
    Empty,
    Truncated,

    /// <summary>Longer than any file of its kind, as a file with nothing written in it can be on most disks.</summary>
    Huge,
    BadUtf8,
    LoneSurrogate,
    ByteOrderMark,
    Nul,
    MemberTwice,
    NumberBeyondDouble,
    DeepNesting,
    WrongType,
}
