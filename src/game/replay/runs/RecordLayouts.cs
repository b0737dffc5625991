/*
 * Builds the recording lists for spawns, damage, impacts and collisions, giving each its play
 * action and its row and column readers and writers. The inColumns flag chooses only how a file is
 * read; spawns, damage and impacts are written in columns whatever it says. A column reader relies
 * on the list already holding its rows, because items.Count sets how many values to decode and
 * Revise then fills them in by index. Nothing in the data marks the fields, so each reader must
 * take them in the order, width and compression that its writer used.
 */
using System.Numerics;
using static Brantox.Replay.BrantoxReplay;
using static Brantox.Replay.ReplayFunctions;

namespace Brantox.Replay;

/// <summary>
/// How a run's events lie in a file. Older files hold each one whole; current ones gather its numbers into columns,
/// which quantise and compress together.
/// </summary>
internal static class RecordLayouts
{
    /// <summary>
    /// The largest value of four bits stands for no part, which leaves 0 to 14 for real part
    /// indices.
    /// </summary>
    private const uint NoPart = 0xF;

    /// <summary>
    /// Spawns are split in current files: four byte-sized fields stay in a row, and the column pass
    /// adds the rest to each record.
    /// </summary>
    public static GenericRecordingSystem<VehicleTrafficSpawnInfo> Spawns(
        Action<VehicleTrafficSpawnInfo> play,
        bool inColumns
    ) =>
        new(
            play,
            inColumns ? ReadSpawnRow : ReadWholeSpawn,
            WriteSpawnRow,
            inColumns ? ReadSpawnColumns : null,
            WriteSpawnColumns
        );

    /// <summary>
    /// With columns the row reader consumes no bytes and returns an empty record, which only holds
    /// a place until ReadDamageColumns replaces it. For the same reason there is no row writer.
    /// </summary>
    public static GenericRecordingSystem<DamageInfo> Damage(Action<DamageInfo> play, bool inColumns) =>
        new(
            play,
            inColumns ? _ => default : ReadWholeDamage,
            null,
            inColumns ? ReadDamageColumns : null,
            WriteDamageColumns
        );

    public static GenericRecordingSystem<ImpactInfo> Impacts(Action<ImpactInfo> play, bool inColumns) =>
        new(
            play,
            inColumns ? _ => default : ReadWholeImpact,
            null,
            inColumns ? ReadImpactColumns : null,
            WriteImpactColumns
        );

    /// <summary>
    /// Collisions have no column form, so one row layout serves files of either age.
    /// </summary>
    public static GenericRecordingSystem<VehicleTrafficCollisionInfo> Collisions(
        Action<VehicleTrafficCollisionInfo> play
    ) => new(play, ReadCollision, WriteCollision);

    /// <summary>
    /// The field types choose the BinaryWriter overloads, so changing the type of distance or time
    /// would change the bytes that ReadMilestone expects: two for the distance, four for the time.
    /// </summary>
    public static void WriteMilestone(BinaryWriter writer, DistanceMilestone milestone)
    {
        writer.Write(milestone.distance);
        writer.Write(milestone.time);
        WriteVector3(milestone.position, writer, crushed: false);
        WriteQuaternion(milestone.orientation, writer, bFixedPoint: false, compress: false);
    }

    public static DistanceMilestone ReadMilestone(BinaryReader reader) =>
        new(
            reader.ReadUInt16(),
            reader.ReadSingle(),
            RawVector(reader),
            ReadQuaternion(reader, bFixedPoint: false, compress: false)
        );

    private static Vector3 RawVector(BinaryReader reader) => ReadVector3(reader, crushed: false);

    private static Quaternion SmallRotation(BinaryReader reader) =>
        ReadQuaternion(reader, bFixedPoint: true, compress: true);

    /// <summary>
    /// Keeps the list's order, so entry i of every column belongs to the same record.
    /// </summary>
    private static TPart[] Column<T, TPart>(this GenericRecordingSystem<T> list, Converter<T, TPart> part) =>
        Array.ConvertAll(list.GetItems(), part);

    /// <summary>
    /// Arguments are evaluated from left to right, so their order here is the order in the file;
    /// one record takes 19 bytes.
    /// </summary>
    private static VehicleTrafficSpawnInfo ReadWholeSpawn(BinaryReader reader) =>
        new(
            reader.ReadByte(),
            reader.ReadByte(),
            reader.ReadByte(),
            reader.ReadByte(),
            reader.ReadSingle(),
            reader.ReadBoolean(),
            reader.ReadUInt16(),
            reader.ReadDouble()
        );

    /// <summary>
    /// Only the low eight bits of spawnCounter are kept: 260 would come back as 4.
    /// </summary>
    private static void WriteSpawnRow(BinaryWriter writer, VehicleTrafficSpawnInfo spawn) =>
        writer.Write([spawn.listIndex, spawn.activeSectionIndex, spawn.lane, (byte)spawn.spawnCounter]);

    private static VehicleTrafficSpawnInfo ReadSpawnRow(BinaryReader reader) =>
        new()
        {
            listIndex = reader.ReadByte(),
            activeSectionIndex = reader.ReadByte(),
            lane = reader.ReadByte(),
            spawnCounter = reader.ReadByte(),
        };

    private static void WriteSpawnColumns(BinaryWriter writer, GenericRecordingSystem<VehicleTrafficSpawnInfo> list)
    {
        EncodeFloatArray(writer, list.Column(spawn => spawn.currentlaneOffset));
        // Narrowed from double to float, so about seven significant digits survive; older whole
        // records hold the full double.
        EncodeFloatArray(writer, list.Column(spawn => (float)spawn.splinePosition));
        // One flag per spawn is enough for lanes 0 and 1; any other index would be read back as 1.
        WriteBooleanArray(list.Column(spawn => spawn.laneIndex != 0), list.items.Count, writer);
        WriteBooleanArray(list.Column(spawn => spawn.usedSpawner), list.items.Count, writer);
    }

    private static void ReadSpawnColumns(BinaryReader reader, GenericRecordingSystem<VehicleTrafficSpawnInfo> list)
    {
        float[] offsets = DecodeFloatArray(reader, list.items.Count);
        float[] positions = DecodeFloatArray(reader, list.items.Count);
        bool[] secondLane = ReadBooleanArray(reader, list.items.Count);
        bool[] fromSideRoad = ReadBooleanArray(reader, list.items.Count);
        // The with expression keeps the four fields that ReadSpawnRow has already set; building a
        // new record here would lose them.
        list.Revise(
            (spawn, i) =>
                spawn with
                {
                    currentlaneOffset = offsets[i],
                    splinePosition = positions[i],
                    laneIndex = Convert.ToByte(secondLane[i]),
                    usedSpawner = fromSideRoad[i],
                }
        );
    }

    private static DamageInfo ReadWholeDamage(BinaryReader reader) =>
        new(RawVector(reader), reader.ReadSingle(), reader.ReadBoolean(), reader.ReadInt32());

    private static void WriteDamageColumns(BinaryWriter writer, GenericRecordingSystem<DamageInfo> list)
    {
        EncodeFloatArray(writer, list.Column(hit => hit.magnitude));
        EncodePositions(writer, list.Column(hit => hit.localPosition));
        // A part index of -1 becomes a uint with all bits set, whose low four bits are NoPart; a
        // real index must stay below 15 to survive.
        WriteNibbleArray(list.Column(hit => (uint)hit.partIndex), list.items.Count, writer);
        WriteBooleanArray(list.Column(hit => hit.fxHit), list.items.Count, writer);
    }

    private static void ReadDamageColumns(BinaryReader reader, GenericRecordingSystem<DamageInfo> list)
    {
        float[] magnitudes = DecodeFloatArray(reader, list.items.Count);
        Vector3[] positions = DecodePositions(reader, list.items.Count);
        uint[] parts = ReadNibbleArray(reader, list.items.Count);
        bool[] chipped = ReadBooleanArray(reader, list.items.Count);
        // The placeholder is ignored because the columns hold the whole record. A stored 15 turns
        // back into -1, and a stored 3 stays 3.
        list.Revise(
            (_, i) => new DamageInfo(positions[i], magnitudes[i], chipped[i], parts[i] == NoPart ? -1 : (int)parts[i])
        );
    }

    /// <summary>
    /// The file stores whether the impact was major, but the constructor asks for minor, hence the
    /// negation; ReadImpactColumns does the same.
    /// </summary>
    private static ImpactInfo ReadWholeImpact(BinaryReader reader) =>
        new(RawVector(reader), SmallRotation(reader), RawVector(reader), minor: !reader.ReadBoolean());

    /// <summary>
    /// These four columns must be decoded in this order, as each starts where the one before it
    /// ends.
    /// </summary>
    private static void WriteImpactColumns(BinaryWriter writer, GenericRecordingSystem<ImpactInfo> list)
    {
        EncodePositions(writer, list.Column(impact => impact.position));
        EncodeRotations(writer, list.Column(impact => impact.rotation));
        EncodeVelocities(writer, list.Column(impact => impact.velocity));
        WriteBooleanArray(list.Column(impact => impact.major), list.items.Count, writer);
    }

    private static void ReadImpactColumns(BinaryReader reader, GenericRecordingSystem<ImpactInfo> list)
    {
        Vector3[] positions = DecodePositions(reader, list.items.Count);
        Quaternion[] rotations = DecodeRotations(reader, list.items.Count);
        Vector3[] velocities = DecodeVelocities(reader, list.items.Count);
        bool[] major = ReadBooleanArray(reader, list.items.Count);
        list.Revise((_, i) => new ImpactInfo(positions[i], rotations[i], velocities[i], minor: !major[i]));
    }

    private static void WriteCollision(BinaryWriter writer, VehicleTrafficCollisionInfo hit)
    {
        writer.Write(hit.vehicleId);
        WriteVector3(hit.rBodyPosition, writer, crushed: false);
        WriteQuaternion(hit.rBodyRotation, writer, bFixedPoint: true, compress: true);
        WriteVector3(hit.rBodyVelocity, writer, crushed: false);
        WriteVector3(hit.rBodyAngularVelocity, writer, crushed: false);
    }

    /// <summary>
    /// Velocity precedes angular velocity, as in WriteCollision; both are plain vectors, so
    /// swapping them would still read without an error.
    /// </summary>
    private static VehicleTrafficCollisionInfo ReadCollision(BinaryReader reader) =>
        new(reader.ReadInt32(), RawVector(reader), SmallRotation(reader), RawVector(reader), RawVector(reader));
}
