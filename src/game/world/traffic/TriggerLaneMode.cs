using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>Makes the traffic that enters it merge into single file, or spread out again.</summary>
public sealed class TriggerLaneMode : Component
{
    public bool singleLane = true;

    protected override void Wake() => Owner.Layer = GameLayers.TriggerTrafficOnly;

    protected override void OnTriggerEnter(Collider other) =>
        other.GetComponentInParent<VehicleTraffic>()?.singleLane = singleLane;
}
