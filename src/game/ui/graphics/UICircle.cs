using System.Numerics;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>
/// A disc, ring, slice or arc round the pivot, swept anticlockwise from the right. A ring's width is a share of the
/// radius.
/// </summary>
public sealed class UICircle : ProceduralShape
{
    private static readonly Vector2[] uvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];

    public enum ShapeFillMode
    {
        Simple = 0,
        Border = 1,
    }

    public enum TextureFillMode
    {
        /// <summary>The texture covers the whole disc.</summary>
        Fill = 0,

        /// <summary>Every segment shows the whole texture.</summary>
        Segment = 1,
    }

    /// <summary>Segments in a full turn.</summary>
    public int resolution
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = 32;

    public float fillAmount
    {
        get;
        set => SetAndRebuild(ref field, value);
    } = 1f;

    public ShapeFillMode shapeFillMode
    {
        get;
        set => SetAndRebuild(ref field, value);
    }

    /// <summary>Takes effect when the mesh is next rebuilt.</summary>
    public TextureFillMode textureFillMode { get; set; }

    private int Segments => Math.Max((int)MathF.Floor(fillAmount * resolution), 1);

    private float Radius => MathF.Min(RectTransform.Size.X, RectTransform.Size.Y) / 2f;

    private float InnerShare => shapeFillMode == ShapeFillMode.Border ? 1f - borderSize : 0f;

    protected override void PopulateMesh(GraphicMesh mesh)
    {
        if (Radius <= 0f)
            return;
        for (var step = 1; step <= Segments; step++)
            AddSegment(mesh, step);
        if (fillAmount > 0f)
            TraceEdges(mesh);
    }

    private InterfaceVertex At(int step, float share, int segmentCorner)
    {
        var (sin, cos) = float.SinCosPi(2f * fillAmount * step / Segments);
        var point = new Vector2(cos, sin) * share;
        var uv = textureFillMode == TextureFillMode.Segment ? uvs[segmentCorner] : (point + Vector2.One) / 2f;
        return new InterfaceVertex(point * Radius, Color, uv);
    }

    private void AddSegment(GraphicMesh mesh, int step)
    {
        var (a, b, c) = (At(step - 1, 1f, 0), At(step, 1f, 1), At(step, InnerShare, 2));
        if (shapeFillMode == ShapeFillMode.Border)
        {
            mesh.AddQuad(a, b, c, At(step - 1, InnerShare, 3));
            return;
        }

        var first = mesh.VertexCount;
        mesh.AddVertex(a);
        mesh.AddVertex(b);
        mesh.AddVertex(c);
        mesh.AddTriangle(first, first + 2, first + 1);
    }

    // A whole ring has two contours; in an arc they are joined at the ends.
    private void TraceEdges(GraphicMesh mesh)
    {
        for (var step = 0; step <= Segments; step++)
            mesh.AddContourPoint(At(step, 1f, 0));
        if (fillAmount >= 1f)
            mesh.CloseContour();
        for (var step = Segments; step >= 0; step--)
            mesh.AddContourPoint(At(step, InnerShare, 3));
        mesh.CloseContour();
    }
}
