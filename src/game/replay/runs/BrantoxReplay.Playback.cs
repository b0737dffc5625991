/*
 * Turns recorded events back into effects on the game. PlayEvents sets one time for the whole
 * frame and advances the event lists to it; each list hands its due items to the handler here that
 * CreateRecorders gave it. The handlers check bGhost for themselves where an effect would reach
 * beyond the replay's own car.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Replay;

// A watched run does again everything that it did. A ghost shares a live road, and so touches only its own car.
public sealed partial class BrantoxReplay
{
    private static void PlayOnTraffic(VehicleTraffic car, VehicleTrafficCollisionInfo hit)
    {
        // A second hit on the same car only moves it. The recorded pose and speeds are set after
        // Crashed, so that they have the last word.
        if (!car.crashed)
            car.Crashed();
        car.rBodyXForm.SetPositionAndRotation(hit.rBodyPosition, hit.rBodyRotation);
        (car.rBody.Velocity, car.rBody.AngularVelocity) = (hit.rBodyVelocity, hit.rBodyAngularVelocity);
    }

    private void PlayEvents()
    {
        float time = absoluteTimeStamp = Elapsed;
        if (!bGhost)
        {
            UpdateClaimedPickups(time);
            UpdateActivePoliceRecorders(time);
        }

        trafficSpawnRecorder.Update(time);
        damageRecorder.Update(time);
        collisionRecorder.Update(time);
        ragdollImpactRecorder.Update(time);
        scoreRecorder.Update(time);
    }

    private void PlaySpawn(VehicleTrafficSpawnInfo spawn)
    {
        if (!bGhost)
            TrafficManager.instance.SpawnReplayData(spawn);
    }

    private void PlayDamage(DamageInfo hit)
    {
        // Undoes the transform of AddDamage, so the dent lands on the same spot of the body
        // wherever the car is now.
        Vector3 position = target.xForm.TransformPoint(hit.localPosition);
        target.vehicleDamageController.ApplyDamage(position, hit.magnitude, hit.fxHit, hit.partIndex);
        SparkEmitter.instance.Emit(
            position,
            Rotations.Look(target.rBody.WorldCentreOfMass - position),
            target.rBody.Velocity
        );
    }

    private void PlayCollision(VehicleTrafficCollisionInfo hit)
    {
        if (bGhost)
            return;

        foreach (VehicleTraffic car in TrafficManager.instance.allVehicles)
        {
            // A car in the pool keeps the index that it had in an earlier run.
            if (!car.active || car.spawnIndex != hit.vehicleId)
                continue;

            PlayOnTraffic(car, hit);
            return;
        }
    }

    private void PlayImpact(ImpactInfo impact) =>
        ImpactEffect.ApplyImpact(target.ragdoll, impact.position, impact.rotation, impact.velocity, impact.major);

    private void PlayPoints(PointScoreInfo info)
    {
        if (bGhost)
            GamePlayScreen.instance.OrNull()?.UpdateChallengePoints(info.points);
        else
            ScoreMessageManager.instance.AddPoints(info.points, ghostPoints: true);
    }

    /// <summary>The cause that a car crashes with when this replay plays its crash.</summary>
    public Vehicle.CrashType PlaybackCrashType =>
        (crashFlags & CrashFlags.inWater) != 0 ? Vehicle.CrashType.Water
        : (crashFlags & CrashFlags.speedLossCrash) != 0 ? Vehicle.CrashType.SlowSpeed
        : Vehicle.CrashType.Alignment;

    /// <summary>
    /// Called by the rag-doll channel as its playback starts. The cause comes from the stored flags
    /// and is coarser than the recorded one: a Durability crash is stored as alignmentCrash and
    /// plays as Alignment.
    /// </summary>
    private void PlayCrash()
    {
        // The label is static, shared with the live run, so a ghost leaves it alone.
        if (!bGhost)
            CrashedScreen.crashedBy = crashLabel;
        target._Crash(PlaybackCrashType, endGame: true);
    }
}
