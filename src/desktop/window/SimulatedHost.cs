using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>Runs frames on a simulated clock with a window to draw in, for tools. Make it after the engine starts.</summary>
public sealed class SimulatedHost : Host
{
    private readonly GameWindow window;

    public SimulatedHost(GameWindow window)
    {
        this.window = window;
        Platform.Provide<IPictureTaker>(window.Renderer);
        Platform.Provide<IGraphicsMemory>(window.Renderer);
    }

    /// <summary>Draws and shows every frame, as fast as it can. Otherwise only pictures are drawn.</summary>
    public bool ShowsFrames { get; set; }

    /// <summary>The frame as it stands, at the size of <see cref="Display"/>, whatever the window's.</summary>
    /// <param name="smooth">As a graphics card draws it; otherwise as the software rasteriser does in play.</param>
    public Texture Screenshot(bool smooth = true) => window.Renderer.Screenshot(smooth);

    protected override float BeginFrame()
    {
        BackgroundWork.Settle();
        return 1f / App.TargetFrameRate;
    }

    protected override void Draw()
    {
        if (!ShowsFrames)
            return;

        window.Present(frameRate: 0);
        GameWindow.TakeEvents();
    }
}
