using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;
using static Brantox.Flow.ScoreMessageManager;

namespace Brantox.World;

/// <summary>A traffic car, a train's carriage or a police car, as the shield, the guns and the missiles destroy it.</summary>
internal readonly record struct WeaponTarget(Component Owner, Transform Body, DestructiblePart? Part)
{
    /// <summary>What a collider belongs to, unless it is none of the three or was wrecked through another collider.</summary>
    public static WeaponTarget? Of(Collider collider)
    {
        if (!collider.Owner.ActiveInHierarchy)
            return null;

        return collider.Owner.Layer switch
        {
            GameLayers.TrafficVehicle when collider.GetComponentInParent<VehicleTraffic>() is { } car =>
                new WeaponTarget(car, car.rBodyXForm, car.destructible),
            GameLayers.TrafficVehicle when collider.GetComponent<TrainCarriage>() is { } carriage => new WeaponTarget(
                carriage,
                carriage.Transform,
                carriage.destructible
            ),
            GameLayers.SpecialVehicle when collider.GetComponentInParent<PoliceVehicle>() is { } police =>
                new WeaponTarget(police, police.rBody.Transform, police.GetComponentInChildren<DestructiblePart>()),
            _ => null,
        };
    }

    public void Score(bool evadeAtPlayer = false)
    {
        ScoreMessageManager scores = ScoreMessageManager.instance;
        if (Owner is not PoliceVehicle)
        {
            scores.AddMessage(ScoreMessageType.Destruction, "", Body.Position, Color.White);
            return;
        }

        scores.AddMessage(ScoreMessageType.Destruction);
        if (evadeAtPlayer)
            scores.AddMessage(ScoreMessageType.PoliceEvade);
        else
            scores.AddMessage(ScoreMessageType.PoliceEvade, "", Body.Position, Color.White);
    }

    /// <summary>Bursts the target into pieces and takes it off the road.</summary>
    public void Wreck(Vector3 force, bool explode)
    {
        Part?.Destruct(force);
        if (explode)
            ExplosionFX.instance.CreateExplosion(Body.Position, Body.Rotation);

        switch (Owner)
        {
            case VehicleTraffic car:
                TrafficManager.instance.ReturnToPool(car);
                break;
            case TrainCarriage carriage:
                carriage.Explode();
                break;
            case PoliceVehicle police:
                police.Explode();
                break;
        }
    }
}
