using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>
/// Where the window stands on the desktop and how big it is when it is not fullscreen, and whether it is fullscreen:
/// what is kept between launches, and the rules that make it fit the screens of this launch.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const int LeastWidth = 640;
    public const int LeastHeight = 360;

    // Of a screen's width and height, what a new window takes at most: the rest is for the system's bars and the
    // window's own frame, which the screen's size includes and the window's does not.
    private const float ScreenShare = 0.9f;

    // A window less shown than this on every screen cannot be taken hold of, and is brought back.
    private const float LeastShownShare = 0.25f;

    private (int Width, int Height) Size => (Width, Height);

    /// <summary>The window of a first launch: the size the game is laid out for, made smaller until it fits, in the middle.</summary>
    public static WindowPlacement Fitting(ScreenArea screen)
    {
        float scale = MathF.Min(
            1f,
            MathF.Min(
                screen.Width * ScreenShare / Display.DefaultWidth,
                screen.Height * ScreenShare / Display.DefaultHeight
            )
        );
        int width = Math.Max(LeastWidth, (int)MathF.Round(Display.DefaultWidth * scale));
        int height = Math.Max(LeastHeight, (int)MathF.Round(Display.DefaultHeight * scale));
        return Centred(screen, width, height, fullscreen: false);
    }

    /// <summary>
    /// The kept place as it stands when the window lies on one of these screens, else the middle of the first screen,
    /// as after a monitor was taken away. A window too big for its screen gets the size of a first launch there, and
    /// one partly off its screen is moved until it lies wholly on it.
    /// </summary>
    public WindowPlacement OntoScreens(IReadOnlyList<ScreenArea> screens)
    {
        if (screens.Count == 0)
            return this;

        WindowPlacement kept = this;
        ScreenArea home = screens.MaxBy(screen => screen.Shows(kept));
        bool shown = home.Shows(this) >= (long)Width * Height * LeastShownShare;
        ScreenArea screen = shown ? home : screens[0];
        (int width, int height) =
            Width <= screen.Width && Height <= screen.Height ? (Width, Height) : Fitting(screen).Size;
        if (!shown)
            return Centred(screen, width, height, Fullscreen);

        int x = Math.Clamp(X, screen.X, Math.Max(screen.X, screen.Right - width));
        int y = Math.Clamp(Y, screen.Y, Math.Max(screen.Y, screen.Bottom - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    private static WindowPlacement Centred(ScreenArea screen, int width, int height, bool fullscreen) =>
        new(screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2, width, height, fullscreen);
}
