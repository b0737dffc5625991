/*
 * Answers each new contact of one car with sparks and sound, then passes a hard hit on to the
 * car's Crashed method.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>Makes a healthy traffic car spark and clang when it is touched, and crash when it is hit hard.</summary>
public sealed class TrafficCollisionController : Component
{
    private const float CrashSpeed = 10f;

    public required VehicleTraffic myVehicle;
    public float contactFrequencyDelay = 0.1f;

    private float nextAudioContact;
    private float nextSparkContact;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (myVehicle.lowLOD || myVehicle.crashed)
            return;

        // Sparks and sound keep separate timers, so an unseen car still clangs without using up
        // its next spark. With a delay of 0.1, a spark at 2.0 holds off others until after 2.1.
        if (Clock.Time > nextSparkContact && myVehicle.renderers[0].IsVisible)
        {
            nextSparkContact = Clock.Time + contactFrequencyDelay;
            SparkEmitter.instance.Emit(collision.Point, Quaternion.Identity, myVehicle.rBody.Velocity);
        }

        if (Clock.Time > nextAudioContact)
        {
            nextAudioContact = Clock.Time + contactFrequencyDelay;
            AudioManager.instance.PlaySoundEffect(
                AudioManager.SoundType.VehicleImpact,
                collision.Point,
                spatial3D: true
            );
        }

        // Neither timer gates this, so a hard hit during the delay still crashes the car; exactly
        // 10 does not.
        if (collision.RelativeVelocity.Length() > CrashSpeed && Owner.ActiveInHierarchy)
            myVehicle.Crashed();
    }
}
