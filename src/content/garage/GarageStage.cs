/*
 * Builds the turntable, the driver's stand, the two bursts and the camera angles, and hands them
 * to one VehicleDiorama. Build keeps the parts in locals because the scene tree and the diorama
 * must refer to the same objects. Heights are measured from the turntable's top at 0, which puts
 * the workshop floor at -Workshop.Step. Turntable shapes the table with a lathe, and Halo draws
 * the flat glows and shadows that lie on it and round it. The diorama is then driven from
 * elsewhere, for example by StageShowcase.
 */
using System.Numerics;
using Brantox.Content.Drivers;
using Brantox.Content.Effects;
using Brantox.Content.Vehicles;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Garage;
using Brantox.UI;
using static Brantox.Garage.VehicleScreen;

namespace Brantox.Content.Garage;

/// <summary>The turntable with the player's car and driver, and the camera's angle for each mode. It goes after the workshop.</summary>
public static class GarageStage
{
    private const float Radius = 3.3f;
    /// <summary>
    /// Keep this a multiple of 8. The rim's stripes repeat every 4 sides and the deck's sectors
    /// every 8, so 48 gives 12 and 6 whole repeats; another number could put two like colours side
    /// by side at the seam.
    /// </summary>
    private const int Sides = 48;

    /// <summary>
    /// About 2.76 from the middle, on the flat deck that reaches to 3.22. The driver is a child of
    /// the stage and not of the platform, so turning the platform does not carry him round.
    /// </summary>
    private static readonly Vector3 DriverPlace = new(-2.05f, 0f, 1.85f);

    public static SceneObject Build()
    {
        // Drawn with an outer radius of 1, so the scale of its transform is also the shadow's
        // radius.
        SceneObject shadow = SoftShadow("ContactShadow", 0.55f);
        SceneObject platform = new SceneObject("Platform").With(Turntable(), shadow);
        SceneObject spray = Emitters.PaintSpray().At(Vectors.Up * 0.4f);
        SceneObject upgrade = Emitters.Upgrade().At(Vectors.Up * 0.05f);
        SceneObject driver = Driver();
        // Inactive, so that it does not run beside the pivot on the workshop's camera rig; the
        // diorama still gets a reference to it.
        SceneObject spareRig = new SceneObject("GameScenePivot").With(new Pivot()).Inactive();
        return new SceneObject("GarageStage")
            .With(platform, spray, upgrade, driver, spareRig)
            .With(
                new VehicleDiorama
                {
                    vehicleMaterial = new Material("Showroom car"),
                    vehiclePlatform = platform.Transform,
                    contactShadow = shadow.Transform,
                    sprayEffect = spray.Require<ParticleSystem>(),
                    upgradeEffect = upgrade.Require<ParticleSystem>(),
                    costumeLookAtItem = driver.Transform,
                    gameScenePivot = spareRig.Require<Pivot>(),
                    cameraConfigs = Angles(),
                }
            );
    }

    /// <summary>
    /// Pitches run from 2 to 14 degrees, inside the 0 to 38 set on the workshop rig's pivot. Keep
    /// new ones in that range too.
    /// </summary>
    private static CameraConfig[] Angles() =>
        [
            Angle(CustomiserMode.Paint, pitch: 14f, yaw: 232f, fieldOfView: 33f, right: -0.3f, up: 0.3f),
            Angle(CustomiserMode.Wheels, pitch: 2f, yaw: 262f, fieldOfView: 30f, right: -0.25f, up: 0.45f),
            Angle(
                CustomiserMode.Antenna,
                pitch: 12f,
                yaw: 312f,
                fieldOfView: 31f,
                right: 0.35f,
                up: -0.05f,
                atItem: true
            ),
            Angle(
                CustomiserMode.Plates,
                pitch: 3f,
                yaw: 350f,
                fieldOfView: 21f,
                right: -0.1f,
                up: -0.08f,
                atItem: true
            ),
            Angle(CustomiserMode.Trails, pitch: 9f, yaw: 55f, fieldOfView: 34f, right: -1.05f, up: 0.2f, atItem: true),
            Angle(CustomiserMode.Costume, pitch: 4f, yaw: 196f, fieldOfView: 19f, right: 1.2f, up: 0.92f),
            // The driver stands clear of the buttons down the right, which a language's longer words make wider; a
            // 4:3 screen brings them nearer still.
            OnSquareScreens(
                Angle(CustomiserMode.Summary, pitch: 12f, yaw: 222f, fieldOfView: 38f, right: 0f, up: 0.62f),
                right: 0.5f
            ),
            Angle(CustomiserMode.CardPreview, pitch: 9f, yaw: 214f, fieldOfView: 32f, right: 0.95f, up: 0.1f),
            Angle(CustomiserMode.ChallengePreview, pitch: 7f, yaw: 205f, fieldOfView: 40f, right: 0f, up: 0.35f),
            Angle(CustomiserMode.Upgrade, pitch: 8f, yaw: 168f, fieldOfView: 37f, right: 0f, up: 0.7f),
        ];

    /// <summary>
    /// Returns the config it was given, so that it can wrap an Angle call inside the list. The
    /// override holds a sideways amount alone, with 0 for y and z.
    /// </summary>
    private static CameraConfig OnSquareScreens(CameraConfig angle, float right)
    {
        angle.aspectOffsetOverrides = [new(AspectRatio.CurrentAspect.Aspect_4_3, new Vector3(right, 0f, 0f))];
        return angle;
    }

    /// <summary>
    /// Roll and the offset's depth stay at 0. The background is the same navy as the workshop
    /// camera's, so it does not change from mode to mode.
    /// </summary>
    private static CameraConfig Angle(
        CustomiserMode mode,
        float pitch,
        float yaw,
        float fieldOfView,
        float right,
        float up,
        bool atItem = false
    ) =>
        new()
        {
            mode = mode,
            angle = new Vector3(pitch, yaw, 0f),
            cameraFOV = fieldOfView,
            lookAtOffSet = new Vector3(right, up, 0f),
            lookAtItem = atItem,
            backgroundColour = Palette.Navy,
        };

    private static SceneObject Turntable()
    {
        Color deck = Color.Hex(0x46557A);
        var neon = new Coat(Color.Hex(0x62E8FF), Finish.Glowing);
        // A band is the strip between two neighbouring profile points, counted from the foot
        // inwards: nine points give bands 0 to 7, and the last falls to the default case. A point
        // added to the profile shifts the bands after it, so change both together. Whole-number
        // division groups the sides: with side / 2 % 2, sides 0 and 1 are yellow, 2 and 3 trim, 4
        // and 5 yellow again.
        Coat? Band(int band, int side) =>
            band switch
            {
                0 => Palette.Navy,
                1 => neon,
                2 or 3 => new Coat(side / 2 % 2 == 0 ? Palette.Yellow : Palette.Trim, Finish.Satin),
                4 => new Coat(Palette.Chrome, Finish.Satin),
                5 => deck.Shaded(side / 4 % 2 == 0 ? 1f : 0.9f),
                6 => deck.Shaded(1.5f),
                _ => deck.Shaded(side / 4 % 2 == 0 ? 1.1f : 1.2f),
            };

        const float floor = -Workshop.Step;
        Vector2[] profile =
        [
            new(Radius + 0.22f, floor),
            new(Radius + 0.12f, floor + 0.04f),
            new(Radius + 0.1f, floor + 0.1f),
            new(Radius + 0.1f, -0.05f),
            new(Radius - 0.08f, 0f),
            new(Radius - 0.16f, 0f),
            new(Radius - 0.9f, 0f),
            new(Radius - 0.95f, 0f),
            new(0f, 0f),
        ];
        SceneObject table = new MeshBuilder("Turntable").Tone(0f).Lathe(profile, Sides, Band).ToObject();
        table.Require<MeshRenderer>().CastShadows = false;
        // The glow starts at 3.5, just under the table's foot at 3.52, so no gap shows between
        // them, and it fades out by 4.4.
        return table.With(
            Halo("Glow", neon.Color.WithAlpha(0.3f), Radius + 0.2f, Radius + 1.1f, floor + 0.01f, Blend.Additive)
        );
    }

    private static SceneObject SoftShadow(string name, float strength) =>
        Halo(name, Color.Hex(0x0B1328).WithAlpha(strength), 0.6f, 1f, 0.01f, Blend.Alpha, filled: true);

    // A level ring that fades outwards.
    private static SceneObject Halo(
        string name,
        Color colour,
        float inner,
        float outer,
        float height,
        Blend blend,
        bool filled = false
    )
    {
        // The same colour with no alpha, so the edge fades without drifting towards another hue.
        Color none = colour.WithAlpha(0f);
        // One side is 7.5 degrees. Side 48 comes back to side 0, so the loop can ask for i + 1 on
        // its last pass.
        Vector3 On(float radius, int side) =>
            Rotations.Euler(0f, 360f * side / Sides, 0f) * new Vector3(0f, height, radius);
        MeshBuilder halo = new MeshBuilder(name).Tone(0f);
        for (int i = 0; i < Sides; i++)
        {
            // Both faces list their corners in the same turning direction, so they face the same
            // way; keep that order if you change either.
            halo.Face([On(inner, i), On(outer, i), On(outer, i + 1), On(inner, i + 1)], [colour, none, none, colour]);
            // Without this the middle stays open, which suits the turntable's glow because the
            // table covers the hole.
            if (filled)
                halo.Face([On(0f, i), On(inner, i), On(inner, i + 1)], [colour, colour, colour]);
        }

        return WorkshopRoom.Shadowless(halo.ToObject(Material.Unlit(name, blend)));
    }

    private static SceneObject Driver()
    {
        // At 0.012 the plates lie just above the contact shadow's 0.01, so the two do not share a
        // plane.
        SceneObject Spot(string name, Color colour) =>
            Halo(name, colour.WithAlpha(0.55f), 0.45f, 0.75f, 0.012f, Blend.Additive, filled: true);
        (SceneObject male, SceneObject female) = (Spot("MalePlate", Palette.Blue), Spot("FemalePlate", Palette.Pink));
        // The two scales multiply. The outer one brings up driver and plates together from
        // nothing, and the inner one can pop the driver alone from 0.7 while the plates stay
        // still.
        SceneObject scaler = new SceneObject("Scaler")
            .With(Pop(from: 0f))
            .With(StandingDriver.Build().With(Pop(from: 0.7f)), male, female);
        return new SceneObject("CostumeStage")
            .At(DriverPlace, new Vector3(0f, 36f, 0f))
            .With(new CostumeDiorama { maleFacePlate = male, femaleFacePlate = female })
            .With(scaler);
    }

    /// <summary>
    /// The curve passes its goal at 65% of the time, about 0.2 seconds in, then settles at 1. At
    /// 1.12 a straight blend gives 1.12 when starting from 0, but 1.036 from 0.7. Nothing plays
    /// until it is told to.
    /// </summary>
    private static TweenScale Pop(float from) =>
        new()
        {
            from = new Vector3(from),
            to = Vector3.One,
            duration = 0.3f,
            playOnAwake = false,
            resetOnDisable = false,
            curve = new Curve(new CurveKey(0f, 0f, 0f, 3f), new CurveKey(0.65f, 1.12f), new CurveKey(1f, 1f)),
        };
}
