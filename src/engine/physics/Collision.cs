using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>The beginning of a touch, as one of its two sides sees it.</summary>
/// <param name="Collider">The other side's collider.</param>
/// <param name="Point">Where they touch.</param>
/// <param name="Normal">Points towards the receiver.</param>
/// <param name="RelativeVelocity">The other side's velocity less the receiver's, before the impact.</param>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The other side's body, or null when it is static.</summary>
    public RigidBody? Body => Collider.Body;

    /// <summary>The object of the other side's body, or of its collider when it has none.</summary>
    public SceneObject SceneObject => Body?.Owner ?? Collider.Owner;
}
