using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Interface;

/// <summary>The triangles of one draw call.</summary>
public sealed class DrawBatch
{
    private readonly List<DrawVertex> vertices = [];
    private readonly List<int> indices = [];

    // The screen area of each graphic in it: one box round them all would soon cover everything.
    private readonly List<Rect> areas = [];

    public DrawState State { get; private set; }
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    internal void Restart(DrawState state)
    {
        State = state;
        vertices.Clear();
        indices.Clear();
        areas.Clear();
    }

    internal void Cover(Rect area) => areas.Add(area);

    internal bool Overlaps(Rect area)
    {
        foreach (var covered in areas)
        {
            if (covered.Overlaps(area))
                return true;
        }
        return false;
    }

    internal void AddVertex(in DrawVertex vertex) => vertices.Add(vertex);

    internal void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds vertices and the indices among them, which count from the first of them.</summary>
    internal void AddPainted(ReadOnlySpan<DrawVertex> painted, ReadOnlySpan<int> faces)
    {
        var first = vertices.Count;
        vertices.AddRange(painted);
        var start = indices.Count;
        CollectionsMarshal.SetCount(indices, start + faces.Length);
        var into = CollectionsMarshal.AsSpan(indices)[start..];
        var lanes = Vector<int>.Count;
        var shift = new Vector<int>(first);
        var i = 0;
        for (; i <= faces.Length - lanes; i += lanes)
            (new Vector<int>(faces[i..]) + shift).CopyTo(into[i..]);
        for (; i < faces.Length; i++)
            into[i] = faces[i] + first;
    }
}
