using System.Diagnostics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Raylib_cs;

namespace Brantox.Desktop;

/// <summary>Runs the game for a player: in the window, on the real clock.</summary>
public sealed class PlayerHost : Host
{
    private const int MinimisedPollMilliseconds = 50;

    private readonly GameWindow window;
    private readonly InputPump input = new();
    private readonly Stopwatch sinceLastFrame = new();

    public PlayerHost(GameWindow window)
    {
        this.window = window;
        Platform.Provide<IPictureTaker>(window.Renderer);
        Platform.Provide<IGraphicsMemory>(window.Renderer);
        FollowWindow();
    }

    /// <summary>Returns when the window is closed or the game quits.</summary>
    public void Run()
    {
        while (!App.QuitRequested && !Raylib.WindowShouldClose())
        {
            App.SetPaused(Raylib.IsWindowMinimized());
            if (App.IsPaused)
                Idle();
            else
                RunFrame();
        }
    }

    protected override float BeginFrame()
    {
        GameWindow.TakeEvents();
        FollowWindow();
        input.Pump();
        if (input.FullscreenAsked)
            window.ToggleFullscreen();
        float seconds = sinceLastFrame.IsRunning
            ? (float)sinceLastFrame.Elapsed.TotalSeconds
            : 1f / App.TargetFrameRate;
        sinceLastFrame.Restart();
        return seconds;
    }

    protected override void Draw() => window.Present(App.TargetFrameRate);

    private void FollowWindow()
    {
        window.Follow();
        Display.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        App.HasFocus = Raylib.IsWindowFocused();
    }

    // The time spent minimised is no frame's: counted, it would play an advertisement's card or a slow-down through
    // in the first frame back.
    private void Idle()
    {
        sinceLastFrame.Reset();
        Thread.Sleep(MinimisedPollMilliseconds);
        GameWindow.TakeEvents();
    }
}
