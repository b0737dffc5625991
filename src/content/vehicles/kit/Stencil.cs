/*
 * Makes and reshapes lists of 2D points, which regions cut bodywork with and the part builders use
 * as profiles and patches. Moved and Blunted return new arrays.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>Flat outlines that are projected onto bodywork.</summary>
public static class Stencil
{
    /// <summary>A path through these points, in order.</summary>
    public static Vector2[] Through(params Vector2[] points) => points;

    public static Vector2[] Oblong(float x, float y, float width, float height, float corner = 0f) =>
        Outline.Rectangle(width, height, corner).Moved(x, y);

    public static Vector2[] Round(float x, float y, float radius, int sides = 10) =>
        Outline.Circle(radius, sides).Moved(x, y);

    public static Vector2[] Moved(this Vector2[] outline, float x, float y) =>
        Array.ConvertAll(outline, point => point + new Vector2(x, y));

    /// <summary>
    /// Swaps each corner for two points, one along either edge, so four points become eight. The
    /// 0.4 cap leaves at least a fifth of a short edge between its two cuts.
    /// </summary>
    public static Vector2[] Blunted(this Vector2[] outline, float corner)
    {
        Vector2 Towards(int from, int to)
        {
            Vector2 edge = outline[to % outline.Length] - outline[from];
            return outline[from] + edge * MathF.Min(0.4f, corner / edge.Length());
        }

        return [.. outline.SelectMany((_, i) => new[] { Towards(i, i + outline.Length - 1), Towards(i, i + 1) })];
    }
}
