namespace Brantox.Engine.Graphics;

/// <summary>Consecutive indices of one sub-mesh: the triangles of one piece of a merged mesh, say.</summary>
/// <param name="First">The first index, counted from the start of the sub-mesh.</param>
/// <param name="Count">How many indices, three to a triangle.</param>
public readonly record struct IndexRun(int SubMesh, int First, int Count)
{
    public int End => First + Count;
}
