using Brantox.Desktop;

namespace Brantox.Dev;

/// <summary>The player's folder for a tool or a test: one that is named, or a fresh one that is removed afterwards.</summary>
public sealed class DevHome(string? named = null) : IDisposable
{
    public string Path { get; } = named ?? Directory.CreateTempSubdirectory("brantox-").FullName;

    public static DevHome FromEnvironment() => new(Launcher.ForPlayer.Home);

    public void Dispose()
    {
        if (named is null)
            Remove(Path);
    }

    // A folder emptied while it is read can be read short on some file systems, which then refuse to remove it as not
    // empty; what was passed by is removed on a later pass. Whatever is still there after a few names itself.
    private static void Remove(string folder)
    {
        const int Passes = 4;
        for (int pass = 1; ; pass++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (pass < Passes && Directory.Exists(folder))
            {
                Thread.Sleep(20 * pass);
            }
            catch (IOException failure) when (Directory.Exists(folder))
            {
                string left = string.Join(
                    ", ",
                    Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                );
                throw new IOException($"{folder} could not be removed; it still holds {left}.", failure);
            }
        }
    }
}
