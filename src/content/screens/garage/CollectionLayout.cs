/*
 * Builds the showroom's tree of pieces and hands its screen component the card prefab and the row
 * that the cards go in. Build makes the scrolling strip first, because the spotlight, the arrow
 * buttons and the screen all need references into it. The card prefab and the detailed card share
 * one Face, so a change there shows in both. The detailed and comparison cards come last in the
 * screen, so that they draw over the strip, and they start hidden. Lookups such as Part go by a
 * piece's name, so a rename has to be carried through to them.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The showroom: a strip of vehicle cards over the stats of the one in the middle.</summary>
public static class CollectionLayout
{
    /// <summary>
    /// The spotlight has the same width and height as a card, so that its frame fits around one
    /// exactly.
    /// </summary>
    private const float CardWidth = 336f;
    private const float CardHeight = 344f;
    /// <summary>
    /// The level text, the padlock, the tick and the detailed card's rank icon are placed from this
    /// height too, so they move down with a taller band.
    /// </summary>
    private const float BandHeight = 64f;

    public static SceneObject Build()
    {
        // No padding is set here, because SpotlitPages sets the row's padding itself when it is
        // enabled.
        SceneObject row = Row("Content").Spaced(Margin);
        // The frame goes into the strip and not into the row. In the row it would be laid out
        // among the cards, and SpotlitPages could count it as a page.
        SceneObject spotlight = Area("Spotlight", CardWidth, CardHeight, Frame("Frame", Ink.Yellow, 7f));
        // The strip is 392 high and its middle is 64 above the screen's, so it reaches from -132
        // to 260. The stats panel is 176 high around -236, so its top is at -148, which leaves 16
        // between the two.
        SceneObject strip = Pages("ScrollRect", row, "Viewport").Across(Anchor.Center, CardHeight + 48f, y: 64f);
        strip.With(
            new SpotlitPages
            {
                row = row.Require<LayoutGroup>(),
                spotlight = (RectTransform)spotlight.Transform,
                margin = Margin,
            }
        );
        // The arrows call methods of this very strip, so it has to be there before they are made.
        // SpotlitPages looks up the same component on the strip.
        PageStrip pages = strip.Require<PageStrip>();
        // Added after the row, the spotlight draws over the cards. The arrows hang 140 below the
        // strip's bottom edge and 548 to either side, which puts them beyond the ends of the stats
        // panel, whose half width is 480.
        strip.With(
            spotlight,
            IconButton("Previous", Icons.Back).OnClick(pages.PreviousPage).At(Anchor.Bottom, -548f, -140f),
            IconButton("Next", Icons.Forward).OnClick(pages.NextPage).At(Anchor.Bottom, 548f, -140f)
        );

        return Screen(
            "VehicleCollectionScreen",
            new VehicleCollectionScreen { vehicleCardPrefab = VehicleCard(), vehicleCardParent = row.Transform },
            Scrim("Dimming", Ink.Navy.WithAlpha(0.6f)),
            strip,
            StatPanel.Wide("VehicleStats").At(Anchor.Center, 0f, -236f).SlideIn(Anchor.Bottom),
            DetailedCard(),
            ComparisonCard()
        );
    }

    /// <summary>
    /// The three icons lie on one spot to the right of the tip, so two shown together would
    /// overlap. Their offsets leave the same gap of 6 after the text: 50 - 44 for the coin and the
    /// gem, 66 - 60 for the rank.
    /// </summary>
    private static SceneObject VehicleCard() =>
        Face("VehicleCard")
            .With(
                Label("TipText", "", 24f)
                    .Outlined()
                    .Aligned(Anchor.Right)
                    .Sized(210f, 40f)
                    .At(Anchor.Bottom, -34f, 20f)
                    .With(
                        Emblem("CoinIcon", Icons.Coin, 44f).At(Anchor.Right, -50f, 0f),
                        Emblem("GemIcon", Icons.Gem, 44f).At(Anchor.Right, -50f, 0f),
                        RankIcon().At(Anchor.Right, -66f, 2f)
                    ),
                Badge("UnlockIndicator").At(Anchor.TopRight, 12f, 12f)
            )
            .Clickable()
            .Main();

    // The picture lies over the lock's dimming, so that a car the player is saving for still looks worth it.
    private static SceneObject Face(string name) =>
        Area(
            name,
            CardWidth,
            CardHeight,
            Group("BG").With(new Image { Sprite = Skins.Button }),
            Glow("Shine", CardWidth, Ink.White.WithAlpha(0.6f)).At(Anchor.Center, 0f, -8f),
            Group("LockedBackground").Fill(2f).OnTile(Ink.Navy.WithAlpha(0.7f)),
            Picture("VehicleImage", CardWidth, CardWidth).At(Anchor.Center, 0f, 4f),
            Spinner("LoadingIndicator"),
            Group("TopBar")
                .Across(Anchor.Top, BandHeight)
                .With(new Image { Sprite = Skins.Header, RaycastTarget = false }),
            StatPanel.ClassBadge("TierBackground", "TierText", 48f).At(Anchor.TopLeft, 10f, 7f),
            Heading("TopText", "", 26f).Aligned(Anchor.Left).Sized(CardWidth - 84f, 48f).At(Anchor.TopLeft, 68f, 5f),
            Heading("LevelText", "", 18f)
                .Aligned(Anchor.Left)
                .Sized(120f, 28f)
                .At(Anchor.TopLeft, Gap, BandHeight + 6f),
            Emblem("LockedIcon", Icons.Lock, 48f, Ink.White).At(Anchor.TopRight, 12f, BandHeight + 6f),
            SwatchTile.Tick("EquippedTick").At(Anchor.TopRight, 12f, BandHeight + 6f),
            Area(
                    "ProgressBar",
                    240f,
                    26f,
                    Bar("Background", 240f, 26f, Ink.Green, "Foreground"),
                    Label("Text", "", 18f).Outlined().Tinted(Ink.Yellow),
                    Emblem("Icon", Icons.Cards, 38f).At(Anchor.Left, -18f, 2f)
                )
                .At(Anchor.Bottom, 0f, 66f)
        );

    /// <summary>
    /// The value is a child of the star, so it moves and hides with it. Both the card prefab and
    /// the detailed card call this for a star of their own.
    /// </summary>
    private static SceneObject RankIcon() =>
        Emblem("RankIcon", Icons.Star, 60f)
            .With(Heading("RankValue", "", 21f).Sized(32f, 28f).At(Anchor.Center, -1f, -2f));

    /// <summary>
    /// The root sits 184 left of the middle to make room for the stats on its right, and the row of
    /// buttons is moved 184 back, which centres it on the screen. The tip is a child of the padlock
    /// and so hides with it. Its right edge is 12 + 6 = 18 inside the card, which centres its 300
    /// in the card's 336, and its top is 70 + 218 = 288 down, just below the progress bar, which
    /// ends at 278.
    /// </summary>
    private static SceneObject DetailedCard() =>
        Group(
                "VehicleDetailedStatsCard",
                Face("CardRoot")
                    .Part(
                        "LockedIcon",
                        padlock => padlock.With(Paragraph("Tip", "", 300f, 18f).At(Anchor.TopRight, 6f, 218f))
                    )
                    .With(
                        RankIcon().At(Anchor.TopLeft, 8f, BandHeight + 32f),
                        StatPanel.Build("StatsRoot").At(Anchor.Left, CardWidth + Margin, 0f),
                        Row(
                                "GridLayoutGroup",
                                RowButton(
                                    "EquipOrUnlockButton",
                                    300f,
                                    ButtonHeight,
                                    Ink.Yellow,
                                    Emblem("EquipIcon", Icons.Tick, 40f),
                                    Emblem("UnlockIcon", Icons.Lock, 40f),
                                    Heading("Text", "", 27f)
                                ),
                                SecondaryButton("UpgradeButton", "summary.upgrade", Icons.Upgrade)
                            )
                            .At(Anchor.Bottom, 184f, -116f),
                        CloseButton("CloseButton").At(Anchor.TopRight, -384f, -36f)
                    )
                    .At(Anchor.Center, -184f, 16f),
                Group(
                    "VehicleSelectButtons",
                    IconButton("Left", Icons.Back).At(Anchor.Center, -440f, 16f),
                    IconButton("Right", Icons.Forward).At(Anchor.Center, 440f, 16f)
                )
            )
            .Hidden();

    /// <summary>
    /// The two halves mirror each other around the middle. A stats panel is 344 wide around 184, so
    /// it covers 12 to 356, and a picture is 232 wide around 476, so it covers 360 to 592, within
    /// the panel's half width of 600. The stats end 40 + 384 = 424 down, which leaves 136 of the
    /// height for the button.
    /// </summary>
    private static SceneObject ComparisonCard() =>
        Group(
                "VehicleUpgradeComparisonCard",
                Panel(
                        "CardRoot",
                        1200f,
                        560f,
                        Picture("CurrentVehicleImage", 232f, 232f).At(Anchor.Center, -476f, 48f),
                        Picture("ComparisonVehicleImage", 232f, 232f).At(Anchor.Center, 476f, 48f),
                        StatPanel.Build("CurrentStatsRoot").At(Anchor.Top, -184f, 40f),
                        StatPanel.Build("ComparisonStatsRoot").At(Anchor.Top, 184f, 40f),
                        PrimaryButton("UpgradeButton", "summary.upgrade", Icons.Upgrade).At(Anchor.Bottom),
                        CloseButton("CloseButton")
                    )
                    .At(Anchor.Center, 0f, -40f)
            )
            .Hidden();
}
