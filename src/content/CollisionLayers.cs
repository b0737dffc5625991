using Brantox.Engine.Physics;
using static Brantox.Core.GameLayers;

namespace Brantox.Content;

/// <summary>Which layers touch and trigger each other. A pair that is not listed here, either way round, does not.</summary>
public static class CollisionLayers
{
    private const int LayerCount = 32;

    private static readonly int[] Scenery = [Default, SafetyCollider, LargeGroundDetail, LargeTallDetail];

    // Cars pass through each other, since a ghost starts on top of the player, and the driver starts inside his car.
    private static readonly (int Layer, int[] Meets)[] Pairs =
    [
        (Wheel, Scenery),
        (
            Vehicle,
            [.. Scenery, Water, Destructible, TrafficVehicle, SpecialVehicle, Pickup, Trigger, TriggerSpecialVehicle]
        ),
        (
            TrafficVehicle,
            [.. Scenery, Water, Destructible, TrafficVehicle, SpecialVehicle, Trigger, TriggerTrafficOnly]
        ),
        (SpecialVehicle, [.. Scenery, Water, Destructible, SpecialVehicle, Trigger, TriggerSpecialVehicle]),
        (Ragdoll, [.. Scenery, Water, Destructible, TrafficVehicle, SpecialVehicle, RagdollOnly, Trigger]),
        (PlayerWeapon, [.. Scenery, Water, Destructible, TrafficVehicle, SpecialVehicle]),
        (Shield, [TrafficVehicle, SpecialVehicle]),
        (Dynamics, Scenery),
    ];

    public static void Apply()
    {
        for (int a = 0; a < LayerCount; a++)
        {
            for (int b = a; b < LayerCount; b++)
                PhysicsWorld.IgnoreLayerCollision(a, b);
        }

        foreach ((int layer, int[] meets) in Pairs)
        {
            foreach (int other in meets)
                PhysicsWorld.IgnoreLayerCollision(layer, other, ignore: false);
        }
    }
}
