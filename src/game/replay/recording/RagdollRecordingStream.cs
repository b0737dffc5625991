using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;
using static Brantox.Replay.ReplayFunctions;

namespace Brantox.Replay;

/// <summary>Records the thrown driver as the path of his root and the turn of every limb, and poses him again.</summary>
public sealed class RagdollRecordingStream(int framesToAllocate = 0)
    : RecordingStream<RagdollRecordingStream.RagdollFrame>(framesToAllocate)
{
    private const ushort SAVE_FILE_VERSION = 1;

    public RigidBody target = null!;

    /// <summary>Parents before their children, which is also the order in a file.</summary>
    public RigidBody[] targetLimbs = [];
    public Vector3[] ragdollFinalVelocities = [];
    public InterpolateMode interpolateMode = InterpolateMode.Parabolic;

    // The update that reaches the first frame comes up to a frame's time after it, and the driver is shown where he
    // was thrown from there: the distance, which follows him from then on, takes its first step to the same place
    // whatever the frame rate.
    private bool atFirstFrame;

    public void SetTargets(RigidBody target, RigidBody[] targetLimbs) =>
        (this.target, this.targetLimbs) = (target, targetLimbs);

    public override void StartedPlayback()
    {
        atFirstFrame = true;
        base.StartedPlayback();
    }

    public override void Interpolate(RagdollFrame fr1, RagdollFrame fr2, float interpolation, float frametime)
    {
        if (atFirstFrame)
            (interpolation, atFirstFrame) = (0f, false);
        target.Transform.Position = InterpolatePosition(
            interpolateMode,
            fr1.rootBonePosition,
            fr1.rootBoneVelocity,
            fr2.rootBonePosition,
            fr2.rootBoneVelocity,
            interpolation,
            frametime
        );
        for (int i = 0; i < targetLimbs.Length; i++)
        {
            (RigidBody limb, RagdollFrame.Bone from, RagdollFrame.Bone to) = (
                targetLimbs[i],
                fr1.limbs[i],
                fr2.limbs[i]
            );
            limb.IsKinematic = true;
            limb.AngularVelocity = Vector3.Zero;
            limb.Transform.Rotation = ReplayFunctions.Interpolate(
                from.rotation,
                from.angularVelocity,
                to.rotation,
                to.angularVelocity,
                interpolation,
                frametime
            );
        }

        target.Velocity = Vectors.Lerp(fr1.rootBoneVelocity, fr2.rootBoneVelocity, interpolation);
    }

    public override void FinishedPlayback()
    {
        base.FinishedPlayback();
        if (!bReturnPhysics)
            return;

        ReturnPhysics();
        for (int i = 0; i < targetLimbs.Length; i++)
            targetLimbs[i].Velocity = ragdollFinalVelocities[i];
    }

    public override void ReturnPhysics()
    {
        foreach (RigidBody limb in targetLimbs)
            limb.IsKinematic = false;
        foreach (Collider collider in target.GetComponentsInChildren<Collider>())
            collider.Enabled = true;
    }

    public override void Write(BinaryWriter writer)
    {
        writer.Write(SAVE_FILE_VERSION);
        WriteTimeStamps(writer, out int count, out float[] times);
        if (count == 0)
            return;

        RagdollFrame.Bone[] bones = [.. frames.SelectMany(frame => frame.limbs)];
        (Vector3 min, Vector3 max) = WriteRange(
            writer,
            [Vector3.Zero, .. bones.Select(bone => bone.angularVelocity), .. ragdollFinalVelocities]
        );
        // The frames' own count, not the figure's: a channel read from a file may be bound to one with fewer limbs.
        WriteCount(ragdollFinalVelocities.Length, writer);
        EncodePositions(writer, times, Column(frame => frame.rootBonePosition));
        EncodeVelocities(writer, Column(frame => frame.rootBoneVelocity));
        foreach (RagdollFrame.Bone bone in bones)
            EncodeRotAndAngVel(writer, bone.rotation, bone.angularVelocity, min, max);
        foreach (Vector3 velocity in ragdollFinalVelocities)
            WriteVector3(velocity, min, max, writer);
    }

    public override void Read(BinaryReader reader)
    {
        if (reader.ReadUInt16() == SAVE_FILE_VERSION)
            ReadV1(reader);
    }

    public void ReadV1(BinaryReader reader)
    {
        ReadTimeStamps(reader, out int count, out float[] times);
        frames.Clear();
        if (count == 0)
            return;

        (Vector3 min, Vector3 max) = ReadRange(reader);
        int limbCount = reader.ReadUInt16();
        foreach (
            (Vector3 position, Vector3 velocity) in DecodePositions(reader, times).Zip(DecodeVelocities(reader, count))
        )
        {
            var limbs = new RagdollFrame.Bone[limbCount];
            foreach (ref RagdollFrame.Bone limb in limbs.AsSpan())
                DecodeRotAndAngVel(reader, out limb.rotation, out limb.angularVelocity, min, max);
            frames.Add(
                new RagdollFrame
                {
                    limbs = limbs,
                    rootBonePosition = position,
                    rootBoneVelocity = velocity,
                }
            );
        }

        ragdollFinalVelocities = Series(limbCount, _ => ReadVector3(reader, min, max));
    }

    protected override void Capture(RagdollFrame frame)
    {
        (frame.rootBonePosition, frame.rootBoneVelocity) = (target.Transform.Position, target.Velocity);
        frame.limbs = new RagdollFrame.Bone[targetLimbs.Length];
        Array.Resize(ref ragdollFinalVelocities, targetLimbs.Length);
        for (int i = 0; i < targetLimbs.Length; i++)
        {
            RigidBody limb = targetLimbs[i];
            frame.limbs[i] = new RagdollFrame.Bone
            {
                rotation = limb.Transform.Rotation,
                angularVelocity = limb.AngularVelocity,
            };
            ragdollFinalVelocities[i] = limb.Velocity;
        }
    }

    /// <summary>The figure's pose in the world. A limb's position follows from the turns of those above it.</summary>
    public sealed class RagdollFrame : Frame
    {
        public Bone[] limbs = [];
        public Vector3 rootBonePosition;
        public Vector3 rootBoneVelocity;

        /// <summary>One limb's turn and spin.</summary>
        public struct Bone
        {
            public Quaternion rotation;
            public Vector3 angularVelocity;
        }
    }
}
