/*
 * Paints the picture of a trail from signed distances instead of loading an image. Build lists
 * coloured figures from back to front, with the plume first and the tailpipe over it, and ColourAt
 * blends them for each texel. The figures are placed in units from the centre of the picture, 12
 * to each edge, and ColourAt turns distances into texels to soften the edges and add a dark
 * outline round the whole.
 */
using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Interface;
using static Brantox.Content.Screens.Figure;

namespace Brantox.Content.Vehicles;

/// <summary>The trails' pictures, each drawn streaming up and to the right from a tailpipe.</summary>
public static class TrailIcons
{
    private const int Texels = 160;
    /// <summary>
    /// The width of the picture in drawing units, so one unit is 160 / 24, or about 6.7 texels.
    /// </summary>
    private const float Span = 24f;
    /// <summary>
    /// In drawing units: 0.6 comes to 4 texels.
    /// </summary>
    private const float OutlineWidth = 0.6f;

    public static Sprite Build(string name)
    {
        (Figure Shape, Color Colour)[] layers =
        [
            .. Plume(name),
            (Box(-8.2f, -7.2f, 5.5f, 3.6f), Palette.Steel),
            (Box(-5.8f, -7.2f, 1.8f, 4.6f), Palette.Chrome),
        ];
        return new Sprite(
            Texture.Paint(Texels, Texels, (u, v) => ColourAt(layers, new Vector2(u - 0.5f, v - 0.5f) * Span))
        )
        {
            Name = name,
        };
    }

    /// <summary>
    /// Any name without a case, Trail_Rainbow among them, gets the rainbow, so a new trail needs a
    /// case here to have a picture of its own. The rainbow's rings step by 1.7 but are 1.9 wide,
    /// and the overlap hides any gap between colours. Fire lists its largest flame first, or the
    /// smaller ones would be covered.
    /// </summary>
    private static (Figure, Color)[] Plume(string name) =>
        name switch
        {
            "Trail_Smoke" =>
            [
                (Disc(2f, 4f, 4.2f) + Disc(6.5f, 5.5f, 4f) + Disc(6f, 1f, 3.6f), Palette.Snow),
                (Disc(0.5f, -2.5f, 2.8f) + Disc(3f, -3.5f, 2.1f) + Disc(-2.6f, -6.3f, 1.5f), Palette.Chrome),
            ],
            "Trail_Bubbles" =>
            [
                .. Bubble(5f, 5f, 5f),
                .. Bubble(-3.5f, 2f, 3f),
                .. Bubble(4.5f, -4.8f, 3f),
                .. Bubble(-1.8f, -4.8f, 1.8f),
            ],
            "Trail_Sparks" =>
            [
                (
                    Stroke(1.2f, -3.5f, -4f, -2f, 3f)
                        + Stroke(1.2f, -2f, -5f, 2f, 0.5f)
                        + Stroke(1.2f, -2f, -7f, 4f, -5.5f),
                    Palette.Orange
                ),
                (
                    Star(4, 5.5f, 1.7f).Move(5f, 5f)
                        + Star(4, 3.2f, 1.1f).Move(-2.5f, 7f)
                        + Star(4, 3.2f, 1.1f).Move(7.6f, -4f),
                    Palette.Yellow
                ),
            ],
            "Trail_Confetti" => [.. Enumerable.Range(0, 11).Select(Scrap)],
            "Trail_Fire" =>
            [
                (Flame(1f), Palette.TailLamp),
                (Flame(0.72f), Palette.Orange),
                (Flame(0.42f), Palette.Yellow),
            ],
            _ =>
            [
                .. Trails.Spectrum.Select(
                    (colour, i) => (Ring(9f, -8.5f, 17f - i * 1.7f, 1.9f) & Box(0f, 2f, 20f, 19f), colour)
                ),
            ],
        };

    /// <summary>
    /// The highlight is sized from the radius, so bubbles of any size look alike.
    /// </summary>
    private static (Figure, Color)[] Bubble(float x, float y, float radius) =>
        [(Disc(x, y, radius), Color.Hex(0x8FE3FF)), (Arc(x, y, radius * 0.6f, 90f, 170f, radius * 0.25f), Color.White)];

    /// <summary>
    /// Spins a scrap on the spot, pushes it out, swings it round into a fan and moves the fan to
    /// the tailpipe; in another order the turns would act about the wrong point. The remainder
    /// scatters the angles between 8 and 88 degrees: scrap 3 goes out 7.65 units at 8 + 111 % 80 =
    /// 39 degrees.
    /// </summary>
    private static (Figure, Color) Scrap(int i) =>
        (
            Box(0f, 0f, 3.6f, 2.1f, 0.3f)
                .Turn(i * 53f)
                .Move(4.5f + i * 1.05f, 0f)
                .Turn(8f + i * 37f % 80f)
                .Move(-5f, -7f),
            Trails.Spectrum[i % Trails.Spectrum.Length]
        );

    /// <summary>
    /// Scaling comes before the move, so flames of different sizes grow from the same point at the
    /// tailpipe.
    /// </summary>
    private static Figure Flame(float size) =>
        (Disc(4.5f, 0f, 4.4f) + Polygon(4f, 4.3f, 14f, 5.5f, 11f, 2.2f, 20f, 0f, 11f, -2f, 14f, -5.2f, 4f, -4.3f))
            .Scale(size)
            .Turn(45f)
            .Move(-4.5f, -6.5f);

    private static Color ColourAt((Figure Shape, Color Colour)[] layers, Vector2 point)
    {
        // The share of a texel that a shape covers: half on its edge, all from half a texel
        // inside, and none from half a texel outside.
        static float Cover(float distance) => Maths.Clamp01(0.5f - distance * Texels / Span);

        (Color colour, float nearest) = (Palette.Navy, float.MaxValue);
        // Later layers cover earlier ones. The nearest distance is that of all the shapes joined
        // together, whatever their order.
        foreach ((Figure shape, Color own) in layers)
        {
            float distance = shape.DistanceTo(point);
            (colour, nearest) = (Color.Lerp(colour, own, Cover(distance)), MathF.Min(nearest, distance));
        }
        // Navy, the starting colour, shows where no shape covers the point. The alpha lets it
        // reach 0.6 units past the joined shapes, which makes the outline, and then fades to
        // nothing.
        return colour.WithAlpha(Cover(nearest - OutlineWidth));
    }
}
