using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>Sends the traffic that enters it back to the pool.</summary>
public sealed class TriggerDespawn : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<VehicleTraffic>() is { active: true } car)
            car.manager.ReturnToPool(car);
    }
}
