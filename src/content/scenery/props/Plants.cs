/*
 * Builds the low plants once, when the type is initialised, and groups them in arrays by use, with
 * one method for each shape and the colour and size passed in. Tufts and flowers share Blades,
 * which returns an unbuilt MeshBuilder so that Posy can add blooms before building. Grass,
 * flowers, toadstools and sunflowers are marked Small and set neither Bulk nor Breakage, whereas
 * bushes and cacti set both. Crops are strips with a Span, meant to be laid end to end.
 */
using System.Numerics;
using Brantox.Content.Effects;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>What grows low: bushes, flowers, crops, reeds and cacti.</summary>
internal static class Plants
{
    private const float RowLength = 12f;

    /// <summary>
    /// Must stay above Cacti, whose initialiser reads it through Cactus.
    /// </summary>
    private static readonly Color CactusGreen = Color.Hex(0x4FA562);

    public static Prop[] Bushes { get; } = [Bush(Palette.Foliage), Bush(Palette.GrassDark), Bush(Palette.GrassLight)];
    public static Prop[] Scrub { get; } = [Tuft(Palette.Wheat, 1f), Tuft(Color.Hex(0x9CA85B), 1.2f)];
    public static Prop[] Flowers { get; } =
    [.. new[] { Palette.White, Palette.Yellow, Palette.Red, Palette.Violet, Palette.Pink }.Select(Posy)];
    public static Prop[] Tufts { get; } = [Tuft(Palette.GrassDark, 0.9f), Tuft(Palette.GrassLight, 0.8f)];
    public static Prop[] Undergrowth { get; } = [Tuft(Palette.Foliage, 1.4f), Tuft(Palette.Grass, 1.1f), Toadstool()];
    public static Prop Reeds { get; } = Tuft(Color.Hex(0x7FA93C), 2.2f);
    public static Prop[] Cacti { get; } = [Cactus(6f, 1), Cactus(4.4f, 2)];

    /// <summary>The rows of each kind of field, which repeat across it.</summary>
    public static Prop[][] Fields { get; } =
    [
        [Crop(Palette.Wheat, 1.5f), Crop(Palette.Gold, 1.4f)],
        [Crop(Color.Hex(0x9A72E0), 1f), Crop(Color.Hex(0xB48CF0), 1f)],
        [Crop(Palette.Red, 0.9f), Crop(Palette.Yellow, 0.9f), Crop(Palette.Pink, 0.9f), Crop(Palette.White, 0.9f)],
        [Crop(Palette.Foliage, 1.6f), Crop(Palette.GrassLight, 1.4f)],
    ];

    /// <summary>
    /// The stem leans to z = 0.1 while the head sits at -0.1, so the flower hides the stem's tip.
    /// Within the head, the dark centre lies 0.04 in front of the petals to keep the two from
    /// flickering.
    /// </summary>
    public static Prop Sunflower { get; } =
        new(
            new MeshBuilder("Sunflower")
                .Paint(Palette.Foliage)
                .Stem(Vector3.Zero, new(0f, 2.8f, 0.1f), 0.14f, 0f, sides: 3)
                .Sheet(new(0f, 0.9f, 0f), new(-0.7f, 1.6f, 0f), new(0.7f, 1.5f, 0f))
                .At(
                    new Vector3(0f, 2.4f, -0.1f),
                    head =>
                        head.Paint(Palette.Yellow)
                            .Sheet(Outline.Circle(0.6f, 7).AtZ(0f))
                            .Paint(Palette.WoodDark)
                            .Figure(-0.04f, Outline.Circle(0.3f, 5))
                )
                .Build(),
            0.3f
        )
        {
            Small = true,
        };

    /// <summary>
    /// The blob reaches from about -0.8 to 1.8, so its underside is buried and no gap shows on a
    /// slope. DarkenBelow comes after the blob because it works on what has been drawn.
    /// </summary>
    private static Prop Bush(Color leaves) =>
        new(
            new MeshBuilder("Bush")
                .Tone(0.06f)
                .Paint(leaves)
                .Blob(new(0f, 0.5f, 0f), new(1.7f, 1.3f, 1.4f), 0.16f)
                .DarkenBelow(1.2f)
                .Build(),
            1f
        )
        {
            // Smaller than the leaves, which are about 3.4 across, so the outer foliage lies
            // outside Bulk.
            Bulk = new(2.4f, 1.6f, 2.2f),
            Breakage = Breakage.Bush with { Layer = GameLayers.LargeGroundDetail },
        };

    private static Prop Tuft(Color color, float height) => new(Blades(color, height).Build(), 0.3f) { Small = true };

    /// <summary>
    /// The tip leans out by 0.45 of the height, so tall and short tufts spread at the same angle:
    /// reeds of 2.2 lean out 0.99.
    /// </summary>
    private static MeshBuilder Blades(Color color, float height) =>
        new MeshBuilder("Tuft")
            .Paint(color)
            .Around(
                Vectors.Up,
                3,
                blade => blade.Sheet(new(-0.25f, 0f, 0.05f), new(0.1f, height, height * 0.45f), new(0.25f, 0f, 0.05f))
            );

    /// <summary>
    /// The blooms go round the same axis in the same three steps as the blades, so each stands just
    /// beyond a blade's tip.
    /// </summary>
    private static Prop Posy(Color petals) =>
        new(
            Blades(Palette.GrassDark, 0.6f)
                .Paint(petals, new Finish(Glow: 70))
                .Around(Vectors.Up, 3, bloom => bloom.Stem(new(0.05f, 0.48f, 0.4f), new(0.05f, 0.78f, 0.45f), 0.3f, 0f))
                .Build(),
            0.3f
        )
        {
            Small = true,
        };

    /// <summary>
    /// The cap starts at 0.5, below the stalk's end at 0.55, which hides the join.
    /// </summary>
    private static Prop Toadstool() =>
        new(
            new MeshBuilder("Toadstool")
                .Paint(Palette.Plaster)
                .Post(Vector3.Zero, 0.55f, 0.2f, sides: 3)
                .Paint(Palette.Red)
                .Cone(new(0f, 0.5f, 0f), new(0f, 0.9f, 0f), 0.6f, 0.2f, sides: 5)
                .Build(),
            0.3f
        )
        {
            Small = true,
        };

    /// <summary>
    /// The cross-section has points at just two heights, -0.4 and the crop's own, so the test for Y
    /// below 0 picks out the buried foot and darkens it. Span equals the length of the prism; if
    /// they differed, rows laid end to end would gap or overlap.
    /// </summary>
    private static Prop Crop(Color color, float height)
    {
        Vector2[] ridge = [new(-1.15f, -0.4f), new(-0.6f, height), new(0.6f, height), new(1.15f, -0.4f)];
        Mesh row = new MeshBuilder("Crop")
            .Tone(0.05f)
            .Paint(color)
            .Prism(ridge, -RowLength / 2f, RowLength / 2f)
            .Recolor((point, paint) => point.Y < 0f ? Color.Lerp(paint, Palette.FoliageDark, 0.7f) : paint)
            .Build();
        return new Prop(row, 1f) { Span = RowLength, SteepestGround = 0.35f };
    }

    /// <summary>
    /// Limb and Arm are local functions that draw into the captured mesh, so it must exist before
    /// they run and be built after the last of them.
    /// </summary>
    private static Prop Cactus(float height, int seed)
    {
        var mesh = new MeshBuilder("Cactus", seed);
        mesh.Tone(0.07f).Paint(CactusGreen);
        // The foot is at y = -1, so the extra metre of length brings the tip to exactly the given
        // height.
        Limb(Vectors.Down, height + 1f, 0.62f);
        Arm(1.5f, height * 0.4f);
        Arm(-1.4f, height * 0.55f);
        // Bulk fits the trunk, 1.24 across, and leaves out the arms.
        return new Prop(mesh.DarkenBelow(2f).Build(), 1.4f)
        {
            Bulk = new(1.3f, height, 1.3f),
            Breakage = Breakage.Tree with { Burst = Bursts.Of(CactusGreen), Damage = 0.25f },
            SteepestGround = 0.5f,
        };

        void Limb(Vector3 foot, float length, float radius) =>
            mesh.Lathe(
                foot,
                Vectors.Up,
                [new(radius, 0f), new(radius, length - radius * 0.7f), new(0f, length)],
                sides: 5
            );

        // A stub from the trunk's axis, then an upright limb that starts 0.3 below the stub's end
        // to cover the joint. The higher arm starts at 0.55 of the height and is 0.36 of it long,
        // so it ends at 0.91, below the trunk's tip: 5.46 on a cactus of 6.
        void Arm(float x, float y)
        {
            mesh.Stem(new(0f, y - 0.2f, 0f), new(x, y + 0.3f, 0f), 0.4f, 0.4f);
            Limb(new(x, y, 0f), height * 0.36f, 0.44f);
        }
    }
}
