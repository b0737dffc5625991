using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>
/// Keeps a second copy of the game off the player's files, by the system's own lock on a file that the game makes:
/// the system lets go when the process ends, however it ends. Whatever else stood at the file's name is moved aside.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream? held;

    public FolderClaim(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            held = RegularFile.HoldAlone(path, stranger => PlayerFiles.MoveAsideStranger(stranger));
            HeldElsewhere = held is null;
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            // Where the file cannot even be made, nothing can be saved and so nothing spoilt.
            Log.Warning($"The folder could not be claimed for this copy of the game: {failure.Message}");
        }
    }

    public bool HeldElsewhere { get; }

    public void Dispose() => held?.Dispose();
}
