/*
 * Assembles a drivable car's object tree from a CarModel and its handling settings. Build makes
 * the chassis first, hangs the wheels, mounts, seat, weapons and shield on it, and then lets
 * DamageZones add to the finished body. The model is measured from the ground while the body sits
 * at CarSpace.Origin, so each position is lowered by that much on its way in, either by InBody or
 * by the At that takes a Mount. Object names matter, since DamageZones finds the mesh and the
 * wheels by path.
 */
using System.Numerics;
using Brantox.Content.Drivers;
using Brantox.Content.Sounds;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>
/// Builds the template of a car that can be driven: physics, wheels, damage zones, seat and mounts. It has no meshes
/// of its own until <see cref="VehicleSetup"/> dresses it. Its origin is on the ground.
/// </summary>
public static class DrivableCar
{
    private const float Kilograms = 1500f;
    /// <summary>
    /// Measured from the ground, so in the body's space the centre of mass lies at 0.6 - 0.7 =
    /// -0.1, just below the body's origin.
    /// </summary>
    private const float BalanceHeight = 0.6f;
    private const float LookHeight = 1.2f;
    private const float SuspensionTravel = 0.36f;
    private const float HullFriction = 0.08f;

    // The box in which a shield wrecks traffic reaches this far beyond the hull, both sides together.
    private static readonly Vector3 RepulsorMargin = new(1.6f, 1f, 3f);
    private static readonly FrictionCurve ForwardGrip = new(0.15f, 1f, 0.8f, 0.85f, 1f);
    private static readonly FrictionCurve SidewaysGrip = new(0.12f, 1f, 0.8f, 0.9f, 1f);

    public static SceneObject Build(string name, CarModel car, VehicleSettings handling)
    {
        // Kept in a local because the same object is seated in the body and also handed to the
        // Vehicle component.
        SceneObject driver = SeatedDriver.Build();
        SceneObject body = Chassis(car);
        body.With(
            new SceneObject("COM"),
            new SceneObject("LookTarget").At(new Mount(0f, LookHeight, 0f)),
            new SceneObject("Mesh").With(new SkinnedMeshRenderer { Material = new Material("Car") }),
            new SceneObject("Wheels").With([.. Enum.GetValues<Corner>().Select(corner => Wheel(car, corner))]),
            new SceneObject("Axels"),
            Mounts("AntennaRoot", car.Antennas),
            Mounts("PlateRoot", car.Plates),
            Mounts("TrailEffectsRoot", car.Exhausts),
            new SceneObject("Seat")
                .At(car.Seat.InBody())
                .With(SeatedDriver.SteeringWheel(), driver, SeatedDriver.Rig()),
            new SceneObject("BoostMesh")
                .With([.. car.Exhausts.Select(exhaust => PowerUpGear.BoostFlame().At(exhaust))])
                .Inactive(),
            new SceneObject("Weapons").With([
                .. car.Guns.Select(gun => PowerUpGear.Gun().At(gun)),
                PowerUpGear.Launcher().At(car.Launcher),
            ]),
            Shield(car)
        );
        // Has to follow the With above: it looks up "Mesh" and "Wheels/Wheel_FL" and the like, and
        // a loose part copies the material of the skinned renderer and is jointed to the chassis's
        // rigid body.
        DamageZones.AddTo(body, car);
        return new SceneObject(name)
            .With(
                new Vehicle
                {
                    settings = handling,
                    driver = driver,
                    closedCabin = car.ClosedCabin,
                }
            )
            .With(body);
    }

    private static SceneObject Chassis(CarModel car)
    {
        // One source serves twice: it is a component of the body, and VehicleDamage holds a
        // reference to it.
        var crashSound = new AudioSource
        {
            Clip = Clips.Crash,
            SpatialBlend = 1f,
            MinDistance = 25f,
            MaxDistance = 200f,
        };
        // The vector overload of At is used here because this lifts the body to its origin, which
        // cancels the lowering of everything inside it. The rigid body starts kinematic, so forces
        // do not move it until that is switched off.
        return new SceneObject("Body") { Layer = GameLayers.Vehicle }
            .At(CarSpace.Origin)
            .With(
                new RigidBody
                {
                    Mass = Kilograms,
                    Drag = 0f,
                    AngularDrag = 0.1f,
                    Interpolate = true,
                    IsKinematic = true,
                    CentreOfMass = new Vector3(0f, BalanceHeight, (car.Front.Z + car.Rear.Z) / 2f).InBody(),
                },
                new BoxCollider
                {
                    Centre = car.Hull.Center.InBody(),
                    Size = car.Hull.Size,
                    Friction = HullFriction,
                },
                crashSound,
                new VehicleDamage { crashSound = crashSound },
                new Bouyancy { emitSound = true },
                new ShieldController()
            );
    }

    // The garage gives its wheels these objects' poses, so each is scaled to its size and a right-hand one is turned round.
    private static SceneObject Wheel(CarModel car, Corner corner)
    {
        bool front = corner is Corner.FL or Corner.FR;
        bool left = corner is Corner.FL or Corner.BL;
        Axle axle = front ? car.Front : car.Rear;
        // The hub is one radius above the ground, so the tyre just touches it. Left is negative x.
        var hub = new Vector3(left ? -axle.HalfTrack : axle.HalfTrack, axle.Radius, axle.Z);
        // Wheel parts are modelled at a radius of 0.5, so an axle radius of 0.4 gives a scale of
        // 0.8.
        float scale = axle.Radius / WheelPart.Radius;

        // Until a wheel part replaces it, the mesh only says how wide the tyre's marks are.
        var tread = new Mesh { Bounds = new Bounds(Vector3.Zero, new Vector3(WheelPart.Width * scale)) };
        // The name is built from the Corner value, and DamageZones builds the same path to find a
        // part's wheel. Wheel parts are modelled with the outer face towards -x, which suits the
        // left side as it is.
        return new SceneObject($"Wheel_{corner}") { Layer = GameLayers.Wheel }
            .At(new Mount(hub, new Vector3(0f, left ? 0f : 180f, 0f), scale))
            .With(
                new WheelCollider
                {
                    Radius = axle.Radius,
                    Travel = SuspensionTravel,
                    Lean = 0.8f,
                    ForwardFriction = ForwardGrip,
                    SidewaysFriction = SidewaysGrip,
                },
                new VehicleWheel { steeringWheel = front }
            )
            .With(new SceneObject("Mesh").With(new MeshRenderer { Mesh = tread }));
    }

    /// <summary>
    /// Slots are numbered in the order of the array, from Slot0; an empty array leaves a root with
    /// no children.
    /// </summary>
    private static SceneObject Mounts(string name, Mount[] mounts) =>
        new SceneObject(name).With([.. mounts.Select((mount, i) => new SceneObject($"Slot{i}").At(mount))]);

    private static SceneObject Shield(CarModel car)
    {
        // A hull of 2 by 1 by 4 gives 3.6 by 2 by 7, the same size as the trigger box below. The
        // bubble has no position of its own, so it stays centred on its parent, and it alone
        // starts inactive.
        SceneObject bubble = PowerUpGear.Shield(car.Hull.Size + RepulsorMargin).Inactive();
        bubble.Name = "Shield";
        return new SceneObject("Shield") { Layer = GameLayers.Shield }
            .At(car.Hull.Center.InBody())
            .With(new BoxCollider { IsTrigger = true, Size = car.Hull.Size + RepulsorMargin }, new ShieldRepulsor())
            .With(bubble);
    }
}
