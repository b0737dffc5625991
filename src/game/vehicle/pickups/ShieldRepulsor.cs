/*
 * Watches what enters and leaves the box round the car. Traffic is marked as near whether or not
 * the shield is up; a weapon target that enters while it is up is scored, wrecked and showered
 * with sparks.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.World;

namespace Brantox.Vehicles;

/// <summary>The trigger box round a car: it tells traffic that the car is near, and wrecks it while the shield is up.</summary>
public sealed class ShieldRepulsor : Component
{
    private const float SparkRise = 0.175f;

    public float forceMagnitude = 40f;

    private BoxCollider trigger = null!;
    private Vehicle vehicle = null!;

    protected override void Wake()
    {
        trigger = Require<BoxCollider>();
        vehicle = GetComponentInParent<Vehicle>()!;
        // Puts the trigger on the shield's own layer, whatever layer the scene gave it.
        Owner.Layer = GameLayers.Shield;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        MarkNear(other, true);
        if (vehicle.isShielded && WeaponTarget.Of(other) is { } target)
            Ram(target);
    }

    protected override void OnTriggerExit(Collider other) => MarkNear(other, false);

    private static void MarkNear(Collider other, bool near)
    {
        // Other layers are ignored, as is a traffic collider without a VehicleTraffic above it.
        if (other.Owner.Layer == GameLayers.TrafficVehicle)
            other.GetComponentInParent<VehicleTraffic>()?.nearPlayer = near;
    }

    private void Ram(WeaponTarget target)
    {
        Vector3 contact = trigger.ClosestPoint(target.Body.Position);
        // Y is replaced after normalising, so a target straight along X gives (1, 0.175, 0), and a
        // spark force of (40, 7, 0) by default.
        Vector3 away = (target.Body.Position - Transform.Position).Normalized() with { Y = SparkRise };
        target.Score(evadeAtPlayer: true);
        target.Wreck(vehicle.lastVelocity, explode: true);

        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.Explosion, contact, spatial3D: true);
        SparkEmitter.instance.Emit(contact, Rotations.Look(away), away * forceMagnitude);
    }
}
