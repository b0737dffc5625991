namespace Brantox.Desktop;

/// <summary>What a <see cref="GameFile"/> holds, which says what damage it can come to.</summary>
public enum GameFileKind
{
    /// <summary>An encrypted, sealed copy of a save, with a temporary copy and a backup.</summary>
    Container,

    /// <summary>A JSON object that the game writes whole for itself.</summary>
    OwnJson,

    /// <summary>A JSON object that the player or a service writes, which the game only reads.</summary>
    OthersJson,

    /// <summary>Bytes of the game's own, not in the container.</summary>
    Binary,

    /// <summary>Lines appended, never read back by the game.</summary>
    Lines,

    /// <summary>The claim that keeps a second copy of the game off the folder.</summary>
    Claim,

    /// <summary>A folder that the game makes and fills.</summary>
    Folder,
}
