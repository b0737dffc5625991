/*
 * Connects the game's events to the replays. CallbackSetup hangs most of these methods on the
 * delegates of other classes; those that record go through Recorder, which is null unless the run
 * is being recorded or raced, so at other times they do nothing. Those that ask for past events
 * read the ghost in a race and the current replay in a watched run, so that the road offers the
 * same pick-ups and junctions again.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Replay;

// Where the rest of the game records into the run, and asks a replay what happened.
public sealed partial class BrantoxReplayManager
{
    private const float HardCollisionSpeed = 5f;
    /// <summary>
    /// Allows at most about 20 extra frames a second, measured in real time, so slow motion does
    /// not change the limit.
    /// </summary>
    private const float RealSecondsBetweenExtraFrames = 0.05f;

    private static float lastArticialFrame;

    /// <summary>The current replay while it records, else null.</summary>
    private static BrantoxReplay? Recorder => CurrentIsRecorder() ? currentReplay : null;

    public static void RecordPlayerCrash(Vehicle.CrashType crash) => Recorder?.TriggerCrash(crash);

    /// <summary>
    /// A kind missing from the pick-up table is recorded as -1, since the lookup is an
    /// Array.IndexOf.
    /// </summary>
    public static void AddPickupToCurrent(int id) =>
        Recorder?.AddPickup(BrantoxReplay.InternalPickupIndexFromPickupTypeAsInt(id));

    public static void AddClaimedPickupToCurrent(Pickup.PickupType type, float duration) =>
        Recorder?.AddClaimedPickup(BrantoxReplay.InternalPickupIndexFromPickupType(type), duration);

    /// <summary>
    /// The result tells the caller whether a recording took the spawn; it is false while a replay
    /// is watched.
    /// </summary>
    public static bool AddSpawnToCurrent(BrantoxReplay.VehicleTrafficSpawnInfo data)
    {
        Recorder?.AddSpawnInfo(data);
        return CurrentIsRecorder();
    }

    public static void AddCollisionToCurrent(
        int index,
        Vector3 velocity,
        Vector3 angularVelocity,
        Vector3 rBodyPosition,
        Quaternion rotation
    ) => Recorder?.AddCollisionInfo(index, velocity, angularVelocity, rBodyPosition, rotation);

    public static void AddDamageToCurrent(Vector3 position, float magnitude, bool fxHit, int partIndex) =>
        Recorder?.AddDamage(position, magnitude, fxHit, partIndex);

    public static void AddRagdollImpactToCurrent(Vector3 pos, Quaternion rot, Vector3 vel, bool major) =>
        Recorder?.AddRagdollImpact(pos, rot, vel, major);

    /// <summary>
    /// A hit at exactly the threshold adds no frame; one just above it does, unless
    /// ArtificialFrame's time limit refuses.
    /// </summary>
    public static void PlayerCollision(float magnitude)
    {
        if (magnitude > HardCollisionSpeed)
            ArtificialFrame();
    }

    /// <summary>Records a frame out of turn, so that playback does not cut the corner of a bounce.</summary>
    public static void ArtificialFrame()
    {
        if (Recorder is not { } replay || Clock.RealTime - lastArticialFrame <= RealSecondsBetweenExtraFrames)
            return;

        replay.RecordFrame();
        // Stamped only after a frame was really recorded, so refused calls do not push the next
        // one back.
        lastArticialFrame = Clock.RealTime;
    }

    /// <summary>The kind that the next pick-up on the road must be, or -1 to have one drawn.</summary>
    public static int HandleGetPickup()
    {
        // In a race the ghost's pick-ups are used and the new recording gets its own copy below. A
        // run with no replay behind it has no source and yields -1.
        BrantoxReplay? source =
            RacesOnThisRoad ? ghostReplay
            : WatchesOnThisRoad ? currentReplay
            : null;
        // GetNextPickup gives a place in the pick-up table: 2 becomes the number of LMG, while -1
        // passes through without a lookup.
        int type = BrantoxReplay.PickupTypeAsIntFromInternalPickupIndex(source?.GetNextPickup() ?? -1);

        // The pick-up manager reports only the kinds that it draws itself.
        if (type >= 0)
            AddPickupToCurrent(type);
        return type;
    }

    public static bool GetJunctionTriggered(int idx) =>
        ghostReplay is not null
        && (
            RacesOnThisRoad
                ? ghostReplay.GetJunctionTriggered(idx)
                : WatchesOnThisRoad && currentReplay!.GetJunctionTriggered(idx)
        );

    public static void SetJunctionTriggered(int idx) => Recorder?.SetJunctionTriggered(idx);

    public static void AddPoliceVehicle(PoliceVehicle policeVehicle)
    {
        // A recording makes a recorder under the car's index; playback looks up the one stored
        // under that index and skips the car if there is none.
        Recorder?.AddPoliceRecorder(policeVehicle.index).Start(policeVehicle, recording: true);
        if (PlayingReplay())
            currentReplay!.GetPoliceRecorder(policeVehicle.index)?.Start(policeVehicle, recording: false);
    }

    public static void RemovePoliceVehicle(PoliceVehicle policeVehicle) =>
        currentReplay?.GetPoliceRecorder(policeVehicle.index)?.Done(CurrentIsRecorder());

    public static void NotifyOnRested()
    {
        // A negative time means not yet rested. The first call at 42.5 seconds stores 42.5, after
        // which the pattern no longer matches and later calls change nothing.
        if (Recorder is { torsoRestedTimestamp: < 0f } replay)
            replay.torsoRestedTimestamp = replay.Elapsed;
    }

    /// <summary>
    /// Create calls this only after adding a new component: a second call would subscribe the +=
    /// handlers again and record each of their events twice.
    /// </summary>
    private static void CallbackSetup()
    {
        TrackBuilder.GetRNGSeed = GetWorldBuilderSeed;
        GameManager.onGameSetup += StartRun;
        GameManager.onGameReady += NotifyOnGameStart;
        PickupManager.onHandlePercentilesAfter = AddPickupToCurrent;
        PickupManager.onHandlePercentilesBefore = HandleGetPickup;
        Vehicle.onCrash += RecordPlayerCrash;
        TrackJunctionTrigger.GetTriggeredInReplay = GetJunctionTriggered;
        TrackJunctionTrigger.SetTriggeredInReplay = SetJunctionTriggered;
        VehicleDamage.onCollision += PlayerCollision;
        VehicleDamage.onApplyDamage += AddDamageToCurrent;
        ImpactEffect.onApplyImpact += AddRagdollImpactToCurrent;
        PoliceVehicleManager.onAdded += AddPoliceVehicle;
        PoliceVehicleManager.onRemoved += RemovePoliceVehicle;
        lastArticialFrame = Clock.RealTime;
    }
}
