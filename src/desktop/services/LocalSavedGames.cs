using System.Text;
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>Keeps saved games in a folder among the player's files. With one device there are no conflicts to settle.</summary>
public sealed class LocalSavedGames : ISavedGames
{
    public const string FolderName = "saved-games";

    private readonly string folder = Path.Combine(PlayerFiles.Data, FolderName);

    public void Open(string name, Action<ISavedGames.Metadata?> opened) =>
        NextFrame.Post(() => opened(new ISavedGames.Metadata(name, TimeSpan.Zero, "")));

    public void Read(ISavedGames.Metadata file, Action<byte[]?> read) =>
        NextFrame.Post(() => read(RegularFile.Exists(PathOf(file)) ? PlayerFiles.TryRead(PathOf(file)) : []));

    public void Commit(ISavedGames.Metadata updated, byte[] bytes) => PlayerFiles.TryWrite(PathOf(updated), bytes);

    public void Delete(ISavedGames.Metadata file)
    {
        try
        {
            RegularFile.Delete(PathOf(file));
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            Log.Warning($"Could not delete the saved game \"{file.Name}\": {failure.Message}");
        }
    }

    // Encoded, so that no name can lead out of the folder.
    private string PathOf(ISavedGames.Metadata file) =>
        Path.Combine(folder, Convert.ToHexStringLower(Encoding.UTF8.GetBytes(file.Name)) + ".bin");
}
