/*
 * Builds the rag-doll in stages: the shared skeleton with a voice and hidden stars, then physics
 * on the bones listed in Limb.All, then the Ragdoll component that holds references to some of
 * those bodies. MakePhysical gives a bone its body and capsule and, through JointOf, ties it to
 * the nearest body above it. The stages cannot be swapped, since each looks up what the one before
 * has added.
 */
using System.Numerics;
using Brantox.Content.Sounds;
using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.Content.Drivers;

/// <summary>The rag-doll that a crash throws out of the car.</summary>
public static class EjectedDriver
{
    private const float LimbFriction = 0.7f;
    private const float LimbBounce = 0.3f;
    private const float LimbAngularDrag = 0.6f;

    // The torques act for as long as the figure lies there, so they must be too weak to roll it along the ground.
    private const float TwistTorque = 4f;
    private const float PitchTorque = 25f;
    private const float LimbAirDrag = 0.045f;

    public static SceneObject Build(Ragdoll.Gender gender)
    {
        AudioClip scream = gender == Ragdoll.Gender.Male ? Clips.ScreamMale : Clips.ScreamFemale;
        SceneObject figure = Skeleton
            .Rig("EjectedDriver")
            .With(
                new SceneObject("Voice").With(Sound(scream, 0.5f)),
                new SceneObject("Stars")
                    .Inactive()
                    .With(Sound(Clips.Stars, 0.25f, loop: true), new HeadStars { localYOffset = Skeleton.HeadCentre })
                    .With(CirclingStars())
            );
        // Parents must come before children in Limb.All, because MakePhysical searches upwards for
        // a body that is already there. With LowerArm_L ahead of UpperArmTwistT_L, the forearm
        // would be joined to Spine_T instead.
        foreach (Limb limb in Limb.All)
            MakePhysical(Skeleton.Find(figure, limb.Bone), limb);

        // Works only after the loop above, which adds the bodies it requires.
        RigidBody Body(string bone) => Skeleton.Find(figure, bone).Require<RigidBody>();
        return figure.With(
            new Ragdoll
            {
                gender = gender,
                pelvis = Body("Pelvis"),
                midSpine = Body("Spine_M"),
                topSpine = Body("Spine_T"),
                head = Body("Head").Transform,
                twistForce = TwistTorque,
                pitchForce = PitchTorque,
                quadDragScale = LimbAirDrag,
            }
        );
    }

    private static SceneObject CirclingStars()
    {
        SceneObject ring = new MeshBuilder("Ring")
            .Paint(Palette.Yellow, new Finish(Glow: 190))
            .Around(
                Vector3.UnitY,
                5,
                m =>
                    m.At(
                        new(0f, 0f, 0.5f),
                        new(-25f, 0f, 12f),
                        star => star.Prism(Outline.Star(5, 0.17f, 0.085f), -0.035f, 0.035f, 0.02f)
                    )
            )
            .Paint(Palette.White, Finish.Glowing)
            .Torus(Vector3.Zero, Vector3.UnitY, 0.47f, 0.012f, 20, 3)
            .ToObject()
            .With(new Rotator { yRotationSpeed = 200f });
        // The tilt is on a parent, so the Rotator turns the ring within a slant that itself stays
        // still.
        return new SceneObject("Tilt").At(Vector3.UnitY * 0.58f, new Vector3(10f, 0f, 8f)).With(ring);
    }

    private static AudioSource Sound(AudioClip clip, float volume, bool loop = false) =>
        new()
        {
            Clip = clip,
            Volume = volume,
            Loop = loop,
            SpatialBlend = 1f,
            MinDistance = 15f,
            MaxDistance = 150f,
        };

    /// <summary>
    /// The capsule is never shorter than its two round ends: the pelvis reaches only 0.1, but its
    /// radius of 0.19 makes it 0.38 high.
    /// </summary>
    private static void MakePhysical(SceneObject bone, Limb limb)
    {
        // The search starts at the parent so that it skips the bone itself. It finds nothing for
        // the pelvis, which therefore gets no joint and is the one limb whose Bouyancy emits
        // sound.
        RigidBody? parent = bone.Parent?.GetComponentInParent<RigidBody>();
        bone.Layer = GameLayers.Ragdoll;
        bone.With(
            new RigidBody { Mass = limb.Kilograms, AngularDrag = LimbAngularDrag },
            new CapsuleCollider
            {
                Centre = limb.Centre,
                Radius = limb.Radius,
                Height = MathF.Max(MathF.Abs(limb.Reach), limb.Radius * 2f),
                Friction = LimbFriction,
                Bounce = LimbBounce,
            },
            new ImpactEffect(),
            new Bouyancy { emitSound = parent is null }
        );
        if (parent is not null)
            bone.With(JointOf(limb, parent));
    }

    private static Component JointOf(Limb limb, RigidBody parent)
    {
        // The axis points along the limb: up for the spine and head, down for arms and legs, whose
        // reach is negative.
        RagdollJoint Ball(float swing, float twist) =>
            new()
            {
                ConnectedBody = parent,
                Axis = Vector3.UnitY * MathF.Sign(limb.Reach),
                SwingLimit = swing,
                TwistLimit = twist,
            };

        // The name up to the underscore picks the limits, so "LowerLeg_L" and "LowerLeg_R" share
        // the knee, a hinge that bends one way only. The last case serves the upper arms.
        return limb.Bone.Split('_')[0] switch
        {
            "Spine" => Ball(22f, 20f),
            "Head" => Ball(35f, 50f),
            "UpperLeg" => Ball(95f, 30f),
            "LowerLeg" => new HingeJoint
            {
                ConnectedBody = parent,
                Axis = Vector3.UnitX,
                MinAngle = 0f,
                MaxAngle = 130f,
            },
            "LowerArm" => Ball(110f, 60f),
            _ => Ball(140f, 70f),
        };
    }
}
