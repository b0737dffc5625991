using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>Keeps a second copy of the game off the player's files. The system lets go when the process ends.</summary>
public sealed class FolderClaim : IDisposable
{
    private readonly FileStream? held;

    public FolderClaim(string folder)
    {
        string path = Path.Combine(folder, "running.lock");
        try
        {
            held = RegularFile.OpenWrite(path);
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            // Where the file cannot even be made, nothing can be saved and so nothing spoilt.
            HeldElsewhere = failure is IOException and not LinkRefusedException && File.Exists(path);
        }
    }

    public bool HeldElsewhere { get; }

    public void Dispose() => held?.Dispose();
}
