/*
 * Turns a car's physical contacts into damage and into shoves for traffic. OnCollisionEnter
 * derives damage from the closing speed, shows the hit, then calls ApplyDamage, which takes the
 * durability first and calls RamTraffic afterwards. The struck object passes between them in
 * lastCollision, so it must be set before ApplyDamage runs. RamTraffic lets a wreck push the
 * traffic car, while a car still running knocks it away, keeps going and records the shove for
 * replays.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.World;

namespace Brantox.Vehicles;

public sealed partial class VehicleDamage
{
    private const int DebrisEffect = 1;

    // A contact with the scenery, by how far its normal lies along the car's up.
    private const float LandingDot = 0.85f;
    /// <summary>
    /// Dots are cosines: above 0.85 the normal lies within about 32 degrees of the car's up, above
    /// 0.5 within 60.
    /// </summary>
    private const float GlancingDot = 0.5f;
    private const float MinGlancingDamage = 1f;
    private const float MaxGlancingDamage = 5f;
    private const float SceneryDamageScale = 0.25f;

    private const float StraightAheadDot = 0.85f;
    private const float HeadOnDot = -0.5f;

    /// <summary>Throws a car that is straight ahead clean out of the way.</summary>
    private const float RamSpeedScale = 888f;
    private const float RamSpinScale = 1.25f;
    private const float RamSpeedKept = 0.9f;
    private const float CameraKickMetres = 0.25f;
    private const float CameraKickSeconds = 0.5f;

    private float nextContact;

    /// <summary>The moving object that is being hit, until its damage has been applied.</summary>
    private SceneObject? lastCollision;

    protected override void OnCollisionEnter(Collision collision)
    {
        SceneObject other = collision.SceneObject;
        // Ragdoll contacts leave before nextContact moves, so they use up no delay. Other contacts
        // share it: one that begins within contactFrequencyDelay of the last is dropped whole,
        // shove included.
        if (other.Layer == GameLayers.Ragdoll || Clock.Time < nextContact)
            return;

        float speed = collision.RelativeVelocity.Length();
        if (!vehicle.bGhost)
            onCollision?.Invoke(speed);
        nextContact = Clock.Time + contactFrequencyDelay;

        float damage = MathF.Max(0f, speed - minMag);
        // Shown with the damage before shield and scenery reduce it, so a shielded hit sounds as
        // hard as any other.
        ShowContact(collision.Point, collision.Normal, damage);

        // A ghost only shows its contacts: it keeps no traffic car to shove when its recorded damage is replayed.
        if (vehicle.bGhost)
            return;

        vehicle.NoteImpact();
        // Null for scenery, which has no body; RamTraffic then finds nothing to shove.
        lastCollision = collision.Body?.Owner;
        if (vehicle.isShielded)
            damage = 0f;
        else if (collision.Body is null)
            damage = SceneryDamage(damage, collision.Normal);

        if (other.Layer == GameLayers.TrafficVehicle)
        {
            BrantoxMissions.AddRunStat("car_hit");
            BrantoxMissions.AddRunStat("object_hit");
        }

        int partIndex = GetZoneIndexFromPoint(collision.Point);
        // Called even when damage is 0, because a shielded car must still shove the traffic it
        // hits. An index of -1 costs durability but marks no zone.
        ApplyDamage(collision.Point, damage, true, partIndex);
        if (damage > 0f)
            onApplyDamage?.Invoke(collision.Point, damage, true, partIndex);
    }

    private void ShowContact(Vector3 point, Vector3 normal, float damage)
    {
        Quaternion rotation = Rotations.Look(normal);
        Vector3 velocity = vehicle.rBody.Velocity;
        SparkEmitter.instance.Emit(point, rotation, velocity);
        ChipPaint(point, rotation, velocity);
        FXManager.instance.CreateFX(DebrisEffect, point, Quaternion.Identity, velocity);
        PlayImpactSound(point, damage);
    }

    /// <summary>
    /// With minMag 10, a contact at speed 30 brings 20 in: a wall takes 5, a landing nothing.
    /// Between the two, speedFactor alone sets the cost, 3 at a factor of 0.5, so even a contact
    /// slower than minMag costs something there.
    /// </summary>
    private float SceneryDamage(float damage, Vector3 normal) =>
        Vector3.Dot(normal, vehicle.xForm.Up) switch
        {
            > LandingDot => 0f,
            > GlancingDot => Maths.Lerp(MinGlancingDamage, MaxGlancingDamage, vehicle.speedFactor),
            _ => damage * SceneryDamageScale,
        };

    private void RamTraffic(Vector3 position)
    {
        // Traffic is pooled: by the next hit this object may be another car somewhere else.
        SceneObject? other = lastCollision;
        lastCollision = null;
        // A broken prop also arrives here through DestructibleHit, which sets no lastCollision,
        // and stops at the null test.
        if (
            other is null
            || BrantoxReplayManager.PlayingReplay()
            || other.GetComponentInParent<VehicleTraffic>() is not { } traffic
        )
            return;

        traffic.Crashed();
        // Durability has already been taken, so a hit that uses up the last of it has called
        // vehicle.Crash before this choice.
        if (vehicle.crashed)
            ShoveWithWreck(traffic, position);
        else
            DriveThrough(traffic, other.Transform);
    }

    private void ShoveWithWreck(VehicleTraffic traffic, Vector3 position)
    {
        traffic.rBody.AddForceAtPosition(vehicle.lastVelocity * 2f, position);
        // Below -0.5 the two cars' headings are more than 120 degrees apart. The wreck then
        // carries on at half its speed from before the hit, unless its driver has come to rest.
        if (Vector3.Dot(traffic.rBodyXForm.Forward, vehicle.xForm.Forward) < HeadOnDot && !vehicle.ragdoll.rested)
            vehicle.rBody.Velocity = vehicle.lastVelocity / 2f;
    }

    private void DriveThrough(VehicleTraffic traffic, Transform struck)
    {
        RigidBody body = traffic.rBody;
        Vector3 direction = (traffic.rBodyXForm.Position - vehicle.xForm.Position).Normalized();
        if (Vector3.Dot(direction, vehicle.xForm.Forward) > StraightAheadDot)
            body.Velocity = direction * (vehicle.lastVelocity.Length() * RamSpeedScale);
        body.AngularVelocity *= RamSpinScale;
        // Must follow the changes above, so that the recording holds the velocities the traffic
        // car leaves with.
        BrantoxReplayManager.AddCollisionToCurrent(
            traffic.spawnIndex,
            body.Velocity,
            body.AngularVelocity,
            struck.Position,
            struck.Rotation
        );

        // Healthy traffic does not give way, so the solver has just stopped the car dead.
        vehicle.rBody.Velocity = vehicle.lastVelocity * RamSpeedKept;
        vehicle.rBody.AngularVelocity = Vector3.Zero;
        CameraController.instance.cameraShaker.Kick(direction * CameraKickMetres, CameraKickSeconds, false);
    }
}
