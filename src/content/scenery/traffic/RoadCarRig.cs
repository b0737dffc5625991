/*
 * Turns a body mesh, a wheel mesh and a few measurements into a complete car, as a tree of scene
 * objects. Traffic and Police both start from Chassis, which makes the kinematic body with its
 * hull, lights, engine sound and four wheel corners. Each then adds its own parts and puts the
 * body under a named root that carries the driving behaviour. A fresh tree is built at each call,
 * but the Body and Wheel meshes of the rig are shared by reference.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Content.Sounds;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Content.Scenery;

/// <summary>Makes a traffic or police template of a model whose origin is on the ground, midway between its axles.</summary>
/// <param name="Size">The whole car's width, height and length.</param>
/// <param name="Wheel">A left-hand wheel, centred on its hub.</param>
public sealed record RoadCarRig(string Name, Mesh Body, Vector3 Size, Mesh Wheel, float WheelRadius, float Wheelbase)
{
    /// <summary>
    /// Lifts the underside of the hull box off the road, so that the wheels and not the hull meet
    /// the ground.
    /// </summary>
    private const float GroundClearance = 0.3f;

    public SceneObject Traffic()
    {
        var wreckage = new SceneObject("Wreckage").With(
            new DestructiblePart { burst = Bursts.Wreck, emissionCount = 24 }
        );
        // The part is scaled to the whole car and placed at half its height below, so its unit
        // space covers the car from road to roof.
        wreckage.Transform.LocalScale = Size;
        SceneObject body = Chassis(GameLayers.TrafficVehicle, () => new VehicleTrafficWheel());
        body.With(Sound("Horn", Clips.Horn, 0.6f, reach: 150f, loop: false), At(wreckage, new(0f, Size.Y / 2f, 0f)));
        return new SceneObject(Name) { Layer = body.Layer }
            .With(body)
            .With(new VehicleTraffic());
    }

    public SceneObject Police()
    {
        SceneObject body = Chassis(GameLayers.SpecialVehicle, () => new PoliceVehicleWheel());
        // The trigger is far wider than the car, 60 metres across but 10 along the road, so it
        // reaches well to either side.
        var lookout = new SceneObject("Trigger").With(
            new BoxCollider { IsTrigger = true, Size = new(60f, 8f, 10f) },
            new PoliceTrigger()
        );
        body.With(Sound("Siren", Clips.Siren, 0.25f, reach: 150f), lookout);
        return new SceneObject(Name) { Layer = body.Layer }
            .With(body)
            .With(new PoliceVehicle());
    }

    /// <summary>
    /// Takes a factory rather than a behaviour because each corner needs an instance of its own.
    /// </summary>
    private SceneObject Chassis(int layer, Func<RoadWheel> wheel)
    {
        // The box runs from the clearance up to the roof. For a height of 1.65 it is 1.35 tall,
        // centred at 0.975, and so spans 0.3 to 1.65. On the right of the equals sign, Size is the
        // car's, not the collider's.
        var hull = new BoxCollider
        {
            Centre = new(0f, (Size.Y + GroundClearance) / 2f, 0f),
            Size = Size with { Y = Size.Y - GroundClearance },
            Friction = 0.3f,
        };
        // The order is front left, front right, rear left, rear right. Wheels uses the place in
        // this array as the bone number, and needs corners that already hold their "Mesh" child.
        SceneObject[] corners =
        [
            Corner(-1, 1, wheel()),
            Corner(1, 1, wheel()),
            Corner(-1, -1, wheel()),
            Corner(1, -1, wheel()),
        ];
        return new SceneObject("Body") { Layer = layer }
            .With(new RigidBody { Mass = 1500f, IsKinematic = true }, hull)
            .With(
                new SceneObject("Mesh") { Layer = layer }.With(new MeshRenderer { Mesh = Body }),
                new SceneObject("Lights").With(Headlamp(-1), Headlamp(1)),
                Sound("EngineSound", Clips.TrafficEngine, 0.3f, reach: 60f),
                Wheels(corners)
            )
            .With(corners);
    }

    // One draw for the four: a bone for each wheel's "Mesh", which its behaviour carries and turns.
    private SceneObject Wheels(SceneObject[] corners)
    {
        Mesh four = Mesh.Combine(Enumerable.Repeat(new MeshPiece(Wheel, Matrix4x4.Identity), corners.Length), "Wheels");
        // Vertices are assigned by copy: the first Wheel.VertexCount go to bone 0, the next to
        // bone 1, and so on. This relies on Combine keeping its pieces in order.
        four.BoneWeights =
        [
            .. Enumerable
                .Range(0, corners.Length)
                .SelectMany(bone => Enumerable.Repeat(BoneWeight.Rigid(bone), Wheel.VertexCount)),
        ];
        // All the copies lie at the origin, centred on the hub like the wheel itself, so no offset
        // has to be undone before a bone places its copy.
        four.BindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, corners.Length)];
        var skin = new SkinnedMeshRenderer
        {
            Mesh = four,
            Bones = Array.ConvertAll(corners, corner => corner.Require<Transform>("Mesh")),
            BonesPerVertex = 1,
            CastShadows = false,
        };
        return new SceneObject("Wheels") { Layer = GameLayers.TrafficVehicle }.With(skin);
    }

    private SceneObject Corner(int side, int end, RoadWheel behaviour)
    {
        // The box is smaller than the tyre: it only matters once the car is on its side or its springs are flat.
        behaviour.wheelWidth = Wheel.Bounds.Size.X;
        var corner = new SceneObject("Wheel") { Layer = GameLayers.Wheel };
        // The model is a left-hand wheel, so on the right it is turned half round to keep its
        // outer face outward.
        corner.Transform.LocalRotation = Rotations.Euler(0f, side > 0 ? 180f : 0f, 0f);
        corner
            .With(new SceneObject("Mesh") { Layer = GameLayers.TrafficVehicle })
            .With(
                new WheelCollider { Radius = WheelRadius },
                new BoxCollider { Size = new Vector3(WheelRadius) },
                behaviour
            );
        // The extra 0.08 makes each tyre stand 4 cm proud of the body. With a width of 2 and a
        // tyre of 0.32, the hub is at 0.88 and the tyre's outer face at 1.04.
        return At(corner, new(side * (Size.X - Wheel.Bounds.Size.X + 0.08f) / 2f, WheelRadius, end * Wheelbase / 2f));
    }

    /// <summary>
    /// The flare sits 10 cm ahead of the nose so that the body does not swallow it.
    /// </summary>
    private SceneObject Headlamp(int side) =>
        At(
            new SceneObject("Headlamp").With(new Flare { Color = Palette.Headlamp, Size = 1.6f }),
            new(side * (Size.X / 2f - 0.4f), WheelRadius * 2f, Size.Z / 2f + 0.1f)
        );

    /// <summary>
    /// Full volume holds within a tenth of the reach, and silence comes at the reach itself: the
    /// horn fades between 15 and 150 metres. Sounds loop unless told otherwise.
    /// </summary>
    private static SceneObject Sound(string name, AudioClip clip, float volume, float reach, bool loop = true) =>
        new SceneObject(name).With(
            new AudioSource
            {
                Clip = clip,
                Loop = loop,
                SpatialBlend = 1f,
                Volume = volume,
                Rolloff = Rolloff.ToSilence,
                MinDistance = reach / 10f,
                MaxDistance = reach,
            },
            new TimeScalePitch()
        );

    private static SceneObject At(SceneObject child, Vector3 position)
    {
        child.Transform.LocalPosition = position;
        return child;
    }
}
