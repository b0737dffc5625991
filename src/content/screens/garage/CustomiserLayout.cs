/*
 * Builds the customiser around a dark shelf at the bottom, from whose height the other pieces take
 * their places. The strips of paints and of parts lie on the same spot, and the one for parts
 * starts hidden, so that paint is on show first. Each strip's row holds one tile from SwatchTile.
 * VehicleScreen and LootBoxPanel both sit on the screen's root.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.Progression;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The customiser: tabs down the left, and a strip of tiles along the bottom.</summary>
public static class CustomiserLayout
{
    /// <summary>
    /// The strips are 8 lower than the shelf, which keeps the tiles clear of the bright edge, 4
    /// high, along its top.
    /// </summary>
    private const float StripHeight = 156f;

    /// <summary>A chosen tab cannot be pressed, yet must not look dimmed.</summary>
    public static SceneObject BrightWhenChosen(this SceneObject tab) =>
        tab.Set<Button>(button => button.Colors = button.Colors with { Disabled = Color.White });

    /// <summary>
    /// The tabs' offset centres them in the space between the top bar and the shelf: that space
    /// loses one height above and the other below, so its middle is off the screen's by half the
    /// difference. The progress bar starts 12 below the shelf's top and so straddles its edge.
    /// </summary>
    public static SceneObject Build() =>
        Screen(
                "VehicleScreen",
                new VehicleScreen { blue = Ink.Slate, green = Ink.Green },
                Scrim("Shelf", Ink.Navy.WithAlpha(0.86f))
                    .Across(Anchor.Bottom, StripHeight)
                    .With(Scrim("Edge", Ink.Slate).Across(Anchor.Top, 4f)),
                Strip("PaintScrollView", SwatchTile.Paint()),
                Strip("PartScrollView", SwatchTile.Part()).Hidden(),
                Column(
                        "PartTab",
                        Category("Paint", "customise.paint", Icons.Paint),
                        Category("Wheels", "titletext.wheels", Icons.Wheel),
                        Category("Antenna", "titletext.antenna", Icons.Antenna),
                        Category("Plates", "titletext.plates", Icons.Plate),
                        Category("Trails", "titletext.trails", Icons.Trail)
                    )
                    .Spaced(8f)
                    .At(Anchor.Left, Margin, (StripHeight - TopBarHeight) / 2f)
                    .SlideIn(Anchor.Left),
                Area(
                        "ProgressBar",
                        280f,
                        32f,
                        Bar("Background", 280f, 32f, Ink.Green, "Foreground"),
                        Heading("Text", "", 20f),
                        Emblem("Icon", Icons.Cards, 48f).At(Anchor.Left, -24f, 2f)
                    )
                    .At(Anchor.Bottom, 0f, StripHeight - 12f),
                Column("OfferTab", BoxOffer()).At(Anchor.BottomRight, Margin, StripHeight + Gap).SlideIn(Anchor.Right)
            )
            .With(new LootBoxPanel());

    /// <summary>
    /// The tab's own icon is found by name, then resized and held to the top. The badge is a child,
    /// so each tab has one that can be shown apart from the others.
    /// </summary>
    private static SceneObject Category(string name, string text, Icons icon) =>
        MenuButton(name, text, icon, Ink.Slate, 120f, 82f)
            .Part("Icon", emblem => emblem.Sized(42f, 42f).At(Anchor.Top, 0f, 4f))
            .BrightWhenChosen()
            .With(SwatchTile.NewBadge());

    /// <summary>
    /// Both strips name their row and viewport alike, so a lookup of those has to start from the
    /// strip. The padding keeps the first and last tile a margin away from the screen's sides.
    /// </summary>
    private static SceneObject Strip(string name, SceneObject tile) =>
        Scroller(name, Row("Content", tile).Spaced(12f).Padded(Margin, 0f), "Viewport")
            .Across(Anchor.Bottom, StripHeight - 8f);

    /// <summary>
    /// The video emblem's negative offsets push it 12 out over the button's corner. Emblem and
    /// spinner are children of the button, so they slide in and hide with it.
    /// </summary>
    private static SceneObject BoxOffer() =>
        MenuButton("BronzeLootBox", "customise.freebox", Icons.Box, Ink.Violet)
            .With(
                Emblem("Video", Icons.Video, 44f, Ink.White).At(Anchor.TopLeft, -12f, -12f),
                Spinner("Loading").At(Anchor.Center, 0f, 14f)
            );
}
