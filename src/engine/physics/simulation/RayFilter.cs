/*
 * Sorts colliders by trigger and body; static and kinematic ones pass even when DynamicBodies is
 * false.
 */
namespace Brantox.Engine.Physics;

/// <summary>Which colliders a ray may hit.</summary>
internal readonly record struct RayFilter(int LayerMask, bool Triggers, bool DynamicBodies)
{
    public bool Accepts(ColliderProxy proxy) =>
        (Triggers || !proxy.Collider.IsTrigger) && (DynamicBodies || proxy.Body is not { IsKinematic: false });
}
