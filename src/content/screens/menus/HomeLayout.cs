/*
 * Builds the main menu in one expression: a screen with a HomeScreen component, which receives the
 * caller's vehicle stats, and the buttons and pictures as its children. The vehicle picture and
 * the promo tile are hidden on return, so whoever runs the screen must show them.
 */
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Garage;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The main menu: the car on its stage, and the ways on in a column to the right.</summary>
public static class HomeLayout
{
    /// <summary>
    /// Shared by the collection button and both mode buttons, so that their edges line up in one
    /// column.
    /// </summary>
    private const float ColumnWidth = 320f;
    /// <summary>
    /// Must clear the mode buttons below: they are 88 and 120 tall, 208 together, which leaves 56
    /// for the gap and the space under them.
    /// </summary>
    private const float CollectionBottom = 264f;

    // The developers' buttons stand side by side along the bottom, each one wide button and a gap from the last.
    private const float CheatSpacing = 256f;

    /// <summary>
    /// The vehicle picture is a sibling of the collection button, not its child, so it pops in by
    /// itself while the button slides. Its extra inset of 28 centres it: (320 - 264) / 2.
    /// </summary>
    public static SceneObject Build(VehicleStats stats) =>
        Screen(
            "HomeScreen",
            new HomeScreen { vehicleStats = stats },
            BlankButton(
                    "Collection",
                    ColumnWidth,
                    200f,
                    Ink.Blue,
                    Glow("Shine", 240f, Ink.White.WithAlpha(0.45f)).At(Anchor.Center, 0f, 20f),
                    Heading("Text", "home.collection", 30f).Across(Anchor.Bottom, 40f, y: 16f, sides: Gap)
                )
                .At(Anchor.BottomRight, Margin, CollectionBottom)
                .SlideIn(Anchor.Right),
            Picture("VehicleImage", 264f, 264f)
                .At(Anchor.BottomRight, Margin + 28f, CollectionBottom - 2f)
                .PopIn()
                .Hidden(),
            Column(
                    "GameModeButtons",
                    Anchor.BottomRight,
                    ColorButton("Challenge", "home.challenge", Ink.Red, Icons.Versus, ColumnWidth, 88f),
                    PrimaryButton("Play", "common.play", Icons.Play, ColumnWidth, 120f)
                )
                .SlideIn(Anchor.Right, 0.05f),
            PackLayouts.PromoTile().At(Anchor.TopLeft, Margin, TopBarHeight + 8f).Hidden(),
            SecondaryButton("GenerateLootBox", "Box").At(Anchor.BottomLeft),
            SecondaryButton("GenerateCoins", "10000", Icons.Coin).At(Anchor.BottomLeft, Margin + CheatSpacing, Margin),
            SecondaryButton("GenerateGems", "50", Icons.Gem).At(Anchor.BottomLeft, Margin + 2f * CheatSpacing, Margin)
        );
}
