/*
 * Builds the scenery and bodies that the physics tests run on. Place, Car and Ragdoll assemble an
 * object with its components and children first, then hand it to Launch, which positions it and
 * adds it to the scene. Slab, Crate, Road and EachStep go through Place. Callers get back live
 * objects and advance time themselves.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;

namespace Brantox.Tests.Engine;

/// <summary>Roads, walls, a car and a rag-doll for trying the physics on.</summary>
internal static class ProvingGround
{
    /// <summary>
    /// Height of the car's origin above the ground when its wheels just touch it. Car places the
    /// wheels by it and the wheel tests expect the car to settle there.
    /// </summary>
    public const float RideHeight = 0.8f;

    private const float SectionLength = 100f;
    private const float FaceLength = 5f;

    /// <summary>A level road along z, of separate mesh sections that are each many faces long.</summary>
    public static void Road(Vector3 start, int sections, float width = 40f)
    {
        // 100 / 5 gives 20 faces, hence 21 points, 42 vertices and 40 triangles. For points
        // running forwards, the order 0, 2, 1 makes the cross product of a face's edges point up.
        // The sections share this one mesh.
        Mesh mesh = Strip(
            width,
            [
                .. Enumerable
                    .Range(0, (int)(SectionLength / FaceLength) + 1)
                    .Select(i => new Vector3(0, 0, i * FaceLength)),
            ]
        );
        // Starting at -1 lays an extra section behind the start, so 3 sections cover z from -100
        // to 300 and nothing begins on the road's edge.
        for (int i = -1; i < sections; i++)
            Place("Section", start + new Vector3(0, 0, i * SectionLength), new MeshCollider { Mesh = mesh });
    }

    /// <summary>A ribbon of faces through the points, as wide as asked along x.</summary>
    public static Mesh Strip(float width, params Vector3[] points) =>
        new()
        {
            Positions =
            [
                .. points.SelectMany(p => new[] { p - Vectors.Right * width / 2, p + Vectors.Right * width / 2 }),
            ],
            Triangles =
            [
                .. Enumerable
                    .Range(0, points.Length - 1)
                    .SelectMany(i => new[] { 0, 2, 1, 1, 2, 3 }.Select(k => 2 * i + k)),
            ],
        };

    public static SceneObject Place(string name, Vector3 position, params Component[] components) =>
        Launch(new SceneObject(name).With(components), position);

    /// <summary>
    /// The position is the centre: a slab 1 m high has its top at y = 0 when placed at y = -0.5.
    /// </summary>
    public static SceneObject Slab(Vector3 position, Vector3 size, bool trigger = false) =>
        Place("Slab", position, new BoxCollider { Size = size, IsTrigger = trigger });

    /// <summary>
    /// Comes with a Witness, so a test can ask what the crate touched. The position is the centre,
    /// and without a size it is a cube of 1 m.
    /// </summary>
    public static RigidBody Crate(Vector3 position, Vector3? size = null, float mass = 10f, bool kinematic = false) =>
        Place(
                "Crate",
                position,
                new RigidBody { Mass = mass, IsKinematic = kinematic },
                new BoxCollider { Size = size ?? Vector3.One },
                new Witness()
            )
            .Require<RigidBody>();

    /// <summary>1,500 kg on four wheels, standing on the ground at the given point. The front wheels come first.</summary>
    public static RigidBody Car(Vector3 ground)
    {
        SceneObject car = new SceneObject("Car").With(
            new RigidBody { Mass = 1500f, CentreOfMass = new Vector3(0, -0.2f, 0.3f) },
            new BoxCollider { Size = new Vector3(2, 1, 4.5f), Friction = 0.05f },
            new Witness()
        );
        // The order matters: tests steer wheels 0 and 1 as the front pair.
        foreach ((float x, float z) in new[] { (-0.9f, 1.4f), (0.9f, 1.4f), (-0.9f, -1.4f), (0.9f, -1.4f) })
        {
            WheelCollider wheel = new();
            wheel.SidewaysFriction = wheel.SidewaysFriction with { Stiffness = z > 0 ? 2f : 2.5f };
            // Puts the bottom of the wheel RideHeight below the car's origin whatever its radius.
            // With a radius of 0.4 the hub sits at -0.4 and the tyre ends at -0.8.
            car.With(At(new Vector3(x, wheel.Radius - RideHeight, z), new SceneObject("Wheel").With(wheel)));
        }
        return Launch(car, ground + Vectors.Up * RideHeight).Require<RigidBody>();
    }

    /// <summary>Eleven bodies nested in a bone tree, standing with its arms out. The pelvis comes first.</summary>
    public static RigidBody[] Ragdoll(Vector3 pelvisPosition)
    {
        // The masses add up to 75 kg: 12 here, 16 for the chest, 7 for the head and 20 for the two
        // arm and two leg parts on either side.
        SceneObject pelvis = new SceneObject("Pelvis").With(
            new RigidBody { Mass = 12f },
            new BoxCollider { Size = new Vector3(0.34f, 0.2f, 0.22f) }
        );
        SceneObject chest = Bone(pelvis, new Vector3(0, 0.1f, 0), Vectors.Up, 0.5f, 0.16f, 16f, new RagdollJoint());
        Bone(chest, new Vector3(0, 0.5f, 0), Vectors.Up, 0.4f, 0.2f, 7f, new RagdollJoint());
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 outwards = Vectors.Right * side;
            SceneObject arm = Bone(
                chest,
                new Vector3(0.2f * side, 0.4f, 0),
                outwards,
                0.3f,
                0.06f,
                4f,
                new RagdollJoint { SwingLimit = 85f }
            );
            // The offset equals the upper arm's length, so the elbow sits at its end. Multiplying
            // the axis by side mirrors it: (-Y × side) crossed with (X × side) is +Z for both
            // arms, so positive angles bend both forwards.
            Bone(
                arm,
                outwards * 0.3f,
                outwards,
                0.3f,
                0.05f,
                4f,
                new HingeJoint
                {
                    Axis = Vectors.Down * side,
                    MinAngle = 0f,
                    MaxAngle = 130f,
                }
            );
            SceneObject thigh = Bone(
                pelvis,
                new Vector3(0.1f * side, -0.1f, 0),
                Vectors.Down,
                0.4f,
                0.08f,
                7f,
                new RagdollJoint { SwingLimit = 70f }
            );
            Bone(
                thigh,
                Vectors.Down * 0.4f,
                Vectors.Down,
                0.4f,
                0.06f,
                5f,
                new HingeJoint { MinAngle = 0f, MaxAngle = 130f }
            );
        }

        // Launched after the tree is complete, so bodies and joints enter the scene together.
        // Tests rely on the order found here: 0 is the pelvis, 1 the chest, 2 the head.
        RigidBody[] bones = Launch(pelvis, pelvisPosition).GetComponentsInChildren<RigidBody>();
        foreach (RigidBody bone in bones)
            bone.MaxAngularVelocity = 14f;
        return bones;
    }

    /// <summary>Has something done before every physics step.</summary>
    public static SceneObject EachStep(Action action) => Place("Script", default, new Script { action = action });

    public static SceneObject At(Vector3 localPosition, SceneObject placed)
    {
        placed.Transform.LocalPosition = localPosition;
        return placed;
    }

    /// <summary>
    /// The position is set before the object joins the scene, so it does not first appear at the
    /// origin and then jump.
    /// </summary>
    private static SceneObject Launch(SceneObject built, Vector3 position)
    {
        Scenes.Add(At(position, built));
        return built;
    }

    /// <summary>
    /// Hangs a capsule from the parent, which must have a RigidBody. The bone's origin is the joint
    /// and its shape runs from there to along × length, where a next bone can be attached.
    /// </summary>
    private static SceneObject Bone(
        SceneObject parent,
        Vector3 offset,
        Vector3 along,
        float length,
        float radius,
        float mass,
        Joint joint
    )
    {
        joint.ConnectedBody = parent.Require<RigidBody>();
        // A ragdoll joint twists about the bone's own length, so an Axis given by the caller is
        // overwritten. A hinge keeps the one it came with.
        if (joint is RagdollJoint)
            joint.Axis = along;

        // Handles bones along x or y, the directions used above; one along z would get a Y
        // capsule.
        CapsuleAxis axis = along.X == 0 ? CapsuleAxis.Y : CapsuleAxis.X;
        CapsuleCollider shape = new()
        {
            Centre = along * length / 2,
            Height = length,
            Radius = radius,
            Axis = axis,
        };
        SceneObject bone = At(offset, new SceneObject("Bone").With(new RigidBody { Mass = mass }, shape, joint));
        parent.With(bone);
        return bone;
    }

    /// <summary>
    /// Ties a test's action to the engine's FixedUpdate, so it keeps running for as long as its
    /// object is active in the scene.
    /// </summary>
    private sealed class Script : Component
    {
        public required Action action;

        protected override void FixedUpdate() => action();
    }
}
