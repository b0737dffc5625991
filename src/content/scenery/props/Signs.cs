/*
 * Builds road signs, bend pointers and hoardings once, when the type is initialised. Warning makes
 * one prop for each Notice, with Symbol choosing the drawing and Line and Arrow laying its
 * strokes, and For then merely looks the result up. Flat artwork is layered along -z, the way a
 * board faces: whatever should show on top needs a lower z than what lies beneath. Drawing methods
 * use the builder's current paint unless they set their own, so the order of Paint calls matters.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Content.Roads;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>Warning signs, the boards that point round a bend, and hoardings.</summary>
internal static class Signs
{
    private const float BoardHeight = 4.6f;
    private const float BoardRadius = 2.2f;
    /// <summary>
    /// Depth of the symbols, 0.04 in front of the sign's coloured face at -0.22.
    /// </summary>
    private const float Ink = -0.26f;

    /// <summary>
    /// Built for all values of Notice at start, so a new one gets a sign without any change here.
    /// ToDictionary throws on a repeated key, so two names for the same value would make the type
    /// fail to initialise.
    /// </summary>
    private static readonly Dictionary<Notice, Prop> Warnings = Enum.GetValues<Notice>()
        .ToDictionary(kind => kind, Warning);

    public static Prop PointsLeft { get; } = Pointer(-1f);
    public static Prop PointsRight { get; } = Pointer(1f);
    public static Prop[] Hoardings { get; } =
    [
        Hoarding(Palette.Teal, Doughnut),
        Hoarding(Palette.Violet, IceCream),
        Hoarding(Palette.Blue, Seaside),
        Hoarding(Palette.Red, Burger),
    ];

    /// <summary>
    /// Returns the shared prop and throws KeyNotFoundException for a number that is not a defined
    /// Notice.
    /// </summary>
    public static Prop For(Notice kind) => Warnings[kind];

    /// <summary>
    /// The post ends at 4.6, the board's centre. Equal radii turn the two-pointed star into a
    /// four-cornered board, and the face, 0.2 smaller, leaves a slate border. Black is set last
    /// because Symbol draws with whatever paint it is given.
    /// </summary>
    private static Prop Warning(Notice kind)
    {
        Mesh mesh = new MeshBuilder("Sign")
            .Paint(Palette.Steel)
            .Post(Vectors.Down, BoardHeight + 1f, 0.16f)
            .At(
                Vectors.Up * BoardHeight,
                board =>
                    Symbol(
                        board
                            .Tone(0f)
                            .Paint(Palette.Slate)
                            .Prism(Outline.Star(2, BoardRadius, BoardRadius), -0.18f, -0.12f)
                            .Paint(kind == Notice.Ramp ? Palette.Green : Palette.Yellow, Finish.Lamp)
                            .Figure(-0.22f, Outline.Star(2, BoardRadius - 0.2f, BoardRadius - 0.2f))
                            .Paint(Palette.Black),
                        kind
                    )
            )
            .Build();
        return new Prop(mesh, 1.2f)
        {
            Bulk = new(0.8f, 6f, 0.6f),
            Breakage = Breakage.Metal with { Burst = Bursts.Of(Palette.Yellow) },
        };
    }

    /// <summary>
    /// Shapes are in board space, centred on the origin, and must fit a face whose corners are 2
    /// from the centre. Symmetric signs draw one half and mirror it; two-way traffic turns its
    /// arrow half a circle instead, so that the second points down on the other side. A Notice
    /// without a case of its own gets the two waves.
    /// </summary>
    private static MeshBuilder Symbol(MeshBuilder m, Notice kind) =>
        kind switch
        {
            Notice.BendLeft => Arrow(m, new(0.3f, -1.1f), new(0.3f, 0f), new(-0.3f, 0.5f)),
            Notice.BendRight => Arrow(m, new(-0.3f, -1.1f), new(-0.3f, 0f), new(0.3f, 0.5f)),
            Notice.Chicane => Arrow(m, new(0f, -1.3f), new(0.35f, -0.6f), new(-0.3f, 0f), new(0f, 0.7f)),
            Notice.Hump => m.Figure(Ink, Outline.Arc(new(0f, -0.7f), 1.25f, -70f, 70f, 6)),
            Notice.Narrows => m.Mirror(half =>
                Line(half, new(0.65f, -0.9f), new(0.65f, -0.2f), new(0.3f, 0.3f), new(0.3f, 1.1f))
            ),
            Notice.LooseSurface => m.Around(
                Vectors.Forward,
                5,
                stone => stone.At(Vectors.Up * 0.75f, at => at.Figure(Ink, Outline.Circle(0.34f, 5)))
            ),
            Notice.Ramp => Arrow(
                m.Figure(Ink, new(-1f, -0.7f), new(0.9f, 0.1f), new(0.9f, -0.7f)),
                new(-1f, 0f),
                new(0f, 0.55f)
            ),
            Notice.Fork => m.Mirror(half => Arrow(half, new(0f, -1.2f), new(0f, -0.2f), new(0.5f, 0.3f))),
            Notice.TwoWayTraffic => m.Around(
                Vectors.Forward,
                2,
                half => Arrow(half, new(0.45f, -0.9f), new(0.45f, 0.3f))
            ),
            Notice.Lights => TrafficLight(m),
            Notice.Railway => m.Mirror(half => Line(half, new(-0.75f, -0.75f), new(0.75f, 0.75f))),
            Notice.Tunnel => m.Figure(
                Ink,
                [new(-0.85f, -0.8f), .. Outline.Arc(new(0f, 0.1f), 0.85f, -90f, 90f, 6), new(0.85f, -0.8f)]
            ),
            _ => m.Repeat(
                2,
                Vectors.Up * 0.7f,
                wave => Line(wave, new(-1f, -0.5f), new(-0.5f, -0.2f), new(0f, -0.5f), new(0.5f, -0.2f), new(1f, -0.5f))
            ),
        };

    /// <summary>
    /// The housing takes the current paint, so it is drawn before the lamps change it. Lamps go
    /// upwards from y = -0.75 to 0.75, which puts green at the bottom and red at the top, 0.04 in
    /// front of the housing.
    /// </summary>
    private static MeshBuilder TrafficLight(MeshBuilder mesh)
    {
        Color[] lamps = [Palette.Green, Palette.Amber, Palette.Red];
        mesh.Pane(new(0f, 0f, Ink), 0.9f, 2.4f);
        for (int i = 0; i < lamps.Length; i++)
            mesh.Paint(lamps[i], Finish.Lamp).Disc(new(0f, (i - 1) * 0.75f, Ink - 0.04f), Vectors.Back, 0.32f, 6);
        return mesh;
    }

    /// <summary>
    /// Draws a stroke 0.38 wide through the points, one rectangle for each neighbouring pair. Fewer
    /// than two points draw nothing.
    /// </summary>
    private static MeshBuilder Line(MeshBuilder mesh, params Vector2[] points)
    {
        const float HalfWidth = 0.19f;
        foreach ((Vector2 from, Vector2 to) in points.Zip(points.Skip(1)))
        {
            // Half of HalfWidth, 0.095, is added at both ends so that segments overlap and fill
            // the corners. The line below turns it a right angle and doubles it to 0.19: for a
            // stroke going straight up, along is (0, 0.095) and across is (0.19, 0).
            Vector2 along = (to - from).Normalized() * HalfWidth / 2f;
            Vector2 across = new Vector2(along.Y, -along.X) * 2f;
            mesh.Figure(Ink, from - along - across, to + along - across, to + along + across, from - along + across);
        }

        return mesh;
    }

    /// <summary>
    /// The head follows the last segment and its tip lies 0.7 beyond the last point, so leave room
    /// for it: an arrow ending at (0.45, 0.3) and going up has its tip at (0.45, 1). At least two
    /// points are needed, or the index from the end throws.
    /// </summary>
    private static MeshBuilder Arrow(MeshBuilder mesh, params Vector2[] points)
    {
        Vector2 along = (points[^1] - points[^2]).Normalized();
        Vector2 across = new Vector2(along.Y, -along.X) * 0.48f;
        return Line(mesh, points).Figure(Ink, points[^1] - across, points[^1] + along * 0.7f, points[^1] + across);
    }

    /// <summary>
    /// The chevron is drawn with its tip at x = 0.8, and way, -1 or 1, multiplies x to choose the
    /// side. It lies at -0.2, in front of the board's face at -0.15.
    /// </summary>
    private static Prop Pointer(float way)
    {
        Vector2[] chevron =
        [
            new(-0.8f, 0.8f),
            new(0f, 0.8f),
            new(0.8f, 0f),
            new(0f, -0.8f),
            new(-0.8f, -0.8f),
            new(0f, 0f),
        ];
        Mesh mesh = new MeshBuilder("Pointer")
            .Paint(Palette.Steel)
            .Post(Vectors.Down, 3f, 0.14f, sides: 3)
            .At(
                Vectors.Up * 2.6f,
                board =>
                    board
                        .Paint(Palette.Red, Finish.Lamp)
                        .Box(Vector3.Zero, new(2.2f, 2f, 0.3f))
                        .Paint(Palette.White, Finish.Lamp)
                        .Figure(-0.2f, Array.ConvertAll(chevron, p => p with { X = p.X * way }))
            )
            .Build();
        return new Prop(mesh, 0.5f);
    }

    /// <summary>
    /// The legs run from -2 to 5 and overlap the back of the board, which spans 3.9 to 10.1. The
    /// picture is drawn about its own origin, moved 3 to the left, while the lettering and stars
    /// fill the right half.
    /// </summary>
    private static Prop Hoarding(Color ground, Action<MeshBuilder> picture)
    {
        Mesh mesh = new MeshBuilder("Hoarding")
            .Paint(Palette.Slate)
            .Mirror(leg => leg.Post(new(3.6f, -2f, 0.4f), 7f, 0.35f))
            .At(
                Vectors.Up * 7f,
                board =>
                    board
                        .Tone(0f)
                        .Paint(Palette.White, Finish.Reflective)
                        .Box(new(0f, 0f, 0.25f), new(12.6f, 6.2f, 0.4f))
                        .Paint(ground, Finish.Lamp)
                        .Pane(Vector3.Zero, 12f, 5.6f)
                        .Paint(Palette.White, Finish.Lamp)
                        .Pane(new(2.7f, 1.3f, -0.1f), 5f, 1f)
                        .Pane(new(2.1f, -0.1f, -0.1f), 3.8f, 0.6f)
                        .Paint(Palette.Yellow, Finish.Lamp)
                        .Repeat(
                            3,
                            Vectors.Right * 1.5f,
                            star =>
                                star.At(
                                    new Vector3(0.8f, -1.5f, 0f),
                                    at => at.Figure(-0.1f, Outline.Star(5, 0.7f, 0.32f))
                                )
                        )
                        .At(Vectors.Left * 3f, picture)
            )
            .Build();
        // The box in Screen repeats the white board's size and place, raised by 7, so it has to
        // change with the board. Bulk spans the legs rather than the full 12.6 of the board.
        return new Prop(mesh, 6f)
        {
            Bulk = new(7.6f, 9f, 0.8f),
            Screen = sight => sight.Box(new(0f, 7f, 0.25f), new(12.6f, 6.2f, 0.4f)),
        };
    }

    private static void Doughnut(MeshBuilder mesh) =>
        mesh.Paint(Palette.Pink, Finish.Lamp)
            .Torus(new(0f, 0.6f, -0.4f), Vectors.Back, 1.9f, 1f, sides: 10, tubeSides: 5);

    /// <summary>
    /// The cone's tip ends level with the ground colour's lower edge at -2.8, and the upper scoop
    /// rises to about 4.4, well over the board's top edge at 3.1.
    /// </summary>
    private static void IceCream(MeshBuilder mesh) =>
        mesh.Paint(Palette.Sand, Finish.Lamp)
            .Cone(new(0f, 0.8f, -0.4f), new(-0.5f, -2.8f, -0.4f), 1.3f, sides: 6)
            .Paint(Palette.Blossom, Finish.Lamp)
            .Blob(new(0.1f, 1.5f, -0.4f), new(1.7f), 0.04f)
            .Paint(Palette.White, Finish.Lamp)
            .Blob(new(0.3f, 3.1f, -0.4f), new(1.3f), 0.04f);

    /// <summary>
    /// The disc's radius of 1.5 is less than the star's inner 1.7, so a ring of orange shows
    /// between the rays.
    /// </summary>
    private static void Seaside(MeshBuilder mesh) =>
        mesh.Paint(Palette.Orange, Finish.Lamp)
            .Figure(-0.1f, Outline.Star(10, 2.6f, 1.7f))
            .Paint(Palette.Yellow, Finish.Lamp)
            .Figure(-0.2f, Outline.Circle(1.5f, 12));

    /// <summary>
    /// The layers are stacked almost edge to edge, with the filling from 0.3 down to about -1.15
    /// between the halves of the bun, which is why they can share one depth. Changing a height
    /// means moving its neighbours.
    /// </summary>
    private static void Burger(MeshBuilder mesh) =>
        mesh.Paint(Palette.Autumn, Finish.Lamp)
            .Figure(-0.1f, Outline.Arc(new(0f, 0.3f), 2.1f, -90f, 90f, 8))
            .Pane(new(0f, -1.6f, -0.1f), 4f, 0.9f)
            .Paint(Palette.Green, Finish.Lamp)
            .Pane(new(0f, 0.1f, -0.1f), 4.6f, 0.4f)
            .Paint(Palette.Yellow, Finish.Lamp)
            .Pane(new(0f, -0.25f, -0.1f), 4.2f, 0.3f)
            .Paint(Palette.WoodDark, Finish.Lamp)
            .Pane(new(0f, -0.78f, -0.1f), 4.4f, 0.75f);
}
