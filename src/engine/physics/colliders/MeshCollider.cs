using System.Numerics;
using System.Runtime.CompilerServices;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Physics;

/// <summary>
/// A mesh's faces, solid from both sides, for ground and walls that are static or kinematic. It is a surface with no
/// inside, and it does not hold up a dynamic body of its own.
/// </summary>
public sealed class MeshCollider : Collider
{
    // Scales drift in their last digits when an object changes its parent, which is no reason to build again.
    private const float SameScaleTolerance = 1e-4f;

    private static readonly ConditionalWeakTable<Mesh, List<TriangleTree>> TreesByMesh = [];
    private static readonly TriangleTree NoFaces = new([], [], Vector3.One);

    /// <summary>
    /// The faces are read when a collider first uses the mesh, and later changes to it are not followed. The collider
    /// may keep the mesh's own arrays, so a mesh in use is changed by giving it new arrays, never in place.
    /// </summary>
    public Mesh? Mesh
    {
        get;
        set => Reshape(out field, value);
    }

    /// <summary>The faces at the scale that the collider had when it was last placed.</summary>
    [field: NotCopied]
    internal TriangleTree Faces { get; private set; } = NoFaces;

    internal override Region RegionAt(Pose pose)
    {
        Faces = Mesh is null ? NoFaces : TreeOf(Mesh, Transform.WorldScale);
        return pose.ToWorld(Faces.Region);
    }

    internal override bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float length,
        out float distance,
        out Vector3 normal
    )
    {
        Pose pose = Proxy.Pose;
        bool hit = Faces.Raycast(
            pose.ToLocal(origin),
            pose.DirectionToLocal(direction),
            length,
            out distance,
            out normal
        );
        normal = pose.DirectionToWorld(normal);
        return hit;
    }

    // Builds the tree while a pool is being filled, not in the frame that first needs it.
    protected override void Wake() => RegionAt(Pose.Identity);

    private static TriangleTree TreeOf(Mesh mesh, Vector3 scale)
    {
        List<TriangleTree> trees = TreesByMesh.GetOrCreateValue(mesh);
        foreach (TriangleTree tree in trees)
        {
            if (Vector3.Distance(tree.Scale, scale) < SameScaleTolerance)
                return tree;
        }

        trees.Add(new TriangleTree(mesh.Positions, mesh.Triangles, scale));
        return trees[^1];
    }
}
