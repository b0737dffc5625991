using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>The game's way into the physics as a whole: gravity, the layer matrix, casts and overlaps.</summary>
public static class PhysicsWorld
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private const float LongestRay = 10_000f;

    public static Vector3 Gravity { get; } = new(0f, -9.81f, 0f);

    /// <summary>Has the code that solves contacts and joints ready before play: see <see cref="Solver.Rehearse"/>.</summary>
    public static void Rehearse() => Solver.Rehearse();

    /// <summary>Switches off, or on again, contacts, triggers and wheel casts between two layers.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) =>
        Simulation.Current.Layers.SetIgnored(a, b, ignore);

    public static bool LayersCollide(int a, int b) => Simulation.Current.Layers.Meets(a, b);

    /// <summary>Finds the nearest collider along a ray. A box, sphere or capsule that the ray starts in is not hit.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = LongestRay,
        int mask = DefaultRaycastLayers,
        bool hitTriggers = true
    )
    {
        hit = default;
        Ray ray = new(origin, direction.Normalized());
        RayFilter filter = new(mask, hitTriggers, DynamicBodies: true);
        return ray.Direction != Vector3.Zero
            && Simulation.Current.Colliders.Raycast(ray, MathF.Min(maxDistance, LongestRay), filter, out hit);
    }

    /// <summary>Fills a list with the colliders that a sphere touches, the longest enabled first, and counts them.</summary>
    public static int OverlapSphere(
        Vector3 centre,
        float radius,
        List<Collider> results,
        int mask = AllLayers,
        bool hitTriggers = true
    )
    {
        Convex sphere = new(new Pose(centre, Quaternion.Identity), Vector3.Zero, radius);
        Simulation.Current.Overlaps.Collect(sphere, mask, hitTriggers, results);
        return results.Count;
    }
}
