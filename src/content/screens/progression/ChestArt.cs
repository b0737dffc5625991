/*
 * Paints a chest for each tier from signed distances, with no image files. A stack of figures is
 * put together from back to front, then each texel's colour is found by going down the stack from
 * the front and blending at the edges. A finished sprite is kept by tier, so the costly painting
 * happens on the first request and later ones share the result. The tier's number is the index
 * into both the colours and the kept sprites.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using Brantox.Progression;
using static Brantox.Content.Screens.Figure;

namespace Brantox.Content.Screens;

/// <summary>Paints the loot box of each tier, as a stack of outlined and bevelled shapes.</summary>
public static class ChestArt
{
    /// <summary>
    /// Texels along each side. Against Frame this gives 448 / 24, about 18.7 to a unit; the work
    /// grows with the square, 200,704 texels a chest.
    /// </summary>
    private const int Texels = 448;
    /// <summary>
    /// Units across the picture, with the origin at its centre, so shapes must keep within -12 to
    /// 12.
    /// </summary>
    private const float Frame = 24f;
    /// <summary>
    /// Width of the outline in units, half of it inside a shape's edge and half outside.
    /// </summary>
    private const float Line = 0.26f;
    /// <summary>
    /// How far, in units, the shading looks past a point to find a nearby edge.
    /// </summary>
    private const float Bevel = 0.42f;

    /// <summary>
    /// Indexed by the tier's number, so the order must follow the enum, and a tier without an entry
    /// here would throw.
    /// </summary>
    private static readonly Livery[] Liveries =
    [
        new(Color.Hex(0x96552E), Color.Hex(0xF09A52), Ink.Green),
        new(Color.Hex(0x2F72D6), Color.Hex(0xD9E4F5), Ink.Sky),
        new(Color.Hex(0xD62F45), Ink.Yellow, Ink.Green),
        new(Color.Hex(0x7B3FE4), Color.Hex(0xA8F2FF), Color.Hex(0xFF5FB0)),
    ];

    /// <summary>
    /// Must stay below Liveries: static fields are initialised in the order they are written, and
    /// this one reads its length.
    /// </summary>
    private static readonly Sprite?[] Painted = new Sprite?[Liveries.Length];

    /// <summary>By tier.</summary>
    public static Sprite[] All => [.. Enum.GetValues<LootBox.Tier>().Select(Of)];

    public static Color ColorOf(LootBox.Tier tier) => Liveries[(int)tier].Wood;

    public static Sprite Of(LootBox.Tier tier) => Painted[(int)tier] ??= Paint(Layers(tier, Liveries[(int)tier]));

    // From the back to the front.
    private static (Figure Shape, Color Color)[] Layers(LootBox.Tier tier, Livery livery)
    {
        Figure body = Polygon(-8.8f, 0, 8.8f, 0, 7.9f, -7.4f, -7.9f, -7.4f).Grow(0.5f);
        // The first box runs from y = -6.2 to 8.2 and the second keeps what is above 0, which
        // leaves a rounded top over a flat underside.
        Figure lid = Box(0, 1, 19.4f, 14.4f, 5.2f) & Box(0, 6, 22, 12);
        // Longer than the chest on purpose: the layer list trims the straps to the chest's outline
        // grown by 0.45, so they follow its shape and stand slightly proud.
        Figure straps = Box(5.9f, 0, 2.7f, 22).Mirror();
        Figure rivets = (Disc(5.9f, 6.1f, 0.52f) + Disc(5.9f, 3.3f, 0.52f) + Disc(5.9f, -3.7f, 0.52f)).Mirror();
        Figure plate = Polygon(-2.3f, 2.5f, 2.3f, 2.5f, 2.3f, -2, 0, -4.1f, -2.3f, -2).Grow(0.8f);
        Figure keyhole = Disc(0, 0.4f, 1.15f) + Polygon(0, 0.6f, 0.95f, -2.4f, -0.95f, -2.4f);
        // Built for each tier, but Bronze shows the keyhole in its place.
        Figure jewel =
            tier == LootBox.Tier.Gold
                ? Star(5, 2.2f, 1.05f).Grow(0.2f).Move(0, -0.3f)
                : Polygon(0, 2.1f, 1.8f, -0.3f, 0, -2.9f, -1.8f, -0.3f).Grow(0.15f);
        // The right star reaches x = 9.6 + 1.7 = 11.3; with the outer halo of 0.624 it ends at
        // 11.924, just inside the frame's 12.
        Figure sparkles = Star(4, 2.6f, 0.6f).Move(-8.4f, 7.8f) + Star(4, 1.7f, 0.42f).Move(9.6f, -3.6f);
        return
        [
            (Box(6.4f, -8.3f, 4.2f, 2.6f, 0.9f).Mirror(), livery.Metal.Shaded(0.75f)),
            (body, livery.Wood.Shaded(0.8f)),
            (body & Box(0, -1, 22, 5.4f), livery.Wood.Shaded(0.72f)),
            (lid, livery.Wood.Shaded(1.14f)),
            (lid & Box(0, 2.4f, 22, 6.4f), livery.Wood.Shaded(1.04f)),
            (lid & Box(0, 1, 22, 4.6f), livery.Wood.Shaded(0.95f)),
            (straps & (lid + body).Grow(0.45f), livery.Metal),
            (Box(0, -7.1f, 18.2f, 2.1f, 0.8f), livery.Metal.Shaded(0.88f)),
            (Box(0, -0.9f, 19.8f, 1.9f, 0.7f), livery.Metal.Shaded(0.86f)),
            (Box(0, 0.8f, 20.8f, 2.1f, 0.8f), livery.Metal),
            (rivets, Color.Lerp(livery.Metal, Color.White, 0.5f)),
            (plate, Color.Lerp(livery.Metal, Color.White, 0.12f)),
            tier == LootBox.Tier.Bronze ? (keyhole, Ink.Outline) : (jewel, livery.Jewel),
            .. tier >= LootBox.Tier.Gold ? [(sparkles, Color.White)] : Array.Empty<(Figure, Color)>(),
        ];
    }

    /// <summary>
    /// Each pass of the parallel loop writes only its own row and just reads the layers, so no lock
    /// is needed.
    /// </summary>
    private static Sprite Paint((Figure Shape, Color Color)[] layers)
    {
        var texture = new Texture(Texels, Texels) { Mipmaps = true, DeviceOnly = true };
        Parallel.For(
            0,
            Texels,
            y =>
            {
                // Samples the middle of a texel: x = 0 gives 0.5 * 24 / 448 - 12, about -11.97,
                // and x = 447 gives 11.97.
                for (int x = 0; x < Texels; x++)
                    texture.Pixels[y * Texels + x] = ColorAt(
                        layers,
                        new Vector2(x + 0.5f, y + 0.5f) * (Frame / Texels) - new Vector2(Frame / 2f),
                        layers.Length - 1,
                        float.MaxValue
                    );
            }
        );
        return new Sprite(texture);
    }

    /// <summary>Looks down through the layers only as far as the first that covers the point.</summary>
    private static Color ColorAt((Figure Shape, Color Color)[] layers, Vector2 point, int top, float nearestAbove)
    {
        // Under the last layer, nearestAbove is the distance to the nearest of all the shapes, so
        // this draws one halo round the whole chest, 2.4 * 0.26 = 0.624 wide.
        if (top < 0)
            return Ink.Outline.WithAlpha(Coverage(nearestAbove - 2.4f * Line));

        (Figure shape, Color color) = layers[top];
        float distance = shape.DistanceTo(point);
        float cover = Coverage(distance - Line / 2f);
        // A fully covered point needs nothing from below, so the descent ends there; the default
        // colour then has no weight in the final blend.
        Color below = cover < 1f ? ColorAt(layers, point, top - 1, MathF.Min(nearestAbove, distance)) : default;
        if (cover <= 0f)
            return below;

        Color deep = color * color;
        // Darkens towards the lower right. At the origin the share is 4 / 16 = 0.25, so 10% of the
        // deep colour is mixed in.
        Color face = Color.Lerp(color, deep, 0.4f * Maths.InverseLerp(-4f, 12f, point.X - point.Y * 0.6f));
        // Lightens the upper left rim: there a point moved up and to the left falls outside the
        // shape, its distance turns positive, and Coverage of the negated value goes to 1.
        face = Color.Lerp(
            face,
            Color.White,
            0.45f * Coverage(-shape.DistanceTo(point + new Vector2(-Bevel / 2f, Bevel)))
        );
        face = Color.Lerp(face, deep.Shaded(0.75f), 0.6f * Coverage(-shape.DistanceTo(point - new Vector2(0f, Bevel))));
        face = Color.Lerp(face, Color.White, 0.16f * Coverage(MathF.Abs(point.X - point.Y * 0.7f + 6.5f) - 1.3f));
        Color line = Color.Lerp(Ink.Outline, deep, 0.2f);
        // The outline shows where the distance lies within 0.13 of the edge on either side, and
        // the face further in.
        return Color.Lerp(below, Color.Lerp(line, face, Coverage(distance + Line / 2f)).WithAlpha(1f), cover);
    }

    /// <summary>
    /// Turns a signed distance, negative inside, into opacity over one texel: 1 at half a texel
    /// inside, 0.5 on the edge, 0 at half a texel outside.
    /// </summary>
    private static float Coverage(float distance) => Maths.Clamp01(0.5f - distance * Texels / Frame);

    private sealed record Livery(Color Wood, Color Metal, Color Jewel);
}
