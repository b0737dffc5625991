using Brantox.Core;
using Brantox.Engine;
using Brantox.Services.Android.App;

namespace Brantox.Services;

/// <summary>
/// A folder of the game's cache for one version of what is made in it: opening it deletes every other version, so
/// that nothing an older build made survives an update.
/// </summary>
public sealed class FileCache
{
    public readonly string name;
    public readonly string? version;

    private readonly string cachePath;
    private bool cleaned;

    public FileCache(string name, string? version)
    {
        (this.name, this.version) = (name, version);
        cachePath = Path.Combine(Activity.current!.getCacheDir(), name);
        Clean();
    }

    public string GetPath() => Path.Combine(cachePath, version ?? "");

    public void Clean()
    {
        if (cleaned || !Try(() => PlayerFiles.OwnFolder(cachePath)))
            return;

        cleaned = true;
        if (!Directory.Exists(cachePath))
            return;

        if (version == null)
        {
            Try(() => Directory.Delete(cachePath, recursive: true));
            return;
        }

        foreach (string folder in Directory.GetDirectories(cachePath))
        {
            if (Path.GetFileName(folder) != version)
                Try(() =>
                {
                    PlayerFiles.OwnFolder(folder);
                    Directory.Delete(folder, recursive: true);
                });
        }
        foreach (string file in Directory.GetFiles(cachePath))
            Try(() => RegularFile.Delete(file));
    }

    /// <summary>Null when the file cannot be opened, and when a link or anything but an ordinary file is there.</summary>
    public FileStream? OpenWrite(string fileName, FileMode mode)
    {
        string path = PathOf(fileName);
        try
        {
            PlayerFiles.CreateFolder(GetPath());
            if (RegularFile.Exists(path) ? mode == FileMode.CreateNew : mode is FileMode.Open or FileMode.Truncate)
                return null;
            FileStream file = mode == FileMode.Append ? RegularFile.OpenAppend(path) : RegularFile.OpenWrite(path);
            if (mode is FileMode.Create or FileMode.Truncate)
                file.SetLength(0);
            return file;
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            return null;
        }
    }

    /// <summary>Null when there is no such file, or it cannot be read.</summary>
    public FileStream? OpenRead(string fileName)
    {
        try
        {
            return File.Exists(PathOf(fileName))
                ? RegularFile.OpenRead(PathOf(fileName), Persist.DefaultMaxBytes)
                : null;
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            return null;
        }
    }

    public void Store(string fileName, Persist.SaveDataHandler handler)
    {
        if (Try(() => PlayerFiles.CreateFolder(GetPath())))
            Persist.SaveDataToPath(PathOf(fileName), handler, encrypted: false);
    }

    public bool Load(string fileName, Persist.LoadDataHandler handler) =>
        Persist.LoadDataFromPath(PathOf(fileName), handler, encrypted: false);

    // Names are chosen by the game, but one with a folder in it would still write outside the version's folder.
    private string PathOf(string fileName) => Path.Combine(GetPath(), Path.GetFileName(fileName));

    private static bool Try(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception failure) when (PlayerFiles.IsFileFailure(failure))
        {
            return false;
        }
    }
}
