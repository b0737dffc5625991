/*
 * Builds a self-contained stage, hidden and far from the rest of the world: a camera with lights,
 * a floor, a back wall, props and two podiums. The two public methods share Build and differ in
 * the function they pass to furnish each podium, either a turntable for showing a car or a solid
 * box for a car to land on. A side of -1 means the blue player's corner on the left and 1 the red
 * opponent's on the right, and positions and angles are mirrored through it. Podium tops are at y
 * 0, so the floor, wall and props all start at minus the podium's height.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Content.Garage;
using Brantox.Content.Screens;
using Brantox.Content.Vehicles;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Graphics;
using Brantox.Engine.Particles;
using Brantox.Engine.Physics;
using Brantox.Replay;
using Brantox.UI;

namespace Brantox.Content.Scenes;

/// <summary>The blue and red corners in which two cars face each other, with a camera and lights of its own.</summary>
public static class VersusArena
{
    private const float PodiumRadius = 3.1f;
    private const float PodiumHeight = 0.45f;
    private const float PodiumX = 4.1f;
    private const float WallZ = 9f;
    /// <summary>
    /// Used with opposite signs in the two corners, so that the cars are turned as mirror images of
    /// each other.
    /// </summary>
    private const float FacingDegrees = 138f;
    private const int Sides = 40;

    /// <summary>Degrees, up and down, in a window of 16:9 or wider.</summary>
    private const float WideFieldOfView = 32f;
    /// <summary>
    /// At this proportion and wider the vertical angle stays as it is; below it, the angle grows.
    /// </summary>
    private const float WidestFramedAspect = 16f / 9f;

    /// <summary>
    /// With the camera's tilt of 12.2 degrees, the view's centre passes about 0.4 above the podium
    /// tops, midway between them.
    /// </summary>
    private static readonly Vector3 CameraPosition = new(0f, 4.1f, -17f);

    // Each shape of screen with the proportion that it is framed for.
    private static readonly (AspectRatio.CurrentAspect, float)[] Framings =
    [
        (AspectRatio.CurrentAspect.Aspect_9_18, 0.5f),
        (AspectRatio.CurrentAspect.Aspect_9_16, 9f / 16f),
        (AspectRatio.CurrentAspect.Aspect_3_4, 3f / 4f),
        (AspectRatio.CurrentAspect.Aspect_4_3, 4f / 3f),
        (AspectRatio.CurrentAspect.Aspect_16_9, 16f / 9f),
        (AspectRatio.CurrentAspect.Aspect_18_9, 2f),
    ];

    // Out of sight of both the workshop and the road.
    private static readonly Vector3 Place = new(0f, 0f, -2500f);

    /// <summary>With two turntables to show models on, and the effects of the search for an opponent.</summary>
    public static SceneObject ForChallenge()
    {
        // The sparks rise from a ring 0.4 inside the podium's edge. They and the confetti are
        // placed at positive x, so both belong to the opponent's corner only.
        ParticleSystem sparks = EffectKit
            .Glints(ParticleShapes.Star, EffectKit.Gold, (0.15f, 0.35f), (0.7f, 1.2f))
            .Moving(gravity: -4f, drag: 1.5f)
            .From(EmitterShape.Ring(PodiumRadius - 0.4f), (0f, 0.5f))
            .Stream(40f);
        return Build(Turntable)
            .With(
                EffectKit.Effect("Searching", sparks).At(new Vector3(PodiumX, 0f, 0f)),
                Emitters.Confetti().At(new Vector3(PodiumX, 1f, 0f))
            );
    }

    /// <summary>With two solid podiums, for the cars that raced to be dropped on.</summary>
    public static SceneObject ForResult() =>
        Build(
            (podium, _) =>
                podium.With(
                    new BoxCollider
                    {
                        Centre = Vectors.Down,
                        Size = new Vector3(2f * PodiumRadius, 2f, 2f * PodiumRadius),
                    }
                )
        );

    private static SceneObject Build(Func<SceneObject, float, SceneObject> furnish)
    {
        // The stand gets its facing here before it is furnished, so a podium without a turntable
        // is turned the right way too.
        SceneObject Podium(string name, float side, Color color) =>
            furnish(
                new SceneObject(name)
                    .At(new Vector3(side * PodiumX, 0f, 0f), new Vector3(0f, -side * FacingDegrees, 0f))
                    .With(Drum(color)),
                side
            );

        return new SceneObject("VersusArena")
            .At(Place)
            .With(
                Camera(),
                Floor(),
                Wall(),
                Props(),
                Podium("Player", -1f, Palette.Blue),
                Podium("Opponent", 1f, Palette.Red)
            )
            .Hidden();
    }

    // The stand swings round as a car is put on it, and its platform then sways.
    private static SceneObject Turntable(SceneObject stand, float side)
    {
        // This must equal the rotation Build gives the stand, because the swing ends on it and
        // would otherwise leave the car facing elsewhere.
        Vector3 facing = Vectors.Up * (-side * FacingDegrees);
        SceneObject platform = new SceneObject("VehicleHomePlatform")
            .With(new SceneObject("Pivot"))
            .With(
                new TweenRotation
                {
                    from = Vectors.Up * (side * 10f),
                    to = Vectors.Up * (side * -8f),
                    duration = 4f,
                    mode = TweenMode.PingPong,
                    curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
                    playOnAwake = false,
                }
            );
        // Swing and sway are on separate objects, stand and platform, so their rotations add up
        // and neither overwrites the other. The player's stand turns from -62 to 138 degrees and
        // the opponent's from 62 to -138. The platform's tween does not play by itself and has to
        // be started.
        return stand
            .With(platform)
            .With(
                new TweenRotation
                {
                    from = facing + Vectors.Up * (side * 200f),
                    to = facing,
                    duration = 0.7f,
                    curve = new Curve(new CurveKey(0f, 0f, 0f, 3f), new CurveKey(1f, 1f)),
                },
                new VersusDiorama { vehicleMaterial = new Material("Versus car"), vehiclePlatform = platform.Transform }
            );
    }

    private static SceneObject Camera() =>
        new SceneObject("Camera")
            .At(CameraPosition, new Vector3(12.2f, 0f, 0f))
            .With(Workshop.Lights(pitch: 38f))
            .With(
                new Camera
                {
                    Clear = CameraClear.Color,
                    Background = Palette.Navy,
                    Atmosphere = Workshop.Indoors(),
                    FieldOfView = WideFieldOfView,
                    FarClip = 90f,
                    ShadowRange = 30f,
                    Depth = 2f,
                },
                new AudioListener(),
                // Before the classifier, which tells it of the shape each time the camera comes back after a resize.
                new AspectRatioSettings { settings = [.. Framings.Select(KeepingBothCornersInView)] },
                new AspectRatio()
            );

    // A window narrower than 16:9 widens the view, so that both corners stay in it side by side.
    private static AspectRatioCamSettings KeepingBothCornersInView(
        (AspectRatio.CurrentAspect Shape, float WidthOverHeight) framing
    )
    {
        // The width in view is proportional to the tangent of half the angle, not to the angle, so
        // the widening is done on the tangent. For 4:3, 0.287 times 1.333 is 0.382, which gives
        // about 42 degrees; for 9:16 it comes to about 84. For 18:9 the ratio is below 1, and the
        // maximum keeps the 32 degrees.
        float halfHeight = MathF.Tan(float.DegreesToRadians(WideFieldOfView / 2f));
        float widened = halfHeight * MathF.Max(1f, WidestFramedAspect / framing.WidthOverHeight);
        return new AspectRatioCamSettings
        {
            aspect = framing.Shape,
            applyFOV = true,
            fov = 2f * float.RadiansToDegrees(MathF.Atan(widened)),
            localPosition = CameraPosition,
        };
    }

    private static SceneObject Drum(Color color)
    {
        // The outline runs from the foot up the side and inwards to the middle of the top, and
        // each pair of neighbouring points makes one band. The point at -0.2 bends nothing; it
        // splits the side into two rows of chequers. At its foot the drum reaches to within 0.75
        // of the arena's middle, which leaves the floor's lane clear.
        Vector2[] profile =
        [
            new(PodiumRadius + 0.25f, -PodiumHeight),
            new(PodiumRadius + 0.1f, -0.33f),
            new(PodiumRadius + 0.1f, -0.2f),
            new(PodiumRadius + 0.1f, -0.07f),
            new(PodiumRadius, 0f),
            new(PodiumRadius - 0.18f, 0f),
            new(PodiumRadius - 0.9f, 0f),
            new(0f, 0f),
        ];
        // Band 0 is the dark foot, 1 and 2 the chequers, 3 and 4 the glowing rim, 5 and 6 the grey
        // top. Chequers alternate by band plus side, so the number of sides must be even or two
        // equal squares would meet at the seam. Doubling Sides ensures that.
        Coat? Band(int band, int side) =>
            band switch
            {
                0 => color.Shaded(0.6f),
                1 or 2 => (band + side) % 2 == 0 ? Palette.White : Palette.Trim,
                3 or 4 => new Coat(color, Finish.Glowing),
                _ => Color.Hex(0xC9D3E8).Shaded(band == 5 ? 0.9f : 1f),
            };
        return new MeshBuilder("Drum").Tone(0.01f).Lathe(profile, 2 * Sides, Band).ToObject();
    }

    // Each half fades from its colour at the wall to the dark at the viewer's feet, with a chequered lane between.
    private static SceneObject Floor()
    {
        const float square = 0.5f;
        MeshBuilder floor = new MeshBuilder("Floor").Tone(0f);
        Vector3 At(float x, float z, float lift = 0f) => new(x, lift - PodiumHeight, z);
        foreach ((float from, Color color) in new[] { (-40f, Palette.Blue), (0f, Palette.Red) })
        {
            (Color near, Color far) = (Palette.Navy, Color.Lerp(Palette.Navy, color, 0.6f));
            floor.Face(
                [At(from, -12f), At(from, WallZ), At(from + 40f, WallZ), At(from + 40f, -12f)],
                [near, far, far, near]
            );
        }

        // Forty-two rows of half a metre cover the 21 from the wall at 9 to the front edge at -12,
        // so a change to the floor's depth needs a new row count. Two columns make the lane one
        // metre wide.
        for (int row = 0; row < 42; row++)
        {
            for (int column = 0; column < 2; column++)
            {
                (float x, float z) = ((column - 1) * square, WallZ - (row + 1) * square);
                // The lane is lifted by 0.01 so that it does not flicker against the floor
                // beneath. Its corners go round in the same order as those of the two halves,
                // which makes it face the same way.
                floor.Paint((row + column) % 2 == 0 ? Palette.Marking : Palette.Trim);
                floor.Face(
                    At(x, z, 0.01f),
                    At(x, z + square, 0.01f),
                    At(x + square, z + square, 0.01f),
                    At(x + square, z, 0.01f)
                );
            }
        }

        return floor.ToObject().Set<MeshRenderer>(renderer => renderer.CastShadows = false);
    }

    // Beams of the two colours burst from the middle, where a bolt parts them.
    private static SceneObject Wall()
    {
        const int beams = 22;
        var centre = new Vector3(0f, -PodiumHeight, WallZ);
        MeshBuilder wall = new MeshBuilder("Wall").Tone(0f);
        // Beam 0 points left, 11 straight up and 22 right, so the fan fills the half circle above
        // the floor. The product is a float before it is divided, so the steps of about 8.2
        // degrees are not rounded to whole ones.
        Vector3 Ray(int beam, float length) =>
            centre + Rotations.Euler(0f, 0f, 90f - 180f * beam / beams) * Vectors.Up * length;
        for (int beam = 0; beam < beams; beam++)
        {
            // Beams 0 to 10 are blue and 11 to 21 red, which puts each colour behind its own
            // corner. Every second beam is darker, so that neighbours stand apart.
            Color color = (beam < beams / 2 ? Palette.Blue : Palette.Red).Shaded(beam % 2 == 0 ? 1f : 0.84f);
            (Color core, Color rim) = (Color.Lerp(color, Palette.White, 0.55f), Color.Lerp(color, Palette.Navy, 0.8f));
            wall.Face([centre, Ray(beam, 7f), Ray(beam + 1, 7f)], [core, color, color]);
            wall.Face([Ray(beam, 7f), Ray(beam, 26f), Ray(beam + 1, 26f), Ray(beam + 1, 7f)], [color, rim, rim, color]);
        }

        // Offsets from the foot of the wall's centre. The zigzag lies in the wall's plane, and its
        // 0.3 thickness is what brings it out in front of the beams.
        Vector3[] bolt =
        [
            new(0f, 0f, 0f),
            new(0.45f, 2.3f, 0f),
            new(-0.45f, 2.6f, 0f),
            new(0.55f, 5.6f, 0f),
            new(-0.55f, 5.9f, 0f),
            new(0.3f, 12f, 0f),
        ];
        wall.Paint(Palette.White);
        for (int i = 1; i < bolt.Length; i++)
            wall.Beam(centre + bolt[i - 1], centre + bolt[i], 0.3f, 0.3f);
        return wall.ToObject(Material.Unlit("Versus wall")).Set<MeshRenderer>(renderer => renderer.CastShadows = false);
    }

    private static SceneObject Props() =>
        new MeshBuilder("Props")
            .At(
                Vectors.Down * PodiumHeight,
                ground =>
                    ground.Mirror(half =>
                    {
                        // Blocks 1.44 wide at steps of 1.5 leave thin gaps between them. The first
                        // begins at x 0.98, so the mirrored rows keep an opening of nearly two
                        // metres around the bolt's foot.
                        for (int i = 0; i < 14; i++)
                            half.Paint(i % 2 == 0 ? Palette.White : Palette.Yellow)
                                .Box(
                                    new Vector3(1.7f + i * 1.5f, 0.3f, WallZ - 0.8f),
                                    new Vector3(1.44f, 0.6f, 0.5f),
                                    0.08f
                                );
                        TyreStack(half, new Vector3(9.4f, 0f, 3.4f), 4);
                        TyreStack(half, new Vector3(10.5f, 0f, 2.6f), 3);
                        TyreStack(half, new Vector3(9.2f, 0f, 1.9f), 2);
                        // The half turn points the cloth, which otherwise runs along +x, back
                        // towards the middle of the arena.
                        half.At(
                            new Vector3(10.8f, 0f, 6.5f),
                            new Vector3(0f, 180f, -9f),
                            flag => FinishLine.ChequeredFlag(flag, 4.6f)
                        );
                    })
            )
            .ToObject();

    private static void TyreStack(MeshBuilder mesh, Vector3 foot, int count)
    {
        // Tyres are 0.4 thick but stacked 0.36 apart, so each sinks a little into the one below
        // and no gap shows. The lowest dips 0.01 under the foot.
        for (int i = 0; i < count; i++)
            mesh.Paint(i % 2 == 0 ? Palette.Tyre : Palette.White)
                .Torus(foot + Vectors.Up * (0.19f + i * 0.36f), Vectors.Up, 0.38f, 0.2f);
    }
}
