using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>Frees a loose part from its car when its hinge breaks, and hides it if it falls off the world.</summary>
public sealed class DeparentJointOnBreak : Component
{
    private const float GroundSearchMetres = 500f;

    /// <summary>The loose part's own body, which the damage zone that made the part sets.</summary>
    public RigidBody? rBody;

    /// <summary>The car the part came from, set by the damage zone.</summary>
    public Vehicle? vehicle;

    /// <summary>A reset of the car leaves this part alone: its zone throws it away and makes a fresh one.</summary>
    public void OnVehicleReset() { }

    protected override void OnJointBreak()
    {
        Transform.SetParent(null);
        Enabled = false;
    }

    protected override void Update()
    {
        if (!PhysicsWorld.Raycast(Transform.Position, -Vector3.UnitY, out _, GroundSearchMetres))
            Owner.SetActive(false);
    }
}
