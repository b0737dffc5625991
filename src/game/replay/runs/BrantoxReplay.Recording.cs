/*
 * Takes in what happens during a run. Continuous motion is sampled by the channels that are
 * switched on here, while single events are stamped with Elapsed, the clock of the frame
 * timestamps, so that both line up in playback. NoteProgress keeps time, score and distance
 * current and adds the milestones along the road.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Replay;

public sealed partial class BrantoxReplay
{
    /// <summary>
    /// The steering is stored without a count and read back as one value per frame timestamp, so it
    /// has to be active for each frame of a run that is to be saved: 300 timestamps need 300
    /// values.
    /// </summary>
    public void ActivateVehicleRecorder()
    {
        vehicleRecorder.StartRecording();
        steeringRecorder.StartRecording();
    }

    public void DeactivateVehicleRecorder()
    {
        vehicleRecorder.EndRecording();
        steeringRecorder.EndRecording();
    }

    public void ActivateRagdollRecorder() => ragdollRecorder.StartRecording();

    public void DeactivateRagdollRecorder() => ragdollRecorder.EndRecording();

    public void AddSpawnInfo(VehicleTrafficSpawnInfo data) => trafficSpawnRecorder.AddItem(Elapsed, data);

    public void AddDamage(Vector3 pos, float magnitude, bool fxHit, int partIndex) =>
        damageRecorder.AddItem(
            Elapsed,
            new DamageInfo(target.xForm.InverseTransformPoint(pos), magnitude, fxHit, partIndex)
        );

    public void AddCollisionInfo(
        int index,
        Vector3 velocity,
        Vector3 angularVelocity,
        Vector3 rBodyPosition,
        Quaternion rotation
    ) =>
        collisionRecorder.AddItem(
            Elapsed,
            new VehicleTrafficCollisionInfo(index, rBodyPosition, rotation, velocity, angularVelocity)
        );

    public void AddRagdollImpact(Vector3 pos, Quaternion rot, Vector3 vel, bool major) =>
        ragdollImpactRecorder.AddItem(Elapsed, new ImpactInfo(pos, rot, vel, minor: !major));

    /// <summary>Points that come after the finish line or the end of the recording do not count.</summary>
    public void AddScorePointInfo(byte points)
    {
        // With no finish marker the test reads null != true, which holds, so the points count.
        if (bActive && state == State.RECORDING && FinishMarker.instance.OrNull()?.playerFinished != true)
            scoreRecorder.AddItem(Elapsed, new PointScoreInfo(points));
    }

    public void SetJunctionTriggered(int idx) => junctions.Add(idx);

    public bool GetJunctionTriggered(int idx) => junctions.Contains(idx);

    /// <summary>The rag-doll's first frame is the crash itself, and is what crashes the car in playback.</summary>
    public void TriggerCrash(Vehicle.CrashType crash)
    {
        // Before RecordFrame, which skips inactive channels. The frame is taken at once instead of
        // at the next tenth of a second, and only if the replay is active.
        ActivateRagdollRecorder();
        RecordFrame();
        // The caller has to have set the screen's label by now.
        crashLabel = CrashedScreen.crashedBy;
        crashFlags = crash switch
        {
            Vehicle.CrashType.Durability or Vehicle.CrashType.Alignment => CrashFlags.alignmentCrash,
            Vehicle.CrashType.SlowSpeed => CrashFlags.speedLossCrash,
            Vehicle.CrashType.Water => CrashFlags.inWater,
            _ => CrashFlags.None,
        };
    }

    /// <summary>A run has no milestones beyond the 65 km that their distance can hold.</summary>
    public void ProcessDistanceMilestones(float t)
    {
        distance = (int)GameManager.instance.distanceTravelled;
        int last = distanceMilestones.Count == 0 ? 0 : distanceMilestones[^1].distance;
        // Strictly more than 500 past the last one: the first comes at 501, and the next at 1002
        // or later. A jump from 0 to 1600 adds a single milestone.
        if (distance > last + DistanceMilestone.DISTANCE_BETWEEN_DEFAULT && distance <= ushort.MaxValue)
            distanceMilestones.Add(MilestoneHere(t));
    }

    /// <summary>
    /// Marks the end of the run whatever the spacing. Past the limit the distance is clamped, so
    /// 70000 is stored as 65535.
    /// </summary>
    public void InsertCrashMilestone()
    {
        distance = (int)GameManager.instance.distanceTravelled;
        distanceMilestones.Add(MilestoneHere(Elapsed));
    }

    private DistanceMilestone MilestoneHere(float time)
    {
        Spline road = TrackBuilder.instance.mainSpline;
        // Projected onto the centre line, so the car's place across the road is lost.
        SplineSample spot = road.Evaluate(road.Project(target.xForm.Position));
        return new DistanceMilestone(
            (ushort)Math.Clamp(distance, 0f, ushort.MaxValue),
            time,
            spot.Position,
            Rotations.Look(spot.Direction),
            score
        );
    }

    private void NoteProgress()
    {
        absoluteTimeStamp = Elapsed;
        // A ghost keeps its recorded score and distance; the managers hold those of the live run.
        if (bGhost)
            return;

        // Before the milestones, which store this score.
        if (ScoreMessageManager.instance.Exists())
            score = ScoreMessageManager.instance.pointScore;
        ProcessDistanceMilestones(absoluteTimeStamp);
    }
}
