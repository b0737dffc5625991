namespace Brantox.Desktop;

/// <summary>One file or folder that the game reads or writes among the player's files, and what it holds.</summary>
/// <param name="Name">Its name in the player's folder, or in the cache folder when <paramref name="InCache"/>.</param>
public sealed record GameFile(string Name, GameFileKind Kind, bool InCache = false)
{
    /// <summary>Where it stands for a launch on these folders.</summary>
    public string PathIn(string data, string cache) => Path.Combine(InCache ? cache : data, Name);

    /// <summary>Whether it is one copy of a save, which is set aside only for damage of its own.</summary>
    public bool IsSave => Kind == GameFileKind.Container;
}
