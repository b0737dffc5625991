using System.Runtime.InteropServices;

namespace Brantox.Engine.Interface;

/// <summary>
/// What one pass of a graphic's painter wrote last, and from what, so that a graphic that has not changed since is
/// copied to its batch rather than worked out again.
/// </summary>
internal sealed class PaintedPass
{
    private readonly List<DrawVertex> vertices = [];

    // Counted from the pass's first vertex, so that they hold wherever in a batch the copy lands.
    private readonly List<int> indices = [];

    public GraphicPainter.Inputs? Inputs { get; private set; }

    /// <summary>Whether every vertex came out fully transparent, so that nothing was painted.</summary>
    public bool IsClear { get; private set; }

    public void KeepClear(in GraphicPainter.Inputs inputs)
    {
        (Inputs, IsClear) = (inputs, true);
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Keeps what the pass has just added to the batch, from the given vertex and index on.</summary>
    public void Keep(in GraphicPainter.Inputs inputs, DrawBatch batch, int firstVertex, int firstIndex)
    {
        (Inputs, IsClear) = (inputs, false);
        vertices.Clear();
        vertices.AddRange(batch.Vertices[firstVertex..]);
        indices.Clear();
        foreach (var index in batch.Indices[firstIndex..])
            indices.Add(index - firstVertex);
    }

    public void CopyTo(DrawBatch batch) =>
        batch.AddPainted(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
}
