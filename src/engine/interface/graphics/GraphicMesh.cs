using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Interface;

/// <summary>The triangles of a graphic, in the space of its rectangle, and the contours along which they are smoothed.</summary>
public sealed class GraphicMesh
{
    private const float SamePointSquared = 1e-6f;

    private readonly List<InterfaceVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<InterfaceVertex> contourPoints = [];
    private readonly List<int> contourEnds = [];

    public ReadOnlySpan<InterfaceVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public int VertexCount => vertices.Count;

    internal int ContourCount => contourEnds.Count;

    /// <summary>Counts the changes, so that what was painted from the mesh can tell whether it still holds.</summary>
    internal int Version { get; private set; }

    /// <summary>The corners of the box around the vertices.</summary>
    internal Vector2 Min { get; private set; }
    internal Vector2 Max { get; private set; }

    private int OpenContourStart => contourEnds.Count == 0 ? 0 : contourEnds[^1];

    public void Clear()
    {
        Version++;
        vertices.Clear();
        indices.Clear();
        contourPoints.Clear();
        contourEnds.Clear();
    }

    public void AddVertex(in InterfaceVertex vertex)
    {
        Version++;
        Min = vertices.Count == 0 ? vertex.Position : Vector2.Min(Min, vertex.Position);
        Max = vertices.Count == 0 ? vertex.Position : Vector2.Max(Max, vertex.Position);
        vertices.Add(vertex);
    }

    public void AddVertex(Vector2 position, Color32 color, Vector2 uv = default) =>
        AddVertex(new InterfaceVertex(position, color, uv));

    /// <summary>Either winding is drawn.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Version++;
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds four vertices that go round a quad, and its two triangles.</summary>
    public void AddQuad(in InterfaceVertex a, in InterfaceVertex b, in InterfaceVertex c, in InterfaceVertex d)
    {
        var first = vertices.Count;
        AddVertex(a);
        AddVertex(b);
        AddVertex(c);
        AddVertex(d);
        AddTriangle(first, first + 2, first + 1);
        AddTriangle(first, first + 3, first + 2);
    }

    /// <summary>Adds an upright quad between two vertices; the first gives the colour and the other channels.</summary>
    public void AddRectangle(in InterfaceVertex min, Vector2 max, Vector2 uvMax) =>
        AddQuad(
            min,
            min with
            {
                Position = new Vector2(min.Position.X, max.Y),
                Uv0 = new Vector2(min.Uv0.X, uvMax.Y),
            },
            min with
            {
                Position = max,
                Uv0 = uvMax,
            },
            min with
            {
                Position = new Vector2(max.X, min.Position.Y),
                Uv0 = new Vector2(uvMax.X, min.Uv0.Y),
            }
        );

    /// <summary>Traces the shape's edge with the shape on the left: anticlockwise outside, clockwise round a hole.</summary>
    public void AddContourPoint(in InterfaceVertex point)
    {
        Version++;
        if (contourPoints.Count == OpenContourStart || !AreSame(contourPoints[^1], point))
            contourPoints.Add(point);
    }

    public void CloseContour()
    {
        Version++;
        var start = OpenContourStart;
        if (contourPoints.Count > start && AreSame(contourPoints[start], contourPoints[^1]))
            contourPoints.RemoveAt(contourPoints.Count - 1);
        if (contourPoints.Count - start >= 3)
            contourEnds.Add(contourPoints.Count);
        else
            contourPoints.RemoveRange(start, contourPoints.Count - start);
    }

    internal ReadOnlySpan<InterfaceVertex> Contour(int index) =>
        CollectionsMarshal.AsSpan(contourPoints)[(index == 0 ? 0 : contourEnds[index - 1])..contourEnds[index]];

    private static bool AreSame(in InterfaceVertex a, in InterfaceVertex b) =>
        Vector2.DistanceSquared(a.Position, b.Position) < SamePointSquared;
}
