/*
 * Builds one hidden card that the loot box screen takes as its template. It holds the parts for
 * all kinds of loot at once, such as coin, gem, vehicle and paint, one over another, so a card
 * must be set up for its loot before it is shown. Order matters, as later children lie over
 * earlier ones.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The face of a card from a loot box.</summary>
public static class LootCardLayout
{
    /// <summary>
    /// The border adds 12 to this, 6 on each side, and the glint's path is measured by it as well.
    /// </summary>
    private const float Width = 310f;
    private const float Height = 420f;
    private const float BarHeight = 56f;
    /// <summary>
    /// Space between the card's edge and its bands, which are therefore 310 - 28 = 282 wide.
    /// </summary>
    private const float Rim = 14f;

    /// <summary>
    /// The edges are added from the deepest to the nearest, so that the least turned lies on top.
    /// The mask on BorderFrame keeps the glint within the card.
    /// </summary>
    public static SceneObject Build() =>
        Area(
                "LootCard",
                Width,
                Height,
                Glow("Halo", 700f, Ink.Sky.WithAlpha(0.45f)),
                Edge(3),
                Edge(2),
                Edge(1),
                Card("Border", Width + 12f, Height + 12f, Ink.White),
                Card("BorderFrame", Width, Height, Ink.White, Glint())
                    .With(new Mask(), new TweenColor { duration = 0.6f, ignoreTimeScale = true }),
                Glow("Gradient", Width, Ink.White),
                Rays("Rays", Width * 1.2f, Ink.White.WithAlpha(0.5f)),
                Emblem("LootImage", Icons.Coin, 250f),
                Emblem("GemImage", Icons.Gem, 230f),
                Picture("VehicleImage", 290f, 290f).At(Anchor.Center, 0f, 24f),
                Tile("PaintSwatchBG", 168f, 52f, Ink.Outline).At(Anchor.Bottom, 0f, 82f),
                Swatch("PaintSwatch", 152f),
                Swatch("SecondaryPaintSwatch", 52f).At(Anchor.Bottom, 50f, 90f),
                Band("TopBar", Anchor.Top, Heading("TopText", "", 26f)),
                Band("BottomBar", Anchor.Bottom, Heading("BottomText", "", 32f).Tinted(Ink.Yellow)),
                Area(
                        "ProgressBar",
                        220f,
                        28f,
                        Bar("Background", 220f, 28f, Ink.Green, "Foreground"),
                        Heading("Text", "", 18f)
                    )
                    .At(Anchor.Bottom, 0f, 80f),
                Confetti()
            )
            .With(Flip())
            .Hidden();

    /// <summary>
    /// Opens the card from no width at all. The curve reaches 1.12 at 0.6 of the time, 0.21 seconds
    /// in, so the card swells past its full size before it settles.
    /// </summary>
    private static TweenScale Flip() =>
        new()
        {
            from = new Vector3(0f, 0.6f, 1f),
            duration = 0.35f,
            ignoreTimeScale = true,
            curve = new Curve(new CurveKey(0f, 0f, 0f, 3f), new CurveKey(0.6f, 1.12f), new CurveKey(1f, 1f)),
        };

    /// <summary>
    /// Each step back turns 4 degrees further: -4, -8, -12.
    /// </summary>
    private static SceneObject Edge(int depth) =>
        Card($"CardBehindBorder{depth}", Width, Height, Ink.Slate).Turned(-4f * depth).Hidden();

    /// <summary>
    /// The second swatch is placed again by its caller, 50 to the right: 152 / 2 - 52 / 2 = 50, so
    /// its right edge meets that of the first.
    /// </summary>
    private static SceneObject Swatch(string name, float width) =>
        Area(name, width, 36f).With(new Image()).At(Anchor.Bottom, 0f, 90f);

    private static SceneObject Band(string name, Anchor edge, SceneObject text) =>
        Tile(name, Width - 2f * Rim, BarHeight, Ink.Outline.WithAlpha(0.8f))
            .At(edge, 0f, Rim)
            .With(text.Fill(10f, 4f, 10f, 4f));

    /// <summary>
    /// Starts and ends a full card's width from the centre, outside the frame. At 546 tall it still
    /// spans the card's 420 once turned by 20 degrees. It is hidden and does not play by itself, so
    /// it must be both shown and started.
    /// </summary>
    private static SceneObject Glint() =>
        Area("Glint", 64f, Height * 1.3f)
            .With(
                new Image { Color = Color.White.WithAlpha(0.4f) },
                new TweenPosition
                {
                    from = new Vector3(-Width, 0f, 0f),
                    to = new Vector3(Width, 0f, 0f),
                    duration = 0.6f,
                    playOnAwake = false,
                }
            )
            .Turned(-20f)
            .Hidden();
}
