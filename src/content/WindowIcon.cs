/*
 * Draws the icon by arithmetic: Paint maps the texture onto a square from -1 to 1, and ColorAt
 * lays rim, disc and spokes over a blend, with Inside softening their edges.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content;

/// <summary>The window's icon: a wheel on the logo's orange.</summary>
public static class WindowIcon
{
    private const int Pixels = 64;
    private const float Edge = 2f / Pixels;

    public static Texture Paint() =>
        Texture.Paint(Pixels, Pixels, (u, v) => ColorAt(new Vector2(u, v) * 2f - Vector2.One));

    private static Color ColorAt(Vector2 p)
    {
        float radius = p.Length();
        float spoke = MathF.Cos(5f * MathF.Atan2(p.X, p.Y));
        Color color = Color.Lerp(Palette.Orange, Palette.Yellow, p.Y * 0.5f + 0.5f);
        color = Color.Lerp(color, Palette.Navy, Inside(radius - 0.8f));
        color = Color.Lerp(color, Palette.White, Inside(radius - 0.54f));
        color = Color.Lerp(color, Palette.Navy, Inside(MathF.Max(MathF.Abs(radius - 0.31f) - 0.13f, spoke * 0.08f)));

        const float Corner = 0.4f;
        return color.WithAlpha(
            Inside(Vector2.Max(Vector2.Abs(p) - new Vector2(1f - Corner), Vector2.Zero).Length() - Corner)
        );
    }

    /// <summary>
    /// Distances are negative within a shape: -0.03125 gives 1, 0 gives 0.5 and 0.03125 gives 0, an
    /// edge two pixels wide.
    /// </summary>
    private static float Inside(float distance) => Maths.InverseLerp(Edge, -Edge, distance);
}
