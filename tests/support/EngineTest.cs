using Brantox.Desktop;
using Brantox.Dev;
using Brantox.Engine;

namespace Brantox.Tests;

/// <summary>A test with a freshly started engine and an empty scene. There is one engine, so these take turns.</summary>
[Collection(nameof(EngineTest))]
public abstract class EngineTest : IDisposable
{
    private readonly DevHome home = new();

    protected EngineTest() => Launcher.Start(Launcher.Simulated(home.Path));

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Runtime.Stop();
        home.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Stops the engine and starts it again on the same files.</summary>
    protected void Relaunch(bool strict = true)
    {
        Runtime.Stop();
        Launcher.Start(Launcher.Simulated(home.Path) with { Strict = strict });
    }
}
