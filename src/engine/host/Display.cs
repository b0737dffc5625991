/*
 * Holds the drawing size, never below one pixel either way, and tells listeners when Resize
 * changes it.
 */
using System.Numerics;

namespace Brantox.Engine;

/// <summary>The size, in pixels, of what the game is drawn on.</summary>
public static class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static event Action? Resized;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// The cast avoids whole-number division: 1280 by 720 gives about 1.78, not 1.
    /// </summary>
    public static float Aspect => (float)Width / Height;

    public static float Dpi { get; set; } = 96f;

    /// <summary>For the host.</summary>
    public static void Resize(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if (width == Width && height == Height)
            return;

        (Width, Height) = (width, height);
        // Raised after both sides are set, so handlers read the new size.
        Resized?.Invoke();
    }

    /// <summary>
    /// Restores the size without raising Resized, and leaves Dpi alone.
    /// </summary>
    internal static void Reset() => (Width, Height) = (DefaultWidth, DefaultHeight);
}
