using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;

namespace Brantox.Tests;

/// <summary>The engine with all the game's content and no scene, for the body of an isolated test.</summary>
public sealed class LaunchedGame : IDisposable
{
    private readonly DevHome home = new();

    /// <param name="prepare">Writes the player's files before the launch.</param>
    public LaunchedGame(int seed = 1, Action<JourneyFiles>? prepare = null)
    {
        prepare?.Invoke(new JourneyFiles(home.Path));
        Launcher.Start(Launcher.Simulated(home.Path, seed));
    }

    public HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Runtime.Stop();
        home.Dispose();
    }
}
