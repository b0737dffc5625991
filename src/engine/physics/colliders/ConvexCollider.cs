using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>A box, sphere or capsule: the colliders that give a moving body its shape and its inertia.</summary>
public abstract class ConvexCollider : Collider
{
    // An object scaled to nothing still has to give the collision tests something to work on.
    private protected const float LeastRadius = 0.005f;

    private protected ConvexCollider() { }

    public Vector3 Centre
    {
        get;
        set => Reshape(out field, value);
    }

    public override Vector3 ClosestPoint(Vector3 point) => ShapeAt(Pose.Of(Transform)).Nearest(point);

    internal Convex ShapeAt(Pose pose)
    {
        Vector3 scale = Transform.WorldScale;
        (Vector3 core, float radius) = Measure(Vector3.Abs(scale));
        return new Convex(pose with { Position = pose.ToWorld(Centre * scale) }, core, radius);
    }

    internal override Region RegionAt(Pose pose) => ShapeAt(pose).Region;

    internal override bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float length,
        out float distance,
        out Vector3 normal
    ) => Proxy.Shape.Raycast(origin, direction, length, out distance, out normal);

    private protected abstract (Vector3 Core, float Radius) Measure(Vector3 scale);
}
