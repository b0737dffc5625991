/*
 * Adds the workshop's wall openings and hangings to a MeshBuilder: a painted landscape, the window
 * bars and roller door that stand before it, a flag and neon signs. Everything is modelled against
 * the plane z = 0 with -z towards the viewer, so a more negative z lies in front. Daylight and
 * RoadAway depend on this, stacking flat glowing layers by tiny steps in depth. Both take a
 * horizon height, which must match when they share a view. The two neon signs differ only in the
 * figure and colours they pass to Neon.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Garage;

/// <summary>What is set into or hung on the workshop's walls: doors, windows, the painted view through them, and signs.</summary>
internal static class WorkshopOpenings
{
    private const float DoorWidth = 5.6f;
    private const float DoorHeight = 3.7f;
    private const float SlatHeight = 0.3f;

    /// <summary>Sky, hills and trees, rising from the origin.</summary>
    public static MeshBuilder Daylight(this MeshBuilder m, float width, float height, float horizon)
    {
        float half = width / 2f;
        (Color low, Color high) = (Color.Hex(0xD8F3FF), Color.Hex(0x4FB4FF));
        // Colours pair with corners in order: the two lower corners are pale and the two upper
        // ones deep, which makes the sky's gradient.
        m.Tone(0f)
            .Paint(high, Finish.Glowing)
            .Face(
                [new(-half, 0f, 0f), new(-half, height, 0f), new(half, height, 0f), new(half, 0f, 0f)],
                [low, high, high, low]
            );

        void Hills(Color colour, float depth, float rise, float phase)
        {
            // Eleven crest points bound ten quads, and neighbours share a point, so the ridge has
            // no gaps. The sine term runs from 0 to 2, so a crest lies between the horizon and
            // twice rise above it.
            Vector3 Crest(int i) =>
                new(Maths.Lerp(-half, half, i / 10f), horizon + rise * (1f + MathF.Sin(i * 0.9f + phase)), depth);
            m.Paint(colour, Finish.Glowing);
            for (int i = 0; i < 10; i++)
                m.Face(Crest(i) with { Y = 0f }, Crest(i), Crest(i + 1), Crest(i + 1) with { Y = 0f });
        }

        Hills(Color.Hex(0x8CC7D9), -0.01f, height * 0.13f, 0.5f);
        Hills(Palette.GrassLight, -0.02f, height * 0.04f, 3f);
        m.Paint(Palette.White, Finish.Glowing);
        // Each puff holds x as a share of the width, then y and radius as shares of the height.
        // Depth -0.015 puts the clouds before the far hills and behind the near ones.
        foreach (
            Vector3 puff in (Vector3[])[new(-0.24f, 0.74f, 0.06f), new(-0.17f, 0.77f, 0.08f), new(-0.1f, 0.74f, 0.055f)]
        )
            m.Disc(new Vector3(puff.X * width, puff.Y * height, -0.015f), Vectors.Back, puff.Z * height);
        foreach ((int i, float across) in ((float[])[-0.41f, -0.31f, 0.27f, 0.4f]).Index())
        {
            // Odd trees stand lower and are larger, so they look nearer. Depth runs from -0.030 to
            // -0.036 to keep trees apart and behind the road at -0.04; a sixth tree would reach
            // that depth.
            Vector3 foot = new(across * width, horizon * (0.85f - i % 2 * 0.15f), -0.03f - i * 0.002f);
            float size = height * (0.07f + i % 2 * 0.015f);
            m.Paint(i % 2 == 0 ? Palette.Foliage : Palette.FoliageDark, Finish.Glowing)
                .Face(foot + Vectors.Left * size, foot + Vectors.Up * size * 3.4f, foot + Vectors.Right * size);
        }

        return m;
    }

    public static MeshBuilder RoadAway(this MeshBuilder m, float horizon)
    {
        void Strip(float from, float to, float halfWidth, float depth)
        {
            // Fakes perspective by narrowing with height: a half width of 2.6 is 2.70 at the
            // bottom and 0.10 at the horizon. Using 1.04 rather than 1 keeps the far end from
            // closing to a point.
            Vector3 Edge(float share, float side) => new(side * halfWidth * (1.04f - share), share * horizon, depth);
            m.Face(Edge(from, -1f), Edge(to, -1f), Edge(to, 1f), Edge(from, 1f));
        }

        m.Paint(Palette.Sand, Finish.Glowing);
        Strip(0f, 1f, 2.6f, -0.04f);
        m.Paint(Palette.AsphaltLight.Shaded(1.3f), Finish.Glowing);
        Strip(0f, 1f, 2.2f, -0.05f);
        m.Paint(Palette.Yellow, Finish.Glowing);
        // Gives three dashes, starting at 0.05, 0.37 and 0.69; the last ends at 0.87, short of the
        // horizon.
        for (float dash = 0.05f; dash < 0.9f; dash += 0.32f)
            Strip(dash, dash + 0.18f, 0.1f, -0.06f);
        return m;
    }

    /// <summary>
    /// Uprights fall at -1/2, -1/6, 1/6 and 1/2 of the width, and rails at the bottom, middle and
    /// top. The rails reach 0.02 further forward, so their faces don't coincide where they cross.
    /// </summary>
    public static MeshBuilder Panes(this MeshBuilder m, float width, float height) =>
        m.Paint(Palette.White)
            .Repeat(
                4,
                Vectors.Right * width / 3f,
                bar => bar.Box(new(-width / 2f, height / 2f, -0.06f), new(0.09f, height, 0.08f))
            )
            .Repeat(3, Vectors.Up * height / 2f, bar => bar.Box(new(0f, 0f, -0.07f), new(width + 0.1f, 0.09f, 0.1f)))
            .Box(new(0f, -0.08f, -0.12f), new(width + 0.4f, 0.12f, 0.3f));

    public static MeshBuilder RollerDoor(this MeshBuilder m, float openTo)
    {
        // The exact float comparison below works because y still holds openTo on the first pass,
        // marking the bottom slat yellow. From 2.4 there are five slats, the last ending at 3.9;
        // the header covers 3.6 to 4.0 and hides that overshoot. At DoorHeight or above, only the
        // frame is drawn.
        for (float y = openTo; y < DoorHeight; y += SlatHeight)
            m.Paint(y == openTo ? Palette.Yellow : Palette.Steel, Finish.Satin)
                .Box(new(0f, y + SlatHeight / 2f, -0.12f), new(DoorWidth, SlatHeight, 0.16f), 0.04f);
        return m.Paint(Palette.Panel.Shaded(1.4f), Finish.Satin)
            .Mirror(side => side.Box(new(DoorWidth / 2f, DoorHeight / 2f, -0.15f), new(0.3f, DoorHeight, 0.3f), 0.04f))
            .Box(new(0f, DoorHeight + 0.1f, -0.18f), new(DoorWidth + 0.5f, 0.4f, 0.36f), 0.06f);
    }

    public static MeshBuilder ChequeredFlag(this MeshBuilder m)
    {
        // The ripple depends on the column alone, so rows stay 0.3 apart. Depth varies between
        // -0.02 and -0.18, which keeps the cloth in front of the wall.
        static Vector3[] Row(int up) =>
            [
                .. Enumerable
                    .Range(0, 8)
                    .Select(i => new Vector3(
                        i * 0.3f - 1.05f,
                        up * 0.3f - 0.6f + MathF.Sin(i * 1.1f) * 0.06f,
                        -0.1f + MathF.Cos(i * 1.1f) * 0.08f
                    )),
            ];
        // Five rows of eight points make four by seven squares.
        return m.Surface(
            [.. Enumerable.Range(0, 5).Select(Row)],
            (row, column) => (row + column) % 2 == 0 ? Palette.White : Palette.Trim
        );
    }

    public static MeshBuilder NeonBolt(this MeshBuilder m) =>
        m.Neon(
            [
                new(0.22f, 0.58f),
                new(-0.34f, -0.08f),
                new(-0.03f, -0.08f),
                new(-0.2f, -0.58f),
                new(0.34f, 0.12f),
                new(0.04f, 0.12f),
            ],
            Palette.Yellow,
            Color.Hex(0x62E8FF)
        );

    public static MeshBuilder NeonStar(this MeshBuilder m) =>
        m.Neon(Outline.Star(5, 0.58f, 0.26f), Palette.Yellow, Palette.Pink);

    /// <summary>
    /// The figure begins at the disc's front face, z -0.06, and ends at -0.14. It should stay
    /// within 0.71 of the centre, where the ring's tube begins; the bolt's furthest point is at
    /// about 0.62.
    /// </summary>
    private static MeshBuilder Neon(this MeshBuilder m, Vector2[] figure, Color colour, Color ring) =>
        m.Paint(Palette.Navy)
            .Cylinder(Vector3.Zero, Vectors.Back * 0.06f, 0.9f, 20)
            .Paint(ring, Finish.Glowing)
            .Torus(Vectors.Back * 0.1f, Vectors.Forward, 0.76f, 0.05f, 20, 4)
            .Paint(colour, Finish.Glowing)
            .Prism(figure, -0.14f, -0.06f);
}
