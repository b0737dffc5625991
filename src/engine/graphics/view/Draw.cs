using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>One thing to draw with one material: a sub-mesh, or with no mesh a run of the view's batch.</summary>
public readonly record struct Draw(Mesh? Mesh, int SubMesh, Material Material)
{
    /// <summary>To the world's axes with the eye as origin, which keeps the numbers small however far the road goes.</summary>
    public Matrix4x4 Matrix { get; init; } = Matrix4x4.Identity;
    public bool ReceivesShadows { get; init; }
    public int FirstIndex { get; init; }
    public int IndexCount { get; init; }

    /// <summary>Runs of the mesh's indices to leave out, ordered by sub-mesh and then by where they start; or null.</summary>
    public IReadOnlyList<IndexRun>? Hidden { get; init; }
}
