/*
 * Builds workshop props by appending painted boxes, lathed profiles and other simple solids to a
 * caller's MeshBuilder. The public methods hand the builder back, so pieces chain in one
 * expression. Paint sets the coat for the shapes that follow it, which makes the order of calls
 * matter: a callback that repaints leaves its colour behind unless the next step paints again.
 * Crate, Tyre and Spanner model one item around its own origin, and the public methods place,
 * scale and repeat them through At and Repeat.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Garage;

/// <summary>The things that stand in the workshop. Each stands on the origin and shows its front to -z.</summary>
internal static class WorkshopFurniture
{
    /// <summary>
    /// Order matters here: ToolBoard takes the first three entries by index, and PaintTins counts
    /// on from a given index and wraps at the end.
    /// </summary>
    private static readonly Color[] Paints =
    [
        Palette.Red,
        Palette.Yellow,
        Palette.Green,
        Palette.Blue,
        Palette.Violet,
        Palette.Orange,
        Palette.Pink,
    ];

    /// <summary>
    /// The worktop is 0.16 thick around y 1.16, so its upper face is at 1.24. The red block (1.42
    /// less half of 0.36) and the tins both start at that height and must move with it. The tins
    /// are PaintTins(2, 1), which gives yellow and green.
    /// </summary>
    public static MeshBuilder Bench(this MeshBuilder m) =>
        m.Paint(Palette.Wood.Shaded(1.15f))
            .Box(new(0f, 1.16f, -0.6f), new(4.2f, 0.16f, 1.2f), 0.03f)
            .Paint(Palette.Trim)
            .Box(new(0f, 0.3f, -0.5f), new(3.9f, 0.08f, 0.9f))
            .Mirror(side =>
                side.Paint(Palette.Panel.Shaded(1.5f))
                    .Box(new(1.4f, 0.55f, -0.55f), new(1.2f, 1.1f, 1f), 0.03f)
                    .Paint(Palette.Chrome, Finish.Metal)
                    .Repeat(
                        3,
                        Vectors.Up * 0.3f,
                        handle => handle.Box(new(1.4f, 0.28f, -1.07f), new(0.6f, 0.06f, 0.05f))
                    )
            )
            .Paint(Palette.Sand)
            .Box(new(-0.1f, 0.57f, -0.6f), new(0.8f, 0.46f, 0.6f), 0.02f)
            .Paint(Palette.Red, Finish.Paint)
            .Box(new(-1.3f, 1.42f, -0.7f), new(0.9f, 0.36f, 0.4f), 0.06f)
            .Paint(Palette.Chrome, Finish.Metal)
            .Box(new(-1.3f, 1.65f, -0.7f), new(0.4f, 0.06f, 0.08f))
            .At(
                new Vector3(1.4f, 1.24f, -0.7f),
                new Vector3(0f, 0f, 0f),
                new Vector3(0.75f),
                tins => tins.PaintTins(2, 1)
            );

    public static MeshBuilder ToolBoard(this MeshBuilder m)
    {
        // The board is 0.08 deep around z -0.04, so its back lies on z = 0, the wall plane; the
        // lighter panel then stands 0.02 proud of it.
        m.Paint(Palette.WoodDark).Box(new(0f, 2.55f, -0.04f), new(4.1f, 1.75f, 0.08f));
        m.Paint(Palette.Panel.Shaded(1.25f)).Box(new(0f, 2.55f, -0.08f), new(3.9f, 1.55f, 0.04f));
        // Spanners shrink from full size to 0.56 as i goes from 0 to 4. Scaling works about the
        // jaw, which is Spanner's origin, so the heads stay level at 3.05 and only the lower ends
        // rise.
        for (int i = 0; i < 5; i++)
            m.At(new Vector3(-1.62f + i * 0.36f, 3.05f, -0.12f), Vector3.Zero, new Vector3(1f - i * 0.11f), Spanner);
        for (int i = 0; i < 3; i++)
        {
            // Handle and shaft overlap: the handle reaches down to 2.77 and the shaft up to 2.80,
            // so no gap shows between them.
            m.Paint(Paints[i]).Box(new(0.3f + i * 0.24f, 2.95f, -0.14f), new(0.13f, 0.36f, 0.1f), 0.03f);
            m.Paint(Palette.Chrome).Box(new(0.3f + i * 0.24f, 2.55f, -0.14f), new(0.04f, 0.5f, 0.04f));
        }

        return m.Paint(Palette.Orange)
            .Box(new(1.4f, 2.5f, -0.14f), new(0.11f, 1f, 0.08f))
            .Paint(Palette.Chrome, Finish.Metal)
            .Box(new(1.4f, 3f, -0.16f), new(0.56f, 0.22f, 0.16f), 0.03f);
    }

    /// <summary>
    /// Drawer fronts are 0.25 high at a pitch of 0.31, which leaves 0.06 of body showing between
    /// them. The drawer callback paints the front afresh on each pass because the handle before it
    /// left chrome as the current coat. The wheels' radius equals their centre height, 0.12, so
    /// they touch the floor.
    /// </summary>
    public static MeshBuilder ToolChest(this MeshBuilder m, Color colour) =>
        m.Paint(colour, Finish.Paint)
            .Box(new(0f, 0.9f, 0f), new(1.5f, 1.4f, 0.9f), 0.06f)
            .Paint(Palette.Trim)
            .Box(new(0f, 1.62f, 0f), new(1.56f, 0.07f, 0.96f))
            .Mirror(side => side.Cylinder(new(0.48f, 0.12f, -0.3f), new(0.62f, 0.12f, -0.3f), 0.12f))
            .Repeat(
                4,
                Vectors.Up * 0.31f,
                drawer =>
                    drawer
                        .Paint(colour.Shaded(0.8f), Finish.Paint)
                        .Box(new(0f, 0.44f, -0.45f), new(1.3f, 0.25f, 0.04f))
                        .Paint(Palette.Chrome, Finish.Metal)
                        .Box(new(0f, 0.49f, -0.49f), new(1f, 0.055f, 0.05f))
            );

    /// <summary>
    /// Profile points are (radius, height), and band n joins point n to point n + 1. Band 3 is
    /// therefore the wide belt from 0.47 to 0.88, painted white; null keeps the drum's colour.
    /// Adding a point below the belt means raising the 3.
    /// </summary>
    public static MeshBuilder Drum(this MeshBuilder m, Color colour) =>
        m.Paint(colour, Finish.Paint)
            .Lathe(
                [
                    new(0.5f, 0f),
                    new(0.46f, 0.08f),
                    new(0.46f, 0.42f),
                    new(0.5f, 0.47f),
                    new(0.5f, 0.88f),
                    new(0.46f, 0.93f),
                    new(0.46f, 1.27f),
                    new(0.5f, 1.35f),
                ],
                12,
                (band, _) => band == 3 ? new Coat(Palette.White, Finish.Paint) : null
            );

    /// <summary>Three shelves, each stocked in a space whose origin is the middle of its top.</summary>
    public static MeshBuilder Rack(this MeshBuilder m, float width, Action<MeshBuilder, int> stock)
    {
        // Each mirrored side has posts at z 0.4 and -0.4. They are 3.5 tall, which clears the top
        // shelf at 2.55.
        m.Paint(Palette.Blue, Finish.Satin)
            .Mirror(side =>
                side.Repeat(
                    2,
                    Vectors.Back * 0.8f,
                    post => post.Box(new(width / 2f, 1.75f, 0.4f), new(0.12f, 3.5f, 0.12f))
                )
            );
        for (int level = 0; level < 3; level++)
        {
            // Shelf tops come at 0.25, 1.40 and 2.55. The board is centred half its thickness
            // lower, so stock placed at y = 0 rests on it.
            float height = 0.25f + level * 1.15f;
            m.Paint(Palette.Orange, Finish.Satin).Box(new(0f, height - 0.06f, 0f), new(width, 0.12f, 0.9f));
            // The lambda captures the loop variable itself, so At has to run it before returning;
            // run later, it would see level as 3.
            m.At(Vectors.Up * height, shelf => stock(shelf, level));
        }

        return m;
    }

    /// <summary>
    /// Turning by -90 degrees about z lays the tyre's axis along x. The scale makes the radius 0.56
    /// * 0.85 = 0.476, which matches the lift of 0.47, and the width 0.42, which leaves 0.12
    /// between tyres. The row starts at x -1.8 and grows to the right, so it isn't centred.
    /// </summary>
    public static MeshBuilder TyreRow(this MeshBuilder m, int count) =>
        m.Repeat(
            count,
            Vectors.Right * 0.54f,
            row =>
                row.At(
                    new Vector3(-1.8f, 0.47f, 0f),
                    new Vector3(0f, 0f, -90f),
                    new Vector3(0.85f, 1.05f, 0.85f),
                    tyre => Tyre(tyre, Palette.Tyre.Shaded(1.5f))
                )
        );

    public static MeshBuilder TyreStack(this MeshBuilder m, int count)
    {
        // The step of 0.4 is the height of Tyre's profile, so each tyre rests on the one below.
        // Odd tyres shift by 0.07 and swap red for white; a count of zero adds nothing.
        for (int i = 0; i < count; i++)
            m.At(
                new Vector3(i % 2 * 0.07f, i * 0.4f, 0f),
                tyre => Tyre(tyre, i % 2 == 0 ? Palette.Red : Palette.White)
            );
        return m;
    }

    /// <summary>
    /// Tins are centred on x = 0: two stand at -0.32 and 0.32, three at -0.64, 0 and 0.64. Dividing
    /// by 2f matters, since integer division would push even counts off centre.
    /// </summary>
    public static MeshBuilder PaintTins(this MeshBuilder m, int count, int firstColour)
    {
        for (int i = 0; i < count; i++)
        {
            // From firstColour 6, two tins come out pink and then red. A negative firstColour can
            // give a negative index, which throws.
            Coat label = new(Paints[(firstColour + i) % Paints.Length], Finish.Satin);
            m.Paint(Palette.Chrome, Finish.Metal)
                .Lathe(
                    new Vector3((i - (count - 1) / 2f) * 0.64f, 0f, 0f),
                    Vectors.Up,
                    [new(0.26f, 0f), new(0.26f, 0.08f), new(0.26f, 0.52f), new(0.26f, 0.6f)],
                    8,
                    (band, _) => band == 1 ? label : null
                );
        }

        return m;
    }

    /// <summary>
    /// Vents and handle reach just past the front face at z -0.35; set any deeper, they would
    /// vanish inside the box.
    /// </summary>
    public static MeshBuilder Locker(this MeshBuilder m) =>
        m.Paint(Palette.Teal, Finish.Satin)
            .Box(new(0f, 1.2f, 0f), new(0.86f, 2.4f, 0.7f), 0.04f)
            .Paint(Palette.Panel)
            .Repeat(3, Vectors.Up * 0.13f, vent => vent.Box(new(0f, 1.85f, -0.35f), new(0.5f, 0.05f, 0.02f)))
            .Paint(Palette.Chrome, Finish.Metal)
            .Box(new(0.27f, 1.2f, -0.37f), new(0.07f, 0.3f, 0.05f));

    /// <summary>
    /// The stem starts at 0.18, the top of the plinth. The handles are whole rings whose inner
    /// parts lie hidden within the cup.
    /// </summary>
    public static MeshBuilder Trophy(this MeshBuilder m) =>
        m.Paint(Palette.WoodDark)
            .Box(new(0f, 0.09f, 0f), new(0.44f, 0.18f, 0.44f))
            .Paint(Palette.Gold, Finish.Metal)
            .Lathe([new(0.17f, 0.18f), new(0.05f, 0.28f), new(0.05f, 0.42f), new(0.24f, 0.58f), new(0.3f, 0.95f)], 10)
            .Mirror(side => side.Torus(new(0.31f, 0.73f, 0f), Vectors.Forward, 0.13f, 0.03f, 8, 4));

    /// <summary>
    /// The cone's profile begins at 0.08, on top of the base plate, and band 1, from 0.42 to 0.66,
    /// is the white stripe.
    /// </summary>
    public static MeshBuilder TrafficCone(this MeshBuilder m) =>
        m.Paint(Palette.Orange, Finish.Satin)
            .Box(new(0f, 0.04f, 0f), new(0.75f, 0.08f, 0.75f))
            .Lathe(
                [new(0.29f, 0.08f), new(0.21f, 0.42f), new(0.15f, 0.66f), new(0.06f, 1f)],
                10,
                (band, _) => band == 1 ? new Coat(Palette.White) : null
            );

    /// <summary>
    /// Crate's origin is at its underside, so both sizes stand on the floor. The small one still
    /// clears the big one after its 14 degree turn.
    /// </summary>
    public static MeshBuilder Crates(this MeshBuilder m) =>
        m.At(new Vector3(-0.6f, 0f, 0f), Vector3.Zero, new Vector3(1.15f), Crate)
            .At(new Vector3(0.6f, 0f, -0.1f), new Vector3(0f, 14f, 0f), new Vector3(0.8f), Crate);

    /// <summary>
    /// Fills a unit cube: the battens cover 0 to 0.14 and 0.86 to 1, and the core is a little
    /// smaller so that they stand proud.
    /// </summary>
    private static void Crate(MeshBuilder m) =>
        m.Paint(Palette.Wood)
            .Box(new(0f, 0.5f, 0f), new(0.94f))
            .Paint(Palette.Sand)
            .Repeat(2, Vectors.Up * 0.86f, batten => batten.Box(new(0f, 0.07f, 0f), new(1f, 0.14f, 1f)))
            .Box(new(0f, 0.5f, -0.47f), new(1.12f, 0.14f, 0.04f), new Vector3(0f, 0f, 42f));

    /// <summary>
    /// Only band 3, the outer face between heights 0.08 and 0.32, takes the tread colour. TyreRow
    /// and TyreStack depend on the outer radius of 0.56 and height of 0.4.
    /// </summary>
    private static void Tyre(MeshBuilder m, Color tread) =>
        m.Paint(Palette.Tyre.Shaded(1.3f), Finish.Satin)
            .Lathe(
                [
                    new(0.26f, 0.08f),
                    new(0.3f, 0f),
                    new(0.48f, 0f),
                    new(0.56f, 0.08f),
                    new(0.56f, 0.32f),
                    new(0.48f, 0.4f),
                    new(0.3f, 0.4f),
                    new(0.26f, 0.32f),
                ],
                10,
                (band, _) => band == 3 ? new Coat(tread, Finish.Satin) : null
            );

    /// <summary>
    /// The origin is in the jaw and the rest hangs below it, down to the ring at -1.05. The outline
    /// gives one half of the head; its last point dips back to y 0 to cut the jaw's notch.
    /// </summary>
    private static void Spanner(MeshBuilder m) =>
        m.Paint(Palette.Chrome, Finish.Metal)
            .Box(new(0f, -0.55f, 0f), new(0.1f, 0.9f, 0.04f))
            .Torus(new(0f, -1.05f, 0f), Vectors.Forward, 0.09f, 0.04f, 8, 4)
            .Prism(
                Outline.Mirrored(
                    new(0.05f, -0.16f),
                    new(0.15f, -0.04f),
                    new(0.14f, 0.14f),
                    new(0.06f, 0.16f),
                    new(0.05f, 0f)
                ),
                -0.02f,
                0.02f
            );
}
