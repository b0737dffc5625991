using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>Gives a drivable car a bone for each version of each part, and a zone for each part that can be damaged.</summary>
internal static class DamageZones
{
    /// <summary>A replay stores a zone's number in four bits, one value of which means none.</summary>
    private const int MaxZones = 15;

    // Hits land on the hull, which stands a little off the bodywork.
    private const float ZoneMarginMetres = 0.3f;
    private const float LeastDamage = 4f;
    private const float LoosePartKilograms = 12f;
    private const float LoosePartDrag = 0.05f;
    private const float MinThickness = 0.08f;

    /// <summary>How much of its swing a part has sprung open by as it comes loose.</summary>
    private const float Ajar = 0.55f;
    private const float NearlyShut = 0.25f;

    public static void AddTo(SceneObject body, CarModel car)
    {
        SceneObject bones = body.Require<SceneObject>("Mesh");
        foreach (CarPart part in car.Parts)
            bones.With(Piece(part.Name));

        // The body's zone holds every other, so it comes last.
        CarPart[] breakable =
        [
            .. car.Parts.Where(part => part.Damaged is not null).OrderBy(part => part.Name == CarPart.BodyName),
        ];
        if (breakable is not ([.., { Name: CarPart.BodyName }] and { Length: <= MaxZones }))
            throw new InvalidOperationException(
                $"A car needs a damaged \"Body\", and at most {MaxZones} damaged parts."
            );

        var zones = breakable.ToDictionary(part => part.Name, part => Zone(body, car, part));
        foreach (CarPart part in breakable)
            zones[part.Name].relatives = [.. part.Relatives.Select(name => zones[name])];
        body.With(new SceneObject("DamageZones").With([.. breakable.Select(part => zones[part.Name].Owner)]));
    }

    private static SceneObject Piece(string name) => new SceneObject(name).With(new MeshRenderer());

    private static VehicleDamageZone Zone(SceneObject body, CarModel car, CarPart part)
    {
        SceneObject damaged = Piece(part.Name + VehicleSetup.DAMAGED_PART);
        if (part.Hinge is { } hinge)
            HangLoose(damaged, body, part.Clean.Bounds, hinge);
        body.Require<SceneObject>("Mesh").With(damaged);

        var zone = new VehicleDamageZone
        {
            undamagedBone = body.Require<Transform>($"Mesh/{part.Name}"),
            damagedBone = damaged.Transform,
            hingePart = part.Hinge is null ? null : damaged,
            unhingedDetachTime = part.Hinge?.SecondsToFall ?? 0f,
            impactDamageMagitude = LeastDamage,
            unhingeDamageMagitude = LeastDamage,
            associatedWheel = part.Wheel is { } corner ? body.Require<VehicleWheel>($"Wheels/Wheel_{corner}") : null,
        };

        // The box only says where the zone is, and the renderer only marks it as bodywork: neither is switched on.
        Bounds box = part.Name == CarPart.BodyName ? car.Hull : part.Clean.Bounds;
        SceneObject owner = new SceneObject(part.Name).With(
            new BoxCollider
            {
                Enabled = false,
                IsTrigger = true,
                Centre = box.Center.InBody(),
                Size = box.Size + new Vector3(ZoneMarginMetres * 2f),
            },
            new MeshRenderer { Enabled = false },
            zone
        );
        if (part.Smoke is { } source)
        {
            SceneObject smoke = Emitters.DamageSmoke();
            smoke.Transform.LocalPosition = source.InBody();
            owner.With(smoke);
            zone.effects = smoke.GetComponentsInChildren<ParticleSystem>();
        }

        return zone;
    }

    private static void HangLoose(SceneObject piece, SceneObject body, Bounds box, Hinge hinge)
    {
        Vector3 anchor = hinge.Anchor.InBody();
        float ajar = hinge.OpenDegrees * Ajar;
        float shut = hinge.OpenDegrees * NearlyShut - ajar;
        float open = hinge.OpenDegrees - ajar;

        piece.Layer = GameLayers.Dynamics;
        piece.SetActive(false);
        piece.Transform.RotateAround(anchor, hinge.Axis, ajar);
        piece.Require<MeshRenderer>().Material = body.Require<SkinnedMeshRenderer>("Mesh").Material;
        piece.With(
            new RigidBody
            {
                Mass = LoosePartKilograms,
                Drag = LoosePartDrag,
                Interpolate = true,
            },
            new BoxCollider { Centre = box.Center.InBody(), Size = Vector3.Max(box.Size, new Vector3(MinThickness)) },
            new HingeJoint
            {
                ConnectedBody = body.Require<RigidBody>(),
                Anchor = anchor,
                Axis = hinge.Axis,
                MinAngle = MathF.Min(shut, open),
                MaxAngle = MathF.Max(shut, open),
            },
            new DeparentJointOnBreak()
        );
    }
}
