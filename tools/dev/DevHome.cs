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
            Directory.Delete(Path, recursive: true);
    }
}
