/*
 * Builds the mesh of a rounded rectangle in pieces: quads for each corner, then rectangles for the
 * strips between corners and, when filled, the middle. It then traces the outline as contours, an
 * outer one and, where a border leaves a hole, an inner one that runs the opposite way. The
 * property setters store values and ask for a rebuild, so the radii are limited again while the
 * mesh is built. Corners are numbered clockwise from the bottom left, and the direction table, the
 * radii and both traces rely on that order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>A rectangle with a radius for each corner, filled or as a border whose width is in local units.</summary>
public sealed class UIRoundedRect : ProceduralShape
{
    private const int Corners = 4;

    private static readonly Vector2[] Outwards = [new(-1f, -1f), new(-1f, 1f), new(1f, 1f), new(1f, -1f)];

    private readonly float[] _r = new float[Corners];

    public enum ShapeFillMode
    {
        Simple = 0,
        Border = 1,
    }

    /// <summary>
    /// Bottom left, top left, top right, bottom right. A new radius is limited by the rectangle's present size, except
    /// in an object initialiser, where there is no rectangle yet.
    /// </summary>
    [AllowNull]
    public float[] cornerRadii
    {
        get => _r;
        set
        {
            if (value == null)
                return;
            var largest = Owner is null ? float.MaxValue : LargestRadius;
            // An unchanged radius is skipped, so assigning it again does not limit it to a
            // rectangle that has shrunk. Corners past the end of a short array keep their radii.
            for (var i = 0; i < Math.Min(value.Length, Corners); i++)
            {
                if (value[i] != _r[i])
                    _r[i] = Math.Clamp(value[i], 0f, largest);
            }
            SetMeshDirty();
        }
    }

    /// <summary>Segments for each corner.</summary>
    public int cornerResolution
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = 8;

    public ShapeFillMode shapeFillMode
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    private bool IsBorder => shapeFillMode == ShapeFillMode.Border;

    /// <summary>
    /// At least 1, because Direction divides by it. One segment cuts the corner straight across.
    /// </summary>
    private int Segments => Math.Max(cornerResolution, 1);

    /// <summary>
    /// Half the shorter side, 20 for 100 by 40, so neighbouring corners cannot overlap. The floor
    /// of 0 keeps Math.Clamp in the setter from throwing on a negative size.
    /// </summary>
    private float LargestRadius => MathF.Max(0f, MathF.Min(RectTransform.Size.X, RectTransform.Size.Y) / 2f);

    protected override void PopulateMesh(GraphicMesh mesh)
    {
        // Returns before At would divide by a size of zero.
        if (LargestRadius <= 0f)
            return;
        for (var corner = 0; corner < Corners; corner++)
            AddCorner(mesh, corner);
        AddStraightParts(mesh);
        TraceOutside(mesh);
        if (IsBorder && borderSize < LargestRadius)
            TraceInside(mesh);
    }

    // The rectangle may have shrunk since the radius was set, as a bar does when it empties.
    private float Radius(int corner) => MathF.Min(_r[corner], LargestRadius);

    private Vector2 Centre(int corner, float radius) =>
        RectTransform.Rect.Center + Outwards[corner] * (RectTransform.Size / 2f - new Vector2(radius));

    /// <summary>
    /// Step 0 lies on the horizontal and the last step on the vertical; Outwards mirrors the one
    /// quarter turn into each corner.
    /// </summary>
    private Vector2 Direction(int corner, int step)
    {
        var (sin, cos) = float.SinCosPi(0.5f * step / Segments);
        return new Vector2(cos, sin) * Outwards[corner];
    }

    private InterfaceVertex At(Vector2 position) =>
        new(position, Color, position / RectTransform.Size + new Vector2(0.5f));

    private void AddCorner(GraphicMesh mesh, int corner)
    {
        var outer = Radius(corner);
        var inner = IsBorder ? outer - borderSize : 0f;
        var centre = Centre(corner, outer);
        // The arc opens with a flat quad on the horizontal, so a corner is always its resolution and one more quads.
        var (previousOuter, previousInner) = (new Vector2(outer, 0f), new Vector2(outer - borderSize, 0f));
        for (var step = 0; step <= Segments; step++)
        {
            var direction = Direction(corner, step);
            var (nextOuter, nextInner) = (direction * outer, direction * inner);
            mesh.AddQuad(
                At(centre + previousOuter),
                At(centre + nextOuter),
                At(centre + nextInner),
                At(centre + previousInner)
            );
            (previousOuter, previousInner) = (nextOuter, nextInner);
        }
    }

    /// <summary>
    /// The strips turn like a pinwheel, each starting where one corner's square ends, so unequal
    /// radii leave no gap or overlap. Filled, 100 by 60 with radii 10, 20, 5 and 15 gives a left
    /// strip of x 0 to 10, y 10 to 40, and a middle of x 10 to 95, y 15 to 40.
    /// </summary>
    private void AddStraightParts(GraphicMesh mesh)
    {
        var (w, h) = (RectTransform.Size.X, RectTransform.Size.Y);
        var (r0, r1, r2, r3) = (Radius(0), Radius(1), Radius(2), Radius(3));
        Add(new(0f, r0), new(Depth(r0), h - r1));
        Add(new(r1, h - Depth(r1)), new(w - r2, h));
        Add(new(w - Depth(r2), r3), new(w, h - r2));
        Add(new(r0, 0f), new(w - r3, Depth(r3)));
        if (!IsBorder)
            Add(new(r0, r3), new(w - r2, h - r1));

        float Depth(float radius) => IsBorder ? borderSize : radius;

        void Add(Vector2 from, Vector2 to)
        {
            var origin = RectTransform.Rect.Min;
            var far = At(origin + to);
            mesh.AddRectangle(At(origin + from), far.Position, far.Uv0);
        }
    }

    private void TraceOutside(GraphicMesh mesh)
    {
        for (var corner = Corners - 1; corner >= 0; corner--)
            TraceArc(mesh, corner, 0f, fromTheSide: corner % 2 == 0);
        mesh.CloseContour();
    }

    private void TraceInside(GraphicMesh mesh)
    {
        for (var corner = 0; corner < Corners; corner++)
            TraceArc(mesh, corner, borderSize, fromTheSide: corner % 2 == 1);
        mesh.CloseContour();
    }

    /// <summary>
    /// Moves the arc inwards by depth round the same centre: radius 20 and depth 6 give an arc of
    /// 14. With radius 4 and depth 10 the centre moves to 10 in from both sides and the arc shrinks
    /// to 0, which leaves a square inner corner.
    /// </summary>
    private void TraceArc(GraphicMesh mesh, int corner, float depth, bool fromTheSide)
    {
        var radius = MathF.Max(Radius(corner), depth);
        var centre = Centre(corner, radius);
        for (var step = 0; step <= Segments; step++)
            mesh.AddContourPoint(
                At(centre + Direction(corner, fromTheSide ? step : Segments - step) * (radius - depth))
            );
    }
}
