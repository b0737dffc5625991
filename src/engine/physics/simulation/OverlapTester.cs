/*
 * Decides overlaps in two passes: bounding regions rule out what is far off, then ShapeTests
 * compares the shapes. Collect takes its candidates from the collider index, while the public Met
 * is handed a pair. Both end in the private Met, which needs a convex shape on one side, so two
 * mesh colliders do not meet.
 */
using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>Tells whether shapes and colliders overlap, or met on their way here.</summary>
internal sealed class OverlapTester(ColliderIndex colliders)
{
    private readonly List<ColliderProxy> nearby = [];
    private readonly List<int> faces = [];

    public void Collect(in Convex shape, int layerMask, bool triggers, List<Collider> results)
    {
        results.Clear();
        colliders.Find(shape.Region, layerMask, nearby);
        foreach (ColliderProxy proxy in nearby)
        {
            if ((triggers || !proxy.Collider.IsTrigger) && Met(shape, proxy, Vector3.Zero))
                results.Add(proxy.Collider);
        }
        nearby.Clear();
    }

    /// <param name="travel">How <paramref name="a"/> has just moved, as seen from <paramref name="b"/>.</param>
    public bool Met(ColliderProxy a, ColliderProxy b, Vector3 travel) =>
        a.Collider is ConvexCollider
            ? Met(a.Shape, b, travel)
            : b.Collider is ConvexCollider && Met(b.Shape, a, -travel);

    private bool Met(in Convex shape, ColliderProxy other, Vector3 travel)
    {
        // The shape stands at the end of its move, so its region is swept backwards: after a
        // travel of 2 m along X it reaches 2 m towards negative X.
        Region path = shape.Region.Swept(-travel);
        if (!path.Overlaps(other.Region))
            return false;

        // Both sides are taken relative to the shape's position, which keeps the numbers small and
        // exact far from the world's origin.
        Vector3 origin = shape.Pose.Position;
        Convex centred = shape.Moved(-origin);
        if (other.Collider is not MeshCollider mesh)
            return ShapeTests.Met(centred, other.Shape.Near(path, origin), travel);

        Pose placing = other.Pose with { Position = other.Pose.Position - origin };
        mesh.Faces.Find(other.Pose.ToLocal(path), faces);
        foreach (int face in faces)
        {
            if (ShapeTests.Met(centred, mesh.Faces[face].Placed(placing), travel))
                return true;
        }
        return false;
    }
}
