using Brantox.Desktop;

namespace Brantox.Dev;

/// <summary>A window for a tool or a test, on a virtual display where there is no other. One to a process.</summary>
public sealed class DevWindow : IDisposable
{
    private readonly VirtualDisplay? display = VirtualDisplay.StartIfNeeded();
    private readonly GameWindow window = new(Launcher.ForPlayer.ProductName, synchronised: false);

    /// <summary>A host for the engine that has just been started.</summary>
    public SimulatedHost NewHost() => new(window);

    /// <summary>The same on the real clock, as a player has it.</summary>
    public PlayerHost NewPlayerHost() => new(window);

    public void Dispose()
    {
        window.Dispose();
        display?.Dispose();
    }
}
