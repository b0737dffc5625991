/*
 * Writes a run as header, body and footer, and reads it back into the same fields and channels.
 * LoadVersion yields the minor version, by which LoadHeader and LoadData decide where the road's
 * data stands and which layout the event lists are read in. Saving and loading are mirrored
 * sequences without names between the values, so a field added to one side has to go in the same
 * place on the other, behind a new minor version. A load is refused by returning false, with
 * lastError set for a version or rules error.
 */
using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Replay;

// What a run puts into the container. docs/file-formats.md has the layout.
public sealed partial class BrantoxReplay
{
    private const uint Magic = 0x8E4B61D3;
    private const ushort MajorVersion = 2;
    private const ushort MinorVersion = 3;
    private const int FirstMinorWithRoadInBody = 2;
    private const int FirstMinorWithColumns = 3;

    /// <summary>
    /// The array's order is the order of the part indices in the file: changing it, or adding a
    /// type, changes the header's layout and length.
    /// </summary>
    private static readonly PartType[] PartsInHeader =
    [
        PartType.WHEEL,
        PartType.ANTENNA,
        PartType.PLATES,
        PartType.EFFECT,
    ];

    /// <summary>
    /// Magic 4, version 2 + 2, then time, distance, score and intro end at 4 each, seven shorts and
    /// four ints: 8 + 16 + 14 + 16 = 54. It has to follow any change to SaveHeader. The road that
    /// LoadHeader reads for minor 0 and 1 is not counted.
    /// </summary>
    public static int GetHeaderLength() => 54;

    protected override void SaveHeader(BinaryWriter writer)
    {
        writer.Write(Magic);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
        writer.Write((uint)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);
        writer.Write(distance);
        writer.Write(score);
        writer.Write(introEndedTimeStamp);
        foreach (int field in (int[])[vehicleID, vehicleUpgradeLevel, driverID, costumeID, themeID, colorID, rank])
            writer.Write((short)field);
        foreach (PartType type in PartsInHeader)
            writer.Write(equippedPartIndices[type]);
    }

    protected override bool LoadVersion(BinaryReader reader, out int major, out int minor)
    {
        (major, minor) = (0, 0);
        // Without the magic number the version stays 0.0 and lastError is left as it was.
        if (reader.ReadUInt32() != Magic)
            return false;

        (major, minor) = (reader.ReadUInt16(), reader.ReadUInt16());
        // The major version has to match, while an older minor is still read: 2.0 to 2.3 pass, 2.4
        // gives NewerVersion and 3.0 gives WrongVersion.
        if (major != MajorVersion)
            lastError = Error.WrongVersion;
        else if (minor > MinorVersion)
            lastError = Error.NewerVersion;
        // Taken from lastError, which therefore has to be None on entry.
        return lastError == Error.None;
    }

    protected override bool LoadHeader(BinaryReader reader, int major, int minor)
    {
        // When it was written.
        reader.ReadUInt32();
        distance = reader.ReadSingle();
        score = reader.ReadInt32();
        introEndedTimeStamp = reader.ReadSingle();
        vehicleID = reader.ReadInt16();
        vehicleUpgradeLevel = reader.ReadInt16();
        driverID = reader.ReadInt16();
        costumeID = reader.ReadInt16();
        themeID = reader.ReadInt16();
        colorID = reader.ReadInt16();
        rank = reader.ReadInt16();
        equippedPartIndices = PartsInHeader.ToDictionary(type => type, _ => reader.ReadInt32());
        // Minor 0 and 1 have the road here, straight after the parts; from minor 2 on, LoadData
        // takes it from the head of the body.
        return minor >= FirstMinorWithRoadInBody || ReadRoad(reader);
    }

    protected override void SaveData(BinaryWriter writer)
    {
        ReplayFunctions.WriteList(
            distanceMilestones,
            writer,
            milestone => RecordLayouts.WriteMilestone(writer, milestone)
        );
        worldBuilderInfo.Write(writer);
        writer.Write(bBigHead);
        writer.Write((byte)crashFlags);
        writer.Write(crashTimestamp);
        ReplayFunctions.WriteCount(frameCount, writer);
        writer.Write(torsoRestedTimestamp);
        writer.Write(damageSeed);
        WriteTimeStamps(writer);
        vehicleRecorder.Write(writer);
        steeringRecorder.Write(writer);
        ragdollRecorder.Write(writer);
        WriteFxSystem(writer);
        WritePickupSystem(writer);
        WriteJunctions(writer);
        trafficSpawnRecorder.Write(writer);
        damageRecorder.Write(writer);
        collisionRecorder.Write(writer);
        ragdollImpactRecorder.Write(writer);
        WritePolice(writer);
        writer.Write(challengingReplay);
        writer.Write((byte)challengeMode);
        scoreRecorder.Write(writer);
    }

    protected override bool LoadData(BinaryReader reader, int major, int minor)
    {
        if (minor >= FirstMinorWithRoadInBody && !ReadRoad(reader))
            return false;

        // Has to come before any channel is read, as it replaces them all and picks the list
        // layouts for this minor version. The milestones just read survive, because it does not
        // touch them.
        CreateRecorders(version: minor);
        bBigHead = reader.ReadBoolean();
        crashFlags = (CrashFlags)reader.ReadByte();
        crashTimestamp = reader.ReadSingle();

        // The frame count, which the timestamps give again.
        reader.ReadUInt16();
        torsoRestedTimestamp = reader.ReadSingle();
        damageSeed = reader.ReadInt32();
        // Has to come before the steering: the timestamps set frameCount, which is how
        // ReadSteering knows the number of values to take.
        ReadTimeStamps(reader);
        vehicleRecorder.Read(reader);
        steeringRecorder.Read(reader);
        ragdollRecorder.Read(reader);
        ReadFxSystem(reader);
        ReadPickupSystem(reader);
        for (int left = reader.ReadInt16(); left > 0; left--)
            junctions.Add(reader.ReadUInt16());
        trafficSpawnRecorder.Read(reader);
        damageRecorder.Read(reader);
        collisionRecorder.Read(reader);
        ragdollImpactRecorder.Read(reader);
        ReadPolice(reader);
        challengingReplay = reader.ReadBoolean();
        challengeMode = (ChallengeMode)reader.ReadByte();
        scoreRecorder.Read(reader);
        return true;
    }

    protected override void SaveFooter(BinaryWriter writer) => writer.Write(Magic);

    protected override bool LoadFooter(BinaryReader reader) => reader.ReadUInt32() == Magic;

    /// <summary>
    /// Fails when the generation rules of the recorded road cannot be loaded, since the run would
    /// then be played on a different road.
    /// </summary>
    private bool ReadRoad(BinaryReader reader)
    {
        distanceMilestones = [.. ReplayFunctions.ReadList(reader, () => RecordLayouts.ReadMilestone(reader))];
        worldBuilderInfo.Read(reader);
        if (!worldBuilderInfo.VerifyRulesCanLoad())
            lastError = Error.RulesHashError;
        return lastError == Error.None;
    }

    private void WriteJunctions(BinaryWriter writer)
    {
        // Throws rather than wraps when there are more than 32767 junctions, or below when an
        // index does not fit 0 to 65535.
        writer.Write(checked((short)junctions.Count));
        foreach (int junction in junctions)
            writer.Write(checked((ushort)junction));
    }

    private void WritePolice(BinaryWriter writer) =>
        ReplayFunctions.WriteList(
            policeRecorders,
            writer,
            police =>
            {
                ReplayFunctions.WriteByte(police.Key, writer);
                police.Value.stream.Write(writer);
                police.Value.stateRecorder.Write(writer);
            }
        );

    private void ReadPolice(BinaryReader reader)
    {
        for (int left = reader.ReadUInt16(); left > 0; left--)
        {
            // Also puts the stream into recorderObjects, so police cars play after the car, the
            // rag-doll and the steering.
            PoliceRecorder police = AddPoliceRecorder(reader.ReadByte());
            police.stream.Read(reader);
            police.stateRecorder.Read(reader);
        }
    }
}
