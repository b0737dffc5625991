/*
 * Builds the scene object that carries the pickup manager, with a table holding one spawn entry
 * for each kind of item. Entry makes every item as an inactive template: a coloured cube to look
 * at, a trigger sphere to drive through, and the Pickup component that knows its kind and where
 * its effects start. The templates are reached through the table, not as children of the manager's
 * object.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>The eight items that lie on the road, and the manager that deals them out.</summary>
public static class Pickups
{
    private const float HoverMetres = 1.2f;
    /// <summary>
    /// Centred at hover height, the sphere spans from 0.6 below the item's origin to 3 above it, so
    /// a car need not touch the one-metre cube.
    /// </summary>
    private const float ReachMetres = 1.8f;

    public static SceneObject Manager() =>
        new SceneObject("PickupManager").With(
            new PickupManager
            {
                pickups =
                [
                    Entry(Pickup.PickupType.Coin, 0xFFC93C, limit: 20),
                    Entry(Pickup.PickupType.Shield, 0x21C1ED, limit: 1),
                    Entry(Pickup.PickupType.LMG, 0xFF5252, limit: 1),
                    Entry(Pickup.PickupType.Launcher, 0x3DDC84, limit: 1),
                    Entry(Pickup.PickupType.Boost, 0xFF8A1F, limit: 1),
                    Entry(Pickup.PickupType.SmallRepair, 0xF5F1E3, limit: 5),
                    Entry(Pickup.PickupType.MediumRepair, 0xFFB5D5, limit: 1),
                    Entry(Pickup.PickupType.BigRepair, 0xB26BFF, limit: 1),
                ],
            }
        );

    private static PickupSpawnInfo Entry(Pickup.PickupType kind, uint colour, int limit)
    {
        SceneObject model = new SceneObject("Model")
            .At(Vector3.UnitY * HoverMetres)
            .With(new MeshRenderer { Mesh = Blocks.Of((Vector3.Zero, Vector3.One, Color.Hex(colour))) });
        // The pool matches the spawn limit but never drops below two: 20 for coins, 5 for small
        // repairs, 2 for a kind limited to one.
        SceneObject item = new SceneObject(kind.ToString()) { Layer = GameLayers.Pickup }
            .Inactive()
            .With(model)
            .With(
                new SphereCollider
                {
                    IsTrigger = true,
                    Centre = Vector3.UnitY * HoverMetres,
                    Radius = ReachMetres,
                },
                new Pickup
                {
                    pickupType = kind,
                    fxEmmisionPoint = model.Transform,
                    poolInstances = Math.Max(limit, 2),
                }
            );
        return new PickupSpawnInfo { pickupPrefab = item, spawnLimit = limit };
    }
}
