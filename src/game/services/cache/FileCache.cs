using Brantox.Engine;

namespace Brantox.Services;

/// <summary>
/// A folder of derived files under the player's cache, kept for one version only: opening it deletes what older
/// builds left there, so nothing they made outlives an update.
/// </summary>
public sealed class FileCache
{
    private readonly string cachePath;
    private readonly string? version;

    public FileCache(string name, string? version)
    {
        cachePath = Path.Combine(PlayerFiles.Cache, name);
        this.version = version;
        Clean();
    }

    public string GetPath() => version is null ? cachePath : Path.Combine(cachePath, version);

    public string PathOf(string fileName) => Path.Combine(GetPath(), fileName);

    /// <summary>Null when the file cannot be opened.</summary>
    public FileStream? OpenWrite(string fileName, FileMode mode)
    {
        try
        {
            Directory.CreateDirectory(GetPath());
            return new FileStream(PathOf(fileName), mode, FileAccess.Write, FileShare.None);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Null when there is no such file, or it cannot be read.</summary>
    public FileStream? OpenRead(string fileName)
    {
        try
        {
            return File.Exists(PathOf(fileName)) ? File.OpenRead(PathOf(fileName)) : null;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Clean()
    {
        if (!Directory.Exists(cachePath))
            return;
        if (version is null)
        {
            Attempt(() => Directory.Delete(cachePath, recursive: true));
            return;
        }

        foreach (
            string folder in Directory.GetDirectories(cachePath).Where(folder => Path.GetFileName(folder) != version)
        )
            Attempt(() => Directory.Delete(folder, recursive: true));
        foreach (string file in Directory.GetFiles(cachePath))
            Attempt(() => File.Delete(file));
    }

    // A file still open elsewhere stays until the next clean-up.
    private static void Attempt(Action deletion)
    {
        try
        {
            deletion();
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException) { }
    }
}
