/*
 * Samples a rigid body into frames, blends pairs of them to pose it again, and stores them through
 * the ReplayFunctions coders. Capture and Interpolate mirror each other: one turns the pose into a
 * centre of mass, the other turns it back. Write and ReadV1 must keep the same order: version,
 * timestamps, positions, then either rotations alone or velocities, the angular bounds and one
 * packed block a frame. The velocity flag chooses between those two layouts, so it must be set
 * before either runs.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;
using static Brantox.Replay.ReplayFunctions;

namespace Brantox.Replay;

/// <summary>Records a rigid body, places it during playback, and at the end lets it go at its last velocity.</summary>
public sealed class RigidBodyRecordingStream(int framesToAllocate = 0)
    : RecordingStream<RigidBodyRecordingStream.RigidBodyFrame>(framesToAllocate)
{
    private const ushort SAVE_FILE_VERSION = 1;

    /// <summary>
    /// Recording and playback both use it, so SetTargets must come first; Write and Read do without
    /// it.
    /// </summary>
    public RigidBody target = null!;
    public InterpolateMode interpolateMode = InterpolateMode.Parabolic;

    // Not stored: reader and writer must agree on it.
    private bool bUsingVelocity = true;

    public void SetTargets(RigidBody target) => this.target = target;

    public void DisableVelocityRecording() => bUsingVelocity = false;

    public override void Interpolate(RigidBodyFrame fr1, RigidBodyFrame fr2, float interpolation, float frametime)
    {
        // The centre of mass is what gets blended, so a spinning body moves along a straight line
        // while its origin swings around it.
        Vector3 centre = InterpolatePosition(
            interpolateMode,
            fr1.position,
            fr1.velocity,
            fr2.position,
            fr2.velocity,
            interpolation,
            frametime
        );
        // The class name is needed because this class's own Interpolate hides the imported one. It
        // limits the blend to 0 up to 1, so past 1 the rotation rests at the second frame.
        Quaternion rotation = ReplayFunctions.Interpolate(
            fr1.rotation,
            fr1.angularVelocity,
            fr2.rotation,
            fr2.angularVelocity,
            interpolation,
            frametime
        );
        // Undoes the shift made in Capture, using the blended rotation.
        target.Transform.SetPositionAndRotation(centre - rotation * target.CentreOfMass, rotation);
        // Without velocity recording the frames hold zeros, which must not overwrite the body's
        // own velocities.
        if (!bUsingVelocity)
            return;

        target.Velocity = Vectors.Lerp(fr1.velocity, fr2.velocity, interpolation);
        target.AngularVelocity = Vectors.Lerp(fr1.angularVelocity, fr2.angularVelocity, interpolation);
    }

    public override void FinishedPlayback()
    {
        base.FinishedPlayback();
        if (bReturnPhysics)
            ReturnPhysics();
    }

    public override void ReturnPhysics()
    {
        target.IsKinematic = false;
        // Needs at least one frame when velocities are in use, since the last one is read.
        if (bUsingVelocity)
            (target.Velocity, target.AngularVelocity) = (frames[^1].velocity, frames[^1].angularVelocity);
    }

    public override void Write(BinaryWriter writer)
    {
        writer.Write(SAVE_FILE_VERSION);
        WriteTimeStamps(writer, out int count, out float[] times);
        // The position coder reads the first and last items, so an empty recording ends after its
        // timestamps. ReadV1 stops at the same point.
        if (count == 0)
            return;

        EncodePositions(writer, times, Column(frame => frame.position));
        if (!bUsingVelocity)
        {
            EncodeRotations(writer, times, Column(frame => frame.rotation));
            return;
        }

        EncodeVelocities(writer, Column(frame => frame.velocity));
        (Vector3 min, Vector3 max) = WriteRange(writer, Column(frame => frame.angularVelocity));
        // The bounds precede the frames because the reader needs them to unpack the first one.
        // Each frame costs nine bytes here, besides six for its position and six for its velocity.
        foreach (RigidBodyFrame frame in frames)
            EncodeRotAndAngVel(writer, frame.rotation, frame.angularVelocity, min, max);
    }

    public override void Read(BinaryReader reader)
    {
        if (reader.ReadUInt16() == SAVE_FILE_VERSION)
            ReadV1(reader);
    }

    public void ReadV1(BinaryReader reader)
    {
        ReadTimeStamps(reader, out int count, out float[] times);
        // Loading replaces what was recorded instead of adding to it.
        frames.Clear();
        if (count == 0)
            return;

        frames.AddRange(DecodePositions(reader, times).Select(position => new RigidBodyFrame { position = position }));
        if (!bUsingVelocity)
        {
            foreach ((RigidBodyFrame frame, Quaternion rotation) in frames.Zip(DecodeRotations(reader, times)))
                frame.rotation = rotation;
            return;
        }

        // The velocities lie in one run ahead of the angular bounds, so all are decoded before the
        // bounds are read.
        Vector3[] velocities = DecodeVelocities(reader, count);
        (Vector3 min, Vector3 max) = ReadRange(reader);
        foreach ((RigidBodyFrame frame, Vector3 velocity) in frames.Zip(velocities))
        {
            frame.velocity = velocity;
            DecodeRotAndAngVel(reader, out frame.rotation, out frame.angularVelocity, min, max);
        }
    }

    // The pose as it is drawn. The body's own is that of the last physics step, up to a fifth of a replay frame
    // older than the timestamp, and would play back as a shudder.
    protected override void Capture(RigidBodyFrame frame)
    {
        // Taken first, because the position below turns the centre of mass by it.
        frame.rotation = target.Transform.Rotation;
        frame.position = target.Transform.Position + frame.rotation * target.CentreOfMass;
        if (bUsingVelocity)
            (frame.velocity, frame.angularVelocity) = (target.Velocity, target.AngularVelocity);
    }

    /// <summary>A body's state in the world; the position is that of its centre of mass.</summary>
    public sealed class RigidBodyFrame : Frame
    {
        public Vector3 position;
        public Vector3 velocity;
        /// <summary>
        /// After loading, w is never negative, so the signs may differ from those captured though
        /// the rotation is the same.
        /// </summary>
        public Quaternion rotation;
        public Vector3 angularVelocity;
    }
}
