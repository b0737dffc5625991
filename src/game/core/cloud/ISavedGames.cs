namespace Brantox.Core;

/// <summary>The outside service that keeps named files for a signed-in player.</summary>
public interface ISavedGames
{
    /// <summary>What the service knows of a file, and the handle by which it is read and changed.</summary>
    sealed record Metadata(string Name, TimeSpan PlayedTime, string Description);

    /// <summary>Opens or creates a file; of conflicting copies, the one played longest wins. Null on failure.</summary>
    void Open(string name, Action<Metadata?> opened);

    /// <summary>Gives the file's bytes: none for a new file, null on failure.</summary>
    void Read(Metadata file, Action<byte[]?> read);

    void Commit(Metadata updated, byte[] bytes);

    void Delete(Metadata file);
}
