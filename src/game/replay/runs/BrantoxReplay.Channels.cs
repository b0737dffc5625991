using Brantox.Engine;
using Brantox.Vehicles;

namespace Brantox.Replay;

// What a run is recorded into. A list reads the layout of the version it is made for, and writes the current one.
public sealed partial class BrantoxReplay
{
    private const int CrashFrames = 1200;

    public RigidBodyRecordingStream vehicleRecorder = null!;
    public GenericRecordingStream<float, Vehicle> steeringRecorder = null!;
    public RagdollRecordingStream ragdollRecorder = null!;
    public GenericRecordingSystem<VehicleTrafficSpawnInfo> trafficSpawnRecorder = null!;
    public GenericRecordingSystem<DamageInfo> damageRecorder = null!;
    public GenericRecordingSystem<VehicleTrafficCollisionInfo> collisionRecorder = null!;
    public GenericRecordingSystem<ImpactInfo> ragdollImpactRecorder = null!;
    public GenericRecordingSystem<PointScoreInfo> scoreRecorder = null!;
    public HashSet<int> junctions = [];
    public List<DistanceMilestone> distanceMilestones = [];

    /// <summary>Gives the replay every channel and list, empty.</summary>
    public void CreateRecorders(int runFrames = 0, int crashFrames = 0, int version = -1)
    {
        // One order for a recording and for a file read back, the recording's, so that a run played again from
        // memory and the same run played from its file play their channels in the same order within a frame; the
        // file keeps its own section order, steering before the rag-doll.
        recorderObjects.Clear();
        CreateVehicleRecorder(runFrames);
        CreateRagdollRecorder(crashFrames);
        CreateSteeringRecorder(runFrames);
        CreateFxRecorder();
        CreatePickupRecorder();
        CreateJunctionRecorder();
        CreateSpawnRecorder(version);
        CreateDamageRecorder(version);
        CreateRagdollImpactRecorder(version);
        CreateCollisionRecorder();
        CreatePoliceRecorders(0);
        CreateScorePointRecorder();
    }

    public void CreateVehicleRecorder(int numFrames) => AddRecorder(vehicleRecorder = new(numFrames));

    public void CreateRagdollRecorder(int numFrames) =>
        AddRecorder(ragdollRecorder = new(numFrames) { OnStartedPlayback = PlayCrash });

    public void CreateSteeringRecorder(int numFrames) =>
        AddRecorder(
            steeringRecorder = new(
                numFrames,
                (from, to, t, _) => steeringRecorder.target.horizontalInput = Maths.Lerp(from, to, t),
                () => steeringRecorder.target.horizontalInput,
                ReadSteering,
                WriteSteering
            )
        );

    public void CreateFxRecorder() => AddFxRecordingSystem((_, _, _) => { });

    public void CreatePickupRecorder() =>
        AddPickupRecordingSystem(
            (index, duration) => Pickup.ApplyPickup(PickupTypeFromInternalPickupIndex(index), duration)
        );

    public void CreateJunctionRecorder() => junctions = [];

    public void CreateSpawnRecorder(int version) =>
        trafficSpawnRecorder = RecordLayouts.Spawns(PlaySpawn, InColumns(version));

    public void CreateDamageRecorder(int version) =>
        damageRecorder = RecordLayouts.Damage(PlayDamage, InColumns(version));

    public void CreateRagdollImpactRecorder(int version) =>
        ragdollImpactRecorder = RecordLayouts.Impacts(PlayImpact, InColumns(version));

    public void CreateCollisionRecorder() => collisionRecorder = RecordLayouts.Collisions(PlayCollision);

    public void CreateScorePointRecorder() =>
        scoreRecorder = new(
            PlayPoints,
            reader => new PointScoreInfo(reader.ReadByte()),
            (writer, info) => writer.Write(info.points)
        );

    public void CreateDistanceMilestones(int c) => distanceMilestones = new List<DistanceMilestone>(c);

    private static bool InColumns(int version) => version is < 0 or >= FirstMinorWithColumns;

    // No count and no spans: there is one value for each of the replay's frames.
    private void WriteSteering(BinaryWriter writer) =>
        steeringRecorder.frames.ForEach(frame => ReplayFunctions.WriteFixedPoint(frame.data, writer));

    private void ReadSteering(BinaryReader reader)
    {
        for (int i = 0; i < frameCount; i++)
            steeringRecorder.frames.Add(new() { data = ReplayFunctions.ReadFixedPoint(reader) });
    }
}
