using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Where a marker for a point in the world goes in a centred area: over it, or on the edge nearest to it.</summary>
/// <param name="Direction">From the area's middle towards the point, for turning an arrow.</param>
public readonly record struct EdgePlacement(Vector2 Position, Vector2 Direction, bool Behind, bool OnScreen)
{
    /// <summary>The rotation that turns an arrow pointing right towards the point.</summary>
    public Quaternion ArrowRotation => Rotations.Euler(0f, 0f, MathF.Atan2(Direction.Y, Direction.X) * Maths.RadToDeg);

    public static EdgePlacement Of(
        Vector3 point,
        Camera camera,
        Rect area,
        RectTransform marker,
        float bottomMargin = 0f
    )
    {
        bool behind = Vector3.Dot(camera.Transform.Forward, point - camera.Transform.Position) < 0f;
        Vector2 projected = area.Min + camera.WorldToViewport(point).XY() * area.Size;
        bool inside = Vector2.Clamp(projected, area.Min, area.Max) == projected;

        // A point behind the camera projects mirrored, so it is flipped, and far enough to land on an edge.
        Vector2 pinned = PinToEdge(behind ? projected * -(area.Width * area.Height) : projected, area);
        Vector2 lowest = area.Min + marker.Pivot * marker.Size + new Vector2(0f, bottomMargin);
        Vector2 highest = area.Max - (Vector2.One - marker.Pivot) * marker.Size;
        return new EdgePlacement(
            Vector2.Clamp(pinned, lowest, highest),
            behind ? -projected : projected,
            behind,
            inside && !behind
        );
    }

    private static Vector2 PinToEdge(Vector2 p, Rect area)
    {
        if (p.Y < area.Y || p.Y > area.YMax)
            p = new Vector2(p.X / MathF.Abs(p.Y) * area.Height * 0.5f, Maths.Clamp(p.Y, area.Y, area.YMax));
        if (p.X < area.X || p.X > area.XMax)
            p = new Vector2(Maths.Clamp(p.X, area.X, area.XMax), p.Y / MathF.Abs(p.X) * area.Width * 0.5f);
        return p;
    }
}
