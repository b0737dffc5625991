/*
 * Builds the cottages, shops and clock tower once, when the type is initialised, from the wall,
 * gable and window helpers in Masonry. Cottage and Shop follow the same path: walls, roof, windows
 * by storey, front details, then AsBuilding, which builds the mesh and sets Bulk and a plain box
 * as Screen. Shop goes further and replaces that Screen with one that adds the awning, the sign
 * and any gable. The awning and gable constants are shared by the mesh and the screen, so that the
 * two agree.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>Where people live and shop.</summary>
internal static class Houses
{
    public const float ShopWidth = 12f;
    public const float ShopDepth = 11f;

    /// <summary>
    /// Half the gable's width, 5.5. The eaves add 0.7, so the roof reaches 6.2 and covers the
    /// walls, which end at 5.95.
    /// </summary>
    private const float GableHalf = ShopWidth / 2f - 0.5f;
    private const float GableRise = 4.5f;
    private const int AwningStripes = 7;
    private const float AwningStripe = 1.5f;

    /// <summary>
    /// Static initialisers run in the order they are written, so these colours must stay above
    /// Cottages and Shops, which would otherwise read them before they are set.
    /// </summary>
    private static readonly Color Mint = Color.Hex(0x9ADFC3);
    private static readonly Color Butter = Color.Hex(0xFFDD85);
    private static readonly Color Salmon = Color.Hex(0xF7977A);
    private static readonly Color Powder = Color.Hex(0x92C5F2);
    private static readonly Color Lilac = Color.Hex(0xC9AEEB);

    public static Prop[] Cottages { get; } =
    [
        Cottage(Palette.Plaster, Palette.Brick, 1),
        Cottage(Butter, Palette.Slate, 2),
        Cottage(Palette.White, Palette.Red.Shaded(0.85f), 2),
        Cottage(Powder, Palette.Brick, 1),
    ];

    public static Prop Cabin { get; } = Cottage(Palette.Wood, Palette.FoliageDark, 1);

    public static Prop[] Shops { get; } =
    [
        Shop(Salmon, Palette.Teal, 2, gabled: true),
        Shop(Mint, Palette.Pink, 3, gabled: false),
        Shop(Butter, Palette.Red, 2, gabled: false),
        Shop(Powder, Palette.Orange, 3, gabled: true),
        Shop(Palette.Brick, Palette.Foliage, 4, gabled: false),
        Shop(Lilac, Palette.Yellow, 2, gabled: true),
        Shop(Palette.Plaster, Palette.Blue, 3, gabled: true),
    ];

    /// <summary>
    /// The clock face is drawn in the wall's own space, where -z points outwards. Its layers step
    /// out from -0.06 to -0.14 to -0.22, so that rim, lit dial and hands do not flicker through one
    /// another. Bulk and Screen stop at 24 and leave out the spire, which rises to 34.
    /// </summary>
    public static Prop ClockTower { get; } =
        new MeshBuilder("ClockTower")
            .Walls(Palette.Plaster, 7f, 24f, 7f)
            .Paint(Palette.Brick)
            .Block(Vectors.Up * 16f, 7.8f, 0.7f, 7.8f)
            .Paint(Palette.Teal.Shaded(0.8f))
            .Taper(Vectors.Up * 24f, new(8.6f), new(0.2f), 10f)
            .OnWalls(
                7f,
                7f,
                (wall, _) =>
                    wall.Window(new(0f, 11f, 0f), 1.4f, 4f)
                        .Paint(Palette.Navy)
                        .Disc(new(0f, 20.3f, -0.06f), Vectors.Back, 2.8f)
                        .Paint(Palette.Headlamp, Finish.Lamp)
                        .Disc(new(0f, 20.3f, -0.14f), Vectors.Back, 2.4f)
                        .Paint(Palette.Navy)
                        .Pane(new(0f, 21.1f, -0.22f), 0.35f, 2f)
                        .Pane(new(0.6f, 20.3f, -0.22f), 1.5f, 0.35f)
            )
            .AsBuilding(7f, 24f, 7f);

    /// <summary>
    /// The chimney starts inside the roof, at height + 1, and ends at height + 5, half a metre
    /// above the ridge. Bulk and Screen rise to height + 2, halfway up the gable.
    /// </summary>
    private static Prop Cottage(Color wall, Color tiles, int storeys)
    {
        const float Width = 9f;
        const float Depth = 11f;
        float height = storeys * Masonry.Storey;
        var mesh = new MeshBuilder("Cottage")
            .Walls(wall, Width, height, Depth)
            .Gable(wall, tiles, Width, height, 4f, Depth);
        // A 9 wide wall gets two windows, centred 2.25 either side of the middle, which leaves
        // room for the 1.6 wide door. From 10.2 wide there would be a third, right behind the
        // door.
        for (int storey = 0; storey < storeys; storey++)
            mesh.OnWalls(Width, Depth, (side, width) => side.Windows(width, 2.1f + storey * Masonry.Storey));
        return mesh.Paint(tiles)
            .Pane(new(0f, 1.3f, -Depth / 2f - 0.1f), 1.6f, 3f)
            .Paint(Palette.Brick)
            .Block(new(2.2f, height + 1f, 2f), 1.2f, 4f, 1.2f)
            .AsBuilding(Width, height + 2f, Depth);
    }

    private static Prop Shop(Color wall, Color accent, int storeys, bool gabled)
    {
        // The extra metre goes to the ground floor, so two storeys come to 8.6.
        float height = storeys * Masonry.Storey + 1f;
        var mesh = new MeshBuilder("Shop").Walls(wall, ShopWidth - 0.1f, height, ShopDepth);
        if (gabled)
            mesh.Gable(
                wall,
                storeys == 2 ? Palette.Brick : Palette.Slate,
                2f * GableHalf,
                height,
                GableRise,
                ShopDepth
            );
        else
            mesh.Paint(Palette.White).Block(Vectors.Up * height, ShopWidth + 0.7f, 0.8f, ShopDepth + 0.9f);

        // Starts at 1 because the ground floor belongs to ShopFront. The first row is centred on
        // 6.8, and the top row's frames end 0.65 below the wall's top whatever the number of
        // storeys.
        for (int storey = 1; storey < storeys; storey++)
        {
            float y = 3f + storey * Masonry.Storey;
            mesh.At(Vectors.Back * ShopDepth / 2f, front => front.Windows(ShopWidth, y))
                .Mirror(side =>
                    side.At(Vectors.Left * ShopWidth / 2f, Vectors.Up * 90f, end => end.Windows(ShopDepth - 2f, y))
                );
        }

        Prop shop = mesh.At(Vectors.Back * ShopDepth / 2f, front => ShopFront(front, accent))
            .AsBuilding(ShopWidth - 0.2f, height, ShopDepth);
        // AsBuilding has set Screen, so it is not null here. The copy below calls it first, to
        // keep the box of walls, then adds to it.
        Action<MeshBuilder> walls = shop.Screen!;
        return shop with
        {
            Screen = sight =>
            {
                walls(sight);
                sight.At(Vectors.Back * ShopDepth / 2f, ShopFrontScreen);
                if (gabled)
                    sight.Prism(
                        [new(-GableHalf, height), new(0f, height + GableRise), new(GableHalf, height)],
                        -ShopDepth / 2f,
                        ShopDepth / 2f
                    );
            },
        };
    }

    // The awning, as a slab along its slope, and the lamp sign that stands out above it.
    private static void ShopFrontScreen(MeshBuilder sight) =>
        sight
            .Box(new(0f, 4.2f, -1.2f), new(AwningStripes * AwningStripe, 0.2f, 2.9f), new Vector3(-33.7f, 0f, 0f))
            .Box(new(5.3f, 6.6f, -1.2f), new(0.3f, 2f, 2f));

    /// <summary>
    /// Works in the front wall's space, with -z towards the street. The awning falls from (5, 0) to
    /// (3.4, -2.4) in y and z, a slope of 33.7 degrees and 2.9 long, which are the figures
    /// ShopFrontScreen uses; change both together, and likewise the sign's box.
    /// </summary>
    private static void ShopFront(MeshBuilder mesh, Color accent)
    {
        const int Stripes = AwningStripes;
        const float Stripe = AwningStripe;
        mesh.Window(new(-1.4f, 1.9f, 0f), 6.6f, 2.4f)
            .Paint(accent)
            .Pane(new(3.9f, 1.5f, -0.08f), 1.8f, 3f)
            .Paint(accent, Finish.Lamp)
            .Box(new(5.3f, 6.6f, -1.2f), new(0.3f, 2f, 2f));
        // Seven stripes of 1.5 run from -5.25 to 5.25. The odd count puts the accent colour at
        // both ends.
        for (int i = 0; i < Stripes; i++)
        {
            (float left, float right) = ((i - Stripes / 2f) * Stripe, (i + 1 - Stripes / 2f) * Stripe);
            mesh.Paint(i % 2 == 0 ? accent : Palette.White, Finish.Reflective)
                .Sheet(new(left, 3.4f, -2.4f), new(left, 5f, 0f), new(right, 5f, 0f), new(right, 3.4f, -2.4f))
                .Pane(new((left + right) / 2f, 3.15f, -2.4f), Stripe, 0.5f);
        }

        mesh.Mirror(end =>
            end.Sheet(
                new(Stripes * Stripe / 2f, 3.4f, -2.4f),
                new(Stripes * Stripe / 2f, 5f, 0f),
                new(Stripes * Stripe / 2f, 3.4f, 0f)
            )
        );
    }
}
