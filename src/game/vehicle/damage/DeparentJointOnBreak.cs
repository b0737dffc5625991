using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>Frees a loose part from its car when its hinge breaks, and hides it if it falls off the world.</summary>
public sealed class DeparentJointOnBreak : Component
{
    private const float GroundSearchMetres = 500f;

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
