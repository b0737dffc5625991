/*
 * Models the props of farmland once, when the class is first used, for a plot to stand as many
 * copies as it likes. Turning parts cannot be merged into the section's meshes, so Windmill and
 * Turbine carry an Attachment that calls Turning anew for each copy. Walls, legs and canvas start
 * below zero, since Plot.Put turns such props with the road and not with the slope of the land.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>The buildings, bales and beasts of the open country.</summary>
internal static class Farmstead
{
    /// <summary>
    /// Must stay above the props: static initialisers run from top to bottom, and Barn, Silo and
    /// Windmill read this colour while they are being built.
    /// </summary>
    private static readonly Color BarnRed = Color.Hex(0xD9443A);

    /// <summary>
    /// The hub is the origin, so that turning about z spins the wheel in place. One arm rises 11 m
    /// with its cloth to one side, and Around repeats it at quarter turns.
    /// </summary>
    private static readonly Mesh Sails = new MeshBuilder("Sails")
        .Around(
            Vectors.Forward,
            4,
            sail =>
                sail.Paint(Palette.WoodDark)
                    .Box(new(0f, 5.5f, 0f), new(0.4f, 11f, 0.4f))
                    .Paint(Palette.White, Finish.Reflective)
                    .Box(new(1.4f, 6.8f, 0f), new(2.4f, 8f, 0.15f))
        )
        .Build();

    private static readonly Mesh Blades = new MeshBuilder("Blades")
        .Paint(Palette.White)
        .Around(Vectors.Forward, 3, blade => blade.Sheet(Vector3.Zero, new(-0.5f, 15f, 0f), new(1.5f, 3f, 0f)))
        .Build();

    public static Prop Barn { get; } = BuildBarn();

    /// <summary>
    /// Six points make five bands, counted from 0: chrome up to 10 m, a red ring to 12, chrome to
    /// 15, then two bands of slate roof.
    /// </summary>
    public static Prop Silo { get; } =
        new MeshBuilder("Silo")
            .Lathe(
                [new(3.2f, -2f), new(3.2f, 10f), new(3.2f, 12f), new(3.2f, 15f), new(2.2f, 17f), new(0f, 18f)],
                sides: 9,
                (band, _) =>
                    new Coat(
                        band switch
                        {
                            1 => BarnRed,
                            > 2 => Palette.Slate,
                            _ => Palette.Chrome,
                        },
                        Finish.Satin
                    )
            )
            .AsBuilding(5.6f, 15f, 5.6f);

    /// <summary>
    /// The sails turn at the end of the shaft, 15 m up. Being 11 m long, they come down to about 4
    /// m and so clear the door block, which is 3.4 m high.
    /// </summary>
    public static Prop Windmill { get; } =
        new MeshBuilder("Windmill")
            .Lathe(
                [new(5f, -2f), new(4.5f, 2f), new(3f, 14f), new(3.9f, 14f), new(2.6f, 17f), new(0f, 19f)],
                sides: 8,
                (band, _) =>
                    band switch
                    {
                        0 => Palette.Rock,
                        1 => Palette.Plaster,
                        _ => BarnRed,
                    }
            )
            .Paint(Palette.WoodDark)
            .Block(new(0f, 0f, -4.1f), 2f, 3.4f, 1f)
            .Beam(new(0f, 15f, 0f), new(0f, 15f, -5f), 0.8f, 0.8f)
            .Window(new(0f, 8f, -3.6f), 1f, 1.4f)
            .AsBuilding(8f, 15f, 8f) with
        {
            Radius = 8f,
            Attachment = () => Turning(Sails, new(0f, 15f, -4.9f), 30f),
        };

    public static Prop Turbine { get; } =
        new(
            new MeshBuilder("Turbine")
                .Paint(Palette.White)
                .Stem(new(0f, -3f, 0f), new(0f, 30f, 0f), 1.2f, 0.55f, sides: 6)
                .Box(new(0f, 30f, 0f), new(1.6f, 1.6f, 4f))
                .Build(),
            4f
        )
        {
            Attachment = () => Turning(Blades, new(0f, 30f, -2.2f), 55f),
        };

    public static Prop WaterTower { get; } =
        new MeshBuilder("WaterTower")
            .Paint(Palette.WoodDark)
            .Around(
                Vectors.Up,
                4,
                leg =>
                    leg.Stem(new(2.6f, -2f, 2.6f), new(1.8f, 9f, 1.8f), 0.3f, 0.3f)
                        .Stem(new(2.4f, 1f, 2.4f), new(-1.9f, 8f, 1.9f), 0.16f, 0.16f, sides: 3)
            )
            .Lathe(
                [new(3.3f, 9f), new(3.3f, 11f), new(3.3f, 11.6f), new(3.3f, 14f), new(3.9f, 14f), new(0f, 16.4f)],
                sides: 8,
                (band, _) =>
                    band switch
                    {
                        1 => Palette.Trim,
                        > 2 => Palette.Teal,
                        _ => Palette.Wood,
                    }
            )
            .AsBuilding(4.6f, 14f, 4.6f);

    public static Prop Bale { get; } =
        new(
            new MeshBuilder("Bale")
                .Tone(0.06f)
                .Paint(Palette.Wheat)
                .Cylinder(new(-0.9f, 1f, 0f), new(0.9f, 1f, 0f), 1.15f, sides: 8)
                .Paint(Palette.Gold.Shaded(0.85f))
                .Mirror(end => end.Disc(new(0.93f, 1f, 0f), Vectors.Right, 0.65f, 6))
                .DarkenBelow(1f)
                .Build(),
            1.2f
        )
        {
            // Hay is light, so this box counts only within Plot.Reach, where the bale breaks.
            // Farther out Plot.Stand gives light props no obstacle, and cars pass through.
            Bulk = new(2f, 2f, 2.2f),
            Breakage = Breakage.Hay,
        };

    public static Prop[] Cows { get; } = [Cow(Palette.White, Palette.Black), Cow(Palette.Wood, Palette.White)];

    public static Prop[] Sheep { get; } =
    [
        Beast(
            new MeshBuilder("Sheep")
                .Paint(Palette.White)
                .Blob(new(0f, 0.8f, 0f), new(0.5f, 0.42f, 0.68f), 0.07f)
                .Paint(Palette.Trim)
                .Box(new(0f, 1f, -0.72f), new(0.3f, 0.34f, 0.42f)),
            new(0.24f, 0.45f, 0.34f),
            legRadius: 0.09f
        ),
    ];

    public static Prop[] Tents { get; } = [Tent(Palette.Orange), Tent(Palette.Blue), Tent(Palette.Yellow)];

    /// <summary>
    /// The logs lie 0.62 m from the axis with a radius of 0.55, so that neighbours just touch.
    /// Lifting them by 0.75 leaves the lower two up to 0.11 m in the ground.
    /// </summary>
    public static Prop Logs { get; } =
        new(
            new MeshBuilder("Logs")
                .Paint(Palette.Sand)
                .Around(
                    Vectors.Forward,
                    3,
                    log =>
                        log.Lathe(
                            new(0f, 0.62f, -2f),
                            Vectors.Forward,
                            [new(0.55f, 0f), new(0.55f, 4f)],
                            sides: 6,
                            (_, _) => Palette.WoodDark
                        )
                )
                .Deform(point => point + Vectors.Up * 0.75f)
                .Build(),
            2f
        )
        {
            // Between Harmless and Heavy: the logs apply an impact force but do not crash the
            // player, and beyond Plot.Reach they are solid, as plain timber is not.
            Bulk = new(2.2f, 1.8f, 4f),
            Breakage = Breakage.Timber with { Damage = 0.2f },
        };

    private static Prop BuildBarn()
    {
        const float Depth = 18f;
        Vector2[] end = Outline.Mirrored(new(-7f, -2f), new(-7f, 6f), new(-4.6f, 10.4f), new(0f, 12.4f));
        Vector2[] roof =
        [
            new(-7.7f, 5.2f),
            new(-8f, 5.5f),
            new(-4.9f, 10.9f),
            new(0f, 13f),
            new(0f, 12.4f),
            new(-4.6f, 10.4f),
        ];
        // OnWalls passes 14 for the ends and 18 for the long sides, so the width alone decides
        // where the doors go; a barn no deeper than it is wide would have none. The discard is
        // there because a bare conditional cannot be the body of an Action.
        return new MeshBuilder("Barn")
            .Paint(BarnRed)
            .Prism(end, -Depth / 2f, Depth / 2f)
            .DarkenBelow(6f, 0.2f)
            .Paint(Palette.Slate)
            .Mirror(half => half.Prism(roof, -Depth / 2f - 0.7f, Depth / 2f + 0.7f))
            .OnWalls(14f, Depth, (wall, width) => _ = width < Depth ? BarnDoors(wall) : wall.Windows(width - 4f, 3.2f))
            .AsBuilding(14f, 10f, Depth);
    }

    /// <summary>
    /// Each layer lies a few centimetres farther along -z than the one before, so that they do not
    /// flicker through each other. The brace runs from corner to corner of the door, and its mirror
    /// image completes the cross.
    /// </summary>
    private static MeshBuilder BarnDoors(MeshBuilder wall) =>
        wall.Window(new(0f, 8.4f, 0f), 1.8f, 1.8f)
            .Paint(Palette.White)
            .Pane(new(0f, 2.6f, -0.05f), 7f, 6f)
            .Paint(BarnRed.Shaded(0.75f))
            .Pane(new(0f, 2.4f, -0.1f), 6f, 5.4f)
            .Paint(Palette.White)
            .Mirror(brace => brace.Figure(-0.16f, new(-3f, -0.3f), new(2.4f, 5.1f), new(3f, 5.1f), new(-2.4f, -0.3f)));

    /// <summary>
    /// Plot.Stand hangs the wheel under an object posed like the prop, so the hub is measured from
    /// the prop's origin. The mesh is shared, but the object is new for each copy.
    /// </summary>
    private static SceneObject Turning(Mesh mesh, Vector3 hub, float degreesPerSecond)
    {
        var wheel = new SceneObject(mesh.Name).With(
            new MeshRenderer { Mesh = mesh },
            new Rotator { zRotationSpeed = degreesPerSecond }
        );
        wheel.Transform.LocalPosition = hub;
        wheel.Transform.LocalRotation = Rotations.Euler(0f, 0f, 25f);
        return wheel;
    }

    /// <summary>
    /// The patch is 1.02 m wide on a body of 0.98, so it stands out 2 cm on either side instead of
    /// sharing the face.
    /// </summary>
    private static Prop Cow(Color hide, Color patches) =>
        Beast(
            new MeshBuilder("Cow")
                .Paint(hide)
                .Box(new(0f, 1.12f, 0f), new(0.98f, 0.98f, 1.96f))
                .Paint(patches)
                .Box(new(0f, 1.33f, 0.35f), new(1.02f, 0.63f, 0.63f))
                .Box(new(0f, 1.54f, -1.19f), new(0.63f, 0.63f, 0.63f))
                .Paint(Palette.Blossom)
                .Box(new(0f, 1.4f, -1.58f), new(0.56f, 0.35f, 0.21f)),
            new(0.35f, 0.7f, 0.77f),
            legRadius: 0.14f
        );

    /// <param name="hip">Where one leg meets the body; the other three mirror it.</param>
    private static Prop Beast(MeshBuilder body, Vector3 hip, float legRadius) =>
        new(
            body.Paint(Palette.Trim)
                .Mirror(side =>
                    side.Repeat(
                        2,
                        Vectors.Back * 2f * hip.Z,
                        leg => leg.Post(hip with { Y = -0.3f }, hip.Y + 0.3f, legRadius, sides: 3)
                    )
                )
                .Build(),
            1.6f
        )
        {
            // Put sinks a prop by half its radius times the slope: here 0.28 m at most, where the
            // default of 0.9 would allow 0.72 m and bury a cow's legs, which are 0.7 m long.
            SteepestGround = 0.35f,
        };

    private static Prop Tent(Color canvas) =>
        new(
            new MeshBuilder("Tent")
                .Paint(canvas, Finish.Reflective)
                .Prism([new(-2.6f, -0.4f), new(0f, 3f), new(2.6f, -0.4f)], -2.4f, 2.4f)
                .Paint(Palette.Navy, Finish.Window)
                .Figure(-2.45f, new(-1f, -0.4f), new(0f, 2.2f), new(1f, -0.4f))
                .Build(),
            3f
        )
        {
            // At a radius of 3 this sinks a tent by 0.45 m at most; the default would let 1.35 m
            // of its 3 m disappear.
            SteepestGround = 0.3f,
        };
}
