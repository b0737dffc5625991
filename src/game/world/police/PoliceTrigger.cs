using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>Makes its box the trigger by which a waiting police car notices the player.</summary>
public sealed class PoliceTrigger : Component
{
    protected override void Wake()
    {
        Owner.Layer = GameLayers.TriggerSpecialVehicle;
        Require<BoxCollider>().IsTrigger = true;
    }
}
