using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>Lets an object float in a <see cref="WaterZone"/>.</summary>
public sealed class Bouyancy : Component
{
    /// <summary>Upward force for each kilogram.</summary>
    public float bouyancyForceMultipler = 13f;

    /// <summary>Pushes the body at its centre, instead of where this object is.</summary>
    public bool useRigidbodyPosition = true;
    public bool emitSound;

    public WaterZone? myZone;
    public int waterZoneIndex;
    public float nextRippleTime;
    public RigidBody rbody = null!;
    public Transform xForm = null!;

    protected override void Wake()
    {
        rbody = GetComponentInParent<RigidBody>()!;
        xForm = useRigidbodyPosition ? rbody.Transform : Transform;
    }
}
