using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Raylib_cs;

namespace Brantox.Desktop;

/// <summary>The one window of the process, and the renderer that draws in it.</summary>
public sealed partial class GameWindow : IDisposable
{
    private const string NoDisplay = "Brantox needs a display to open its window, and there is none.";
    private const string NoOpenGl = "Brantox needs OpenGL 3.3, and the graphics driver does not offer it.";
    private static readonly TimeSpan NativeMemoryEvery = TimeSpan.FromSeconds(5);

    private long nativeMemoryGivenBack = Stopwatch.GetTimestamp();
    private long frameStarted = Stopwatch.GetTimestamp();
    private bool frameWaiting;
    private readonly Action showWaitingFrame;
    private WindowPlacement windowed;
    private bool hidden;

    /// <summary>Opens the window. Where that cannot be done, says why in one line and ends the process.</summary>
    /// <param name="synchronised">Frames wait for the monitor.</param>
    /// <param name="hidden">It stays out of sight until <see cref="Show"/> has placed it.</param>
    public unsafe GameWindow(string title, bool synchronised, bool hidden = false)
    {
        GraphicsDevice.LeaveProcessorsForDrawing();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&WatchForFailure);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | (synchronised ? ConfigFlags.VSyncHint : 0)
                | (hidden ? ConfigFlags.HiddenWindow : 0)
        );
        Raylib.InitWindow(Display.DefaultWidth, Display.DefaultHeight, title);
        Raylib.SetWindowMinSize(WindowPlacement.LeastWidth, WindowPlacement.LeastHeight);
        this.hidden = hidden;
        windowed = Standing();
        Raylib.SetExitKey(KeyboardKey.Null);
        GraphicsDevice.Open();
        Renderer = new FrameRenderer();
        showWaitingFrame = ShowWaitingFrame;
        Memory.GivesBackWhileHidden = true;
    }

    internal FrameRenderer Renderer { get; }

    /// <summary>Where the window stands when it is not fullscreen, and whether it is fullscreen now.</summary>
    public WindowPlacement Placement => windowed with { Fullscreen = IsFullscreen };

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The monitors of the desktop, the first the system's main one.</summary>
    private static IReadOnlyList<ScreenArea> Screens() =>
        [
            .. Enumerable
                .Range(0, Raylib.GetMonitorCount())
                .Select(monitor =>
                {
                    Vector2 corner = Raylib.GetMonitorPosition(monitor);
                    return new ScreenArea(
                        (int)corner.X,
                        (int)corner.Y,
                        Raylib.GetMonitorWidth(monitor),
                        Raylib.GetMonitorHeight(monitor)
                    );
                })
                .Where(screen => screen.Width > 0 && screen.Height > 0),
        ];

    /// <summary>
    /// Places a hidden window where it was kept, brought onto a screen of this launch, or where a first launch opens
    /// it, and then shows it. A window in sight is left where it is.
    /// </summary>
    public void Show(WindowPlacement? kept)
    {
        if (!hidden)
            return;

        IReadOnlyList<ScreenArea> screens = Screens();
        WindowPlacement placement =
            kept?.OntoScreens(screens)
            ?? (screens.Count > 0 ? WindowPlacement.Fitting(MainScreen(screens)) : Standing());
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        hidden = false;
        windowed = placement with { Fullscreen = false };

        // Not through ToggleFullscreen, which would note the place at once, before the system has moved the window.
        if (placement.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Fills the monitor that the window is on, without a frame, or puts it back where it stood.</summary>
    public void ToggleFullscreen()
    {
        Follow();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes where the window stands, once a frame, for when it leaves fullscreen and for the next launch.</summary>
    internal void Follow()
    {
        if (!hidden && !IsFullscreen && !Raylib.IsWindowMinimized())
            windowed = Standing();
    }

    public void SetIcon(Texture icon)
    {
        Image image = Raylib.LoadImageFromMemory(".png", icon.EncodePng());
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        // Given back here, on the drawing thread and while the device is still there, rather than with the device or
        // by the collector after the window is gone; what the collector found first is queued by its finalisers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GpuResource.FreeAll();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Draws a frame and waits out the rest of its time. A graphics card's frame is shown at once. The software
    /// rasteriser's is shown only when the next one is about to be drawn on the window, so that its threads finish it
    /// while the game moves on and the next frame's shadows are made.
    /// </summary>
    /// <param name="frameRate">0 does not wait.</param>
    internal void Present(int frameRate)
    {
        Renderer.DrawToWindow(
            Math.Max(1, Raylib.GetRenderWidth()),
            Math.Max(1, Raylib.GetRenderHeight()),
            showWaitingFrame
        );
        if (GraphicsDevice.IsSoftware)
        {
            GraphicsDevice.HandOver();
            frameWaiting = true;
        }
        else
        {
            Raylib.SwapScreenBuffer();
        }

        WaitOutFrame(frameRate);
        if (Stopwatch.GetElapsedTime(nativeMemoryGivenBack) >= NativeMemoryEvery)
        {
            Memory.GiveBackNative();
            nativeMemoryGivenBack = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Takes in the system's events: keys, the mouse, pads and what happens to the window.</summary>
    internal static void TakeEvents() => Raylib.PollInputEvents();

    private void ShowWaitingFrame()
    {
        if (!frameWaiting)
            return;

        Raylib.SwapScreenBuffer();
        frameWaiting = false;
    }

    private void WaitOutFrame(int frameRate)
    {
        double left = frameRate > 0 ? 1.0 / frameRate - Stopwatch.GetElapsedTime(frameStarted).TotalSeconds : 0;
        if (left > 0)
            Raylib.WaitTime(left);
        frameStarted = Stopwatch.GetTimestamp();
    }

    private static WindowPlacement Standing()
    {
        Vector2 corner = Raylib.GetWindowPosition();
        return new((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    private static ScreenArea MainScreen(IReadOnlyList<ScreenArea> screens) =>
        screens[Math.Clamp(Raylib.GetCurrentMonitor(), 0, screens.Count - 1)];

    /// <summary>The codes for no OpenGL at all, and for too old a version.</summary>
    [GeneratedRegex("^GLFW: (Error: 6554[23] |Failed to initialize Window)")]
    private static partial Regex ContextError();

    // The library only logs these two failures and then crashes on the window that it lacks, so we cannot return to it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void WatchForFailure(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        string? failure =
            message == "GLFW: Failed to initialize GLFW" ? NoDisplay
            : ContextError().IsMatch(message) ? NoOpenGl
            : null;
        if (failure is null)
            return;

        Console.Error.WriteLine(failure);
        Environment.Exit(1);
    }
}
