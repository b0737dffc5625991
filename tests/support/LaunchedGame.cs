using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;

namespace Brantox.Tests;

/// <summary>The engine with all the game's content and no scene, for the body of an isolated test.</summary>
public sealed class LaunchedGame : IDisposable
{
    private readonly DevHome home = new();

    public LaunchedGame(int seed = 1) => Launcher.Start(Launcher.Simulated(home.Path, seed));

    public HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Runtime.Stop();
        home.Dispose();
    }
}
