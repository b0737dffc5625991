namespace Brantox.Desktop;

/// <summary>A monitor's rectangle on the desktop, in pixels, y down, as the system places windows on it.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>How many pixels of a window at this place would show on the screen.</summary>
    public long Shows(WindowPlacement window)
    {
        long across = Math.Max(0, Math.Min(Right, window.X + window.Width) - Math.Max(X, window.X));
        long down = Math.Max(0, Math.Min(Bottom, window.Y + window.Height) - Math.Max(Y, window.Y));
        return across * down;
    }
}
