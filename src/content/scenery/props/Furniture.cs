/*
 * Builds the roadside props once, when the type is initialised, and shares them through static
 * properties. Small pieces hand an unbuilt MeshBuilder to Trinket, which builds it and takes Bulk
 * from the finished mesh, while the fences share Fence and differ by colour. The lamps and the
 * telegraph pole spell out their own Bulk, because it is meant to differ from the mesh's full
 * extent. Models stand on y = 0, and parts that start below it are sunk into the ground.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>What stands along a road: posts, fences, lamps, poles and the clutter of a pavement.</summary>
internal static class Furniture
{
    /// <summary>
    /// The knobs on the crossarm stand around this height, from 9.75 to 10.1, while the pole itself
    /// runs on to 10.6.
    /// </summary>
    public const float PoleHeight = 10f;
    public const float CrossArm = 1.5f;

    /// <summary>How far a street lamp's head reaches along -x.</summary>
    public const float LampReach = 4f;

    private const float LampHeight = 9f;
    private const float FenceLength = 12f;

    /// <summary>
    /// The red pane sits at z = -0.11, just proud of the post's front face at -0.1, so that the two
    /// surfaces do not flicker through each other.
    /// </summary>
    public static Prop MarkerPost { get; } =
        Trinket(
            new MeshBuilder("MarkerPost")
                .Paint(Palette.White, Finish.Reflective)
                .Block(Vector3.Zero, 0.3f, 1.4f, 0.2f)
                .Paint(Palette.Red, Finish.Lamp)
                .Pane(new(0f, 1.1f, -0.11f), 0.3f, 0.3f),
            Palette.White
        );

    public static Prop Hydrant { get; } =
        Trinket(
            new MeshBuilder("Hydrant")
                .Paint(Palette.Red, Finish.Satin)
                .Lathe([new(0.3f, 0f), new(0.3f, 0.9f), new(0f, 1.25f)], sides: 6)
                .Paint(Palette.Yellow)
                .Box(new(0f, 0.7f, 0f), new(0.9f, 0.22f, 0.22f)),
            Palette.Red
        );

    /// <summary>
    /// The rim is 1 wide and ends at 1.35, so Trinket gives this a Bulk of 1.2 by 1.55 by 1.2.
    /// </summary>
    public static Prop Bin { get; } =
        Trinket(
            new MeshBuilder("Bin")
                .Paint(Palette.Teal)
                .Taper(Vector3.Zero, new(0.7f), new(0.9f), 1.2f)
                .Paint(Palette.Navy)
                .Block(new(0f, 1.2f, 0f), 1f, 0.15f, 1f),
            Palette.Teal
        );

    public static Prop Cone { get; } =
        Trinket(
            new MeshBuilder("Cone").Lathe(
                [new(0.45f, 0f), new(0.28f, 0.45f), new(0.17f, 0.75f), new(0f, 1.2f)],
                sides: 5,
                (band, _) => new Coat(band == 1 ? Palette.White : Palette.Orange, Finish.Reflective)
            ),
            Palette.Orange
        );

    public static Prop Bench { get; } =
        Trinket(
            new MeshBuilder("Bench")
                .Paint(Palette.Wood)
                .Box(new(0f, 0.55f, 0f), new(2.4f, 0.12f, 0.7f))
                .Box(new(0f, 1f, 0.35f), new(2.4f, 0.5f, 0.1f))
                .Paint(Palette.Trim)
                .Mirror(leg => leg.Post(new(1f, 0f, 0.2f), 0.8f, 0.14f, sides: 3)),
            Palette.Wood
        );

    public static Prop Barrel { get; } =
        Trinket(
            new MeshBuilder("Barrel")
                .Paint(Palette.WoodDark)
                .Lathe(
                    [new(0.55f, 0f), new(0.7f, 0.55f), new(0.7f, 0.95f), new(0.55f, 1.5f)],
                    sides: 6,
                    (band, _) => band == 1 ? Palette.Trim : Palette.Wood
                ),
            Palette.Wood
        );

    public static Prop RailFence { get; } = Fence(Palette.Wood);
    public static Prop WhiteFence { get; } = Fence(Palette.White);

    /// <summary>
    /// The arm ends at x = -3, just inside the 2.2 wide head centred on -4, so the two join without
    /// a gap. Head, lens and halo all take their place from LampReach and LampHeight and move
    /// together.
    /// </summary>
    public static Prop StreetLamp { get; } =
        new(
            new MeshBuilder("StreetLamp")
                .Paint(Palette.Slate, Finish.Satin)
                .Stem(Vectors.Down, new(0f, LampHeight - 1f, 0f), 0.28f, 0.16f)
                .Stem(new(0f, LampHeight - 1.1f, 0f), new(1f - LampReach, LampHeight + 0.1f, 0f), 0.16f, 0.13f)
                .Taper(new(-LampReach, LampHeight, 0f), new(2.2f, 0.9f), new(1.7f, 0.5f), 0.3f)
                .Paint(Palette.Headlamp, Finish.Lamp)
                .Taper(new(-LampReach, LampHeight - 0.3f, 0f), new(1.3f, 0.5f), new(1.8f, 0.8f), 0.3f)
                .Build(),
            0.4f
        )
        {
            // Bulk covers the post alone; the arm and the head, up to 5.1 out along -x, lie
            // outside it.
            Bulk = new(0.6f, LampHeight, 0.6f),
            Breakage = Breakage.Metal,
            Attachment = () => NightLights.Halo(new(-LampReach, LampHeight - 0.3f, 0f), 6f),
        };

    /// <summary>A lantern on a wooden gallows, for the dirt tracks.</summary>
    public static Prop Lantern { get; } =
        new(
            new MeshBuilder("Lantern")
                .Paint(Palette.WoodDark)
                .Post(Vectors.Down, 6.4f, 0.24f)
                .Beam(new(0.4f, 5f, 0f), new(-1.9f, 5f, 0f), 0.25f, 0.25f)
                .Paint(Palette.Yellow, Finish.Lamp)
                .Taper(new(-1.5f, 4f, 0f), new(0.4f), new(0.65f), 0.85f)
                .Build(),
            0.4f
        )
        {
            // Bulk stops at the beam's height of 5, though the post goes on to 5.4. The halo's
            // centre at 4.4 lies within the lantern, which spans 4 to 4.85.
            Bulk = new(0.6f, 5f, 0.6f),
            Breakage = Breakage.Timber,
            Attachment = () => NightLights.Halo(new(-1.5f, 4.4f, 0f), 4.5f),
        };

    /// <summary>
    /// The crossarm is centred on 9.6 and 0.3 thick, so its top is at 9.75, which is where the
    /// knobs begin. Its length of 3.6 leaves 0.3 beyond the knob at either end.
    /// </summary>
    public static Prop TelegraphPole { get; } =
        new(
            new MeshBuilder("TelegraphPole")
                .Paint(Palette.WoodDark)
                .Stem(Vectors.Down, new(0f, PoleHeight + 0.6f, 0f), 0.34f, 0.24f)
                .Box(new(0f, PoleHeight - 0.4f, 0f), new(2f * CrossArm + 0.6f, 0.3f, 0.25f))
                .Paint(Palette.White)
                .Mirror(knob => knob.Post(new(CrossArm, PoleHeight - 0.25f, 0f), 0.35f, 0.16f, sides: 3))
                .Build(),
            1.5f
        )
        {
            Bulk = new(0.6f, PoleHeight / 2f, 0.6f),
        };

    /// <summary>
    /// The mesh has to be built first, since Bulk is its bounds plus 0.2 in total on each axis: the
    /// marker post, 0.3 by 1.4 by 0.21, gets 0.5 by 1.6 by 0.41.
    /// </summary>
    private static Prop Trinket(MeshBuilder model, Color chips)
    {
        Mesh mesh = model.Build();
        return new Prop(mesh, 0.4f) { Bulk = mesh.Bounds.Size + new Vector3(0.2f), Breakage = Breakage.Trinket(chips) };
    }

    /// <summary>
    /// Posts stand 3 apart at z = -4.5, -1.5, 1.5 and 4.5, half a gap in from the ends, and the
    /// rails run the full 12. Lengths laid end to end by Span therefore keep both the spacing and
    /// the rails unbroken.
    /// </summary>
    private static Prop Fence(Color color)
    {
        const float Half = FenceLength / 2f;
        Mesh mesh = new MeshBuilder("Fence")
            .Paint(color.Shaded(0.88f))
            .Repeat(
                4,
                Vectors.Forward * FenceLength / 4f,
                post => post.Stem(new(0f, -0.4f, 1.5f - Half), new(0f, 1.7f, 1.5f - Half), 0.2f, 0.15f)
            )
            .Paint(color)
            .Repeat(
                2,
                Vectors.Up * 0.6f,
                rail => rail.Stem(new(0f, 0.7f, -Half), new(0f, 0.7f, Half), 0.16f, 0.16f, sides: 3)
            )
            .Build();
        return new Prop(mesh, 0.3f)
        {
            Span = FenceLength,
            Bulk = new(0.4f, 1.7f, FenceLength),
            Breakage = Breakage.Timber,
        };
    }
}
