using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.Replay;

/// <summary>One recorded run: the car and its driver frame by frame, and everything that happened around them.</summary>
public sealed partial class BrantoxReplay : BaseReplay
{
    public const string DefaultGhostName = "Ghost";

    /// <summary>A file names a pick-up by its place here.</summary>
    private static readonly Pickup.PickupType[] pickupTable =
    [
        Pickup.PickupType.Coin,
        Pickup.PickupType.Shield,
        Pickup.PickupType.LMG,
        Pickup.PickupType.Launcher,
        Pickup.PickupType.Boost,
        Pickup.PickupType.SmallRepair,
        Pickup.PickupType.MediumRepair,
        Pickup.PickupType.BigRepair,
    ];

    public readonly WorldBuilderRecordingInfo worldBuilderInfo = new();

    public string name = DefaultGhostName;
    public float distance;
    public int score;
    public float introEndedTimeStamp;

    /// <summary>The replay's time at the last frame that it played or recorded.</summary>
    public float absoluteTimeStamp;

    public int vehicleID;
    public int vehicleUpgradeLevel;
    public int colorID;
    public int driverID;
    public int costumeID;
    public int themeID = -1;
    public int rank;
    public Dictionary<PartType, int> equippedPartIndices = [];

    public bool bBigHead;
    public CrashFlags crashFlags;

    /// <summary>How the crashed screen named the crash. Kept only while the game runs: files have no room for it.</summary>
    public CrashedScreen.CrashedType crashLabel = CrashedScreen.CrashedType.None;
    public float crashTimestamp;
    public float torsoRestedTimestamp = -1f;
    public int damageSeed;

    /// <summary>A versus opponent that ships with the game, as opposed to a run of the player's.</summary>
    public bool challengingReplay;
    public ChallengeMode challengeMode;

    // The distance as it was measured while the run was driven, for watching it again: measured afresh along the
    // replayed path, which cuts the corners between frames, it would come out a little short, and more so the longer
    // the run. Kept only while the game runs: a file is only ever raced, and a race measures its ghost itself.
    private readonly List<(float Time, float Metres)> drivenDistances = new(RunFrames);
    private int drivenDistanceIndex;

    public BrantoxReplay()
    {
        onAfterPlayFrame += PlayEvents;
        onAfterRecordFrame += NoteProgress;
    }

    public enum ChallengeMode
    {
        None,
        Ghost,
        Points,
        Distance,
    }

    [Flags]
    public enum CrashFlags : byte
    {
        None = 0,
        alignmentCrash = 2,
        speedLossCrash = 4,
        inWater = 8,
    }

    public bool hasMoreTrafficEvents => trafficSpawnRecorder.active;

    public static int InternalPickupIndexFromPickupType(Pickup.PickupType type) => Array.IndexOf(pickupTable, type);

    public static int InternalPickupIndexFromPickupTypeAsInt(int type) =>
        InternalPickupIndexFromPickupType((Pickup.PickupType)type);

    public static Pickup.PickupType PickupTypeFromInternalPickupIndex(int id) => pickupTable[id];

    public static int PickupTypeAsIntFromInternalPickupIndex(int id) => id == -1 ? -1 : (int)pickupTable[id];

    public static string GetVehicleName() => "";

    public static string GetCostumeName() => "";

    public bool UsingDefaultName() => name == DefaultGhostName;

    public void ChallengeNext() => BrantoxReplayManager.ChallengeThisReplayNext(this);

    public void ViewNext(BrantoxReplay? ghost) => BrantoxReplayManager.ViewThisReplayNext(this, ghost);

    public override void Reset()
    {
        base.Reset();
        trafficSpawnRecorder?.Reset();
        damageRecorder?.Reset();
        collisionRecorder?.Reset();
        ragdollImpactRecorder?.Reset();
        scoreRecorder?.Reset();
        policeRecordersActivePlayback.Clear();
        foreach (PoliceRecorder police in policeRecorders.Values)
            police.stateRecorder.Reset();
        (ghostVehicle, absoluteTimeStamp, drivenDistanceIndex) = (null, 0f, 0);
    }

    /// <summary>Notes the run's distance at the frame just recorded; once a frame is enough, but for the last.</summary>
    /// <param name="last">The distance stands from now on.</param>
    public void NoteDrivenDistance(float metres, bool last = false)
    {
        if (state == State.RECORDING && (last || drivenDistances.Count < frameCount))
            drivenDistances.Add((Elapsed, metres));
    }

    /// <summary>The distance that the run had been driven by this moment of its playback, if it was noted.</summary>
    public bool TryGetDrivenDistance(out float metres)
    {
        metres = 0f;
        if (drivenDistances.Count == 0)
            return false;

        float time = Elapsed;
        while (drivenDistanceIndex + 1 < drivenDistances.Count && drivenDistances[drivenDistanceIndex + 1].Time <= time)
            drivenDistanceIndex++;
        (float fromTime, float from) = drivenDistances[drivenDistanceIndex];
        if (drivenDistanceIndex + 1 == drivenDistances.Count || time <= fromTime)
        {
            metres = from;
            return true;
        }

        (float toTime, float to) = drivenDistances[drivenDistanceIndex + 1];
        metres = Maths.Lerp(from, to, (time - fromTime) / (toTime - fromTime));
        return true;
    }
}
