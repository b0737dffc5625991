using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>Makes the traffic that enters it stop following its lane.</summary>
public sealed class TriggerNoPathing : Component
{
    protected override void OnTriggerEnter(Collider other) =>
        other.GetComponentInParent<VehicleTraffic>()?.noPathing = true;
}
