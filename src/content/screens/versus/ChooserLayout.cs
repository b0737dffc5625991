/*
 * Lays out the two screens of a challenge, the chooser with its steps and the list of opponents,
 * together with the card that each of them shows. The card methods build a tree with blank texts,
 * then attach a component holding references to the parts that change. Some references come from
 * Keep's out variables, others from lookups by path such as "Pool/Prize/Text", so renaming a child
 * means changing its path as well. The steps of the chooser are sibling groups, and the class step
 * is the one that starts visible.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Replay;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The challenge chooser: six series side by side, and then the car to enter one with.</summary>
public static class ChooserLayout
{
    /// <summary>
    /// Six cards with the row's spacing of 12 take 6 × 196 + 5 × 12 = 1236 units across, so a wider
    /// card costs six times its gain.
    /// </summary>
    private const float CardWidth = 196f;
    /// <summary>
    /// The parts of a series card are placed by fixed offsets within this height; see the sums in
    /// SeriesCard before changing it.
    /// </summary>
    private const float CardHeight = 496f;
    /// <summary>
    /// Held as a positive distance and negated at both arrows, which keeps the two at the same
    /// height.
    /// </summary>
    private const float ArrowsBelowMiddle = 190f;

    // Multiplied with the green of a button, it gives a dull slate.
    private static readonly Color Greyed = new(1f, 0.36f, 0.9f);

    /// <summary>
    /// The class step is shown first. The five pieces after it, from the entry panel to the
    /// distance choice, are built hidden and wait to be revealed.
    /// </summary>
    public static SceneObject Build()
    {
        // Made ahead of the tree because it is used twice: the screen component needs its Image,
        // and the class group takes the object itself as a child. It starts hidden, with no
        // picture set here.
        SceneObject picture = Picture("PlayerVehicle", 152f, 152f).At(Anchor.BottomLeft, Margin, -28f).Hidden();
        return Screen(
            "ChooseChallengeType",
            new ChooseChallengeTypeScreen { playerVehicle = picture.Require<Image>() },
            Group(
                "ChooseClass",
                Scrim("Dimmer", Ink.Scrim.WithAlpha(0.6f)),
                Group(
                    "Viewport",
                    Row("Content", SeriesCard()).Spaced(12f).At(Anchor.Center, 0f, -12f).SlideIn(Anchor.Bottom)
                ),
                picture,
                Label("Rules", "challenge.rules", 24f).Outlined().Sized(860f, 36f).At(Anchor.Bottom, 0f, 38f)
            ),
            Group(
                    "Entry",
                    StatPanel.Build("Stats").At(Anchor.Left, Margin, 0f).SlideIn(Anchor.Left),
                    Amount("Fee", Icons.Coin, "0", 36f).OnTile().At(Anchor.BottomRight, 340f, 34f)
                )
                .Hidden(),
            Group(
                    "VehicleSelectButtons",
                    // Low, by the turntable's rim, where no car reaches.
                    IconButton("Left", Icons.ArrowLeft).At(Anchor.Left, 392f, -ArrowsBelowMiddle),
                    IconButton("Right", Icons.ArrowRight).At(Anchor.Right, Margin, -ArrowsBelowMiddle)
                )
                .Hidden(),
            PrimaryButton("VehicleSelectButton", "challenge.race", Icons.Flag).At(Anchor.BottomRight).Hidden(),
            Row(
                    "ChooseMode",
                    Anchor.Center,
                    Choice("Points", "challenge.mode.points", Icons.Star),
                    Choice("Distance", "challenge.mode.distance", Icons.Flag)
                )
                .Hidden(),
            Row(
                    "ChooseDistance",
                    Anchor.Center,
                    Choice("Short", "1500m", Icons.Road),
                    Choice("Medium", "2500m", Icons.Road),
                    Choice("Long", "5000m", Icons.Road)
                )
                .Hidden()
        );
    }

    /// <summary>The list of single opponents.</summary>
    public static SceneObject List() =>
        Screen(
            "Challenges",
            new ChallengeScreen { cardScalingCurve = Curve.EaseInOut(0f, 1f, 1f, 0f) },
            Backdrop(),
            Scroller("ScrollRect", Row("Content", CupCard()).Spaced(0f)).Fill(0f, TopBarHeight, 0f, 0f)
        );

    /// <summary>
    /// The text may be a dotted key, as for the two modes, or the words themselves, as in "1500m".
    /// </summary>
    private static SceneObject Choice(string name, string text, Icons icon) =>
        MenuButton(name, text, icon, width: 220f, height: 180f);

    /// <summary>
    /// Builds one card with its series, distance, prize and fee left blank; UISeriesCard receives
    /// the references through which they can be filled.
    /// </summary>
    private static SceneObject SeriesCard()
    {
        // The rows are stacked by hand. The crest runs from 8 to 8 + 216 = 224, the distance
        // starts at 232, the pool fills 270 to 350, the fee starts at 368 and the button at 496 -
        // 16 - 68 = 412. Making one part taller means moving those below it. The locked tile is
        // the exception: it covers 16 to 148, over the crest on purpose.
        SceneObject card = Panel(
            "UISeriesCard",
            CardWidth,
            CardHeight,
            Card("Crest", CardWidth - 16f, 216f, Ink.White)
                .At(Anchor.Top, 0f, 8f)
                .Keep(out Graphic crest)
                .With(
                    Rays("Rays", 160f, Ink.White.WithAlpha(0.55f), 40f).At(Anchor.Top, 0f, -4f),
                    Emblem("Trophy", Icons.Trophy, 128f).At(Anchor.Top, 0f, 12f),
                    Paragraph("Series", "", CardWidth - 44f, 24f)
                        .Outlined()
                        .Set<Text>(Banner)
                        .At(Anchor.Bottom, 0f, 12f)
                        .Keep(out Text series)
                ),
            StatPanel.ClassBadge("Class", "Letter", 56f).At(Anchor.TopLeft, -4f, -14f).Keep(out Image badge),
            Row(
                    "Distance",
                    Icon("Icon", Icons.Flag, 24f).Tinted(Ink.Muted),
                    Heading("Text", "", 24f).Keep(out Text distance)
                )
                .Spaced(8f)
                .At(Anchor.Top, 0f, 232f),
            Tile("Pool", CardWidth - 24f, 80f, Ink.White)
                .At(Anchor.Top, 0f, 270f)
                .Keep(out Graphic pool)
                .With(
                    Heading("Caption", "challenge.prize", 18f).At(Anchor.Top, 0f, 5f),
                    Amount("Prize", Icons.Coin, size: 30f).At(Anchor.Bottom, 0f, 7f)
                ),
            Row("Fee", Caption("Caption", "challenge.fee"), Amount("Amount", Icons.Coin, size: 20f))
                .Spaced(6f)
                .At(Anchor.Top, 0f, 368f),
            ColorButton("Select", "", Ink.Green, width: CardWidth - 24f, height: 68f)
                .At(Anchor.Bottom, 0f, 16f)
                .Set<Button>(button => button.Colors = button.Colors with { Disabled = Greyed })
                .Main()
                .Keep(out Button select),
            Tile("Locked", CardWidth - 32f, 132f, Ink.Navy)
                .At(Anchor.Top, 0f, 16f)
                .With(
                    Emblem("Lock", Icons.Lock, 64f).At(Anchor.Top, 0f, 8f),
                    Paragraph("Reason", "", CardWidth - 40f, 18f).At(Anchor.Bottom, 0f, 10f).Keep(out Text reason)
                )
                .Keep(out SceneObject locked)
        );
        // The badge is listed before the locked tile, which would otherwise be drawn over its
        // corner. As the last child it stays on top, whether the card is locked or not.
        badge.Transform.SetAsLastSibling();
        // The palette is added to the card while this initializer runs, so it is in place before
        // UISeriesCard is attached. Its groups follow the order of the arguments: crest first,
        // pool second.
        return card.With(
            new UISeriesCard
            {
                seriesTxt = series,
                classTxt = badge.Require<Text>("Letter"),
                classImg = badge,
                distanceTxt = distance,
                prizeTxt = card.Require<Text>("Pool/Prize/Text"),
                feeTxt = card.Require<Text>("Fee/Amount/Text"),
                button = select,
                buttonText = select.Require<Text>("Text"),
                lockedObj = locked,
                lockedTxt = reason,
                palette = card.AddComponent(Colors(crest, pool)),
            }
        );
    }

    /// <summary>
    /// Fits the Action that Set expects, so it can be passed by name for the series title.
    /// </summary>
    private static void Banner(Text text) => (text.Weight, text.Slant) = (FontWeight.Heavy, 0.16f);

    /// <summary>
    /// Gives each graphic a colour group of its own, in the order of the arguments. Colors(crest,
    /// pool) yields group 0 with the crest and group 1 with the pool, so swapping arguments swaps
    /// their colours.
    /// </summary>
    private static UIColorGroupSet Colors(params Graphic[] groups) =>
        new() { colorGroups = [.. groups.Select(graphic => new UIColorGroup.ColorGroup { elements = [graphic] })] };

    /// <summary>
    /// Builds one opponent's card for the list, blank like the series card, with the race button
    /// showing the price.
    /// </summary>
    private static SceneObject CupCard()
    {
        // The opponent's picture is taller than the stage behind it. It spans 8 to 316 from the
        // top and the stage 72 to 292, so the figure rises 64 units above the tile and reaches 24
        // below. Keep comes before With here, so ground is the card's own image and not a child's.
        SceneObject card = Card("UICupCard", 340f, 520f, Ink.Panel)
            .Keep(out Image ground)
            .With(
                Tile("Stage", 308f, 220f).At(Anchor.Top, 0f, 72f).Keep(out Graphic stage),
                Picture("Opponent", 308f, 308f).At(Anchor.Top, 0f, 8f).Hidden().Keep(out Image opponent),
                Chip("Class", "", Ink.White, 26f).At(Anchor.TopLeft, Gap, Gap).Keep(out Graphic badge),
                Heading("Distance", "", 28f).At(Anchor.TopRight, 20f, 20f).Keep(out Text distance),
                Heading("Rules", "", 28f).At(Anchor.Top, 0f, 300f).Keep(out Text rules),
                Row("Prize", Heading("Caption", "challenge.prize", 20f), Amount("Amount", Icons.Coin))
                    .At(Anchor.Top, 0f, 342f),
                Row("Fee", Heading("Caption", "challenge.fee", 18f), Amount("Amount", Icons.Coin, size: 20f))
                    .At(Anchor.Top, 0f, 388f),
                PriceButton("Race", Icons.Coin, width: 260f).At(Anchor.Bottom).Main().Keep(out Button race)
            );
        // The two challengeType lists belong together by position: entry 0 is slate with the
        // points label, entry 1 violet with the distance label. Add or reorder entries in both at
        // once. In the palette, the badge is group 0 and the stage group 1.
        return card.With(
            new UICupCard
            {
                classTxt = badge.Require<Text>("Text"),
                distanceTxt = distance,
                prizeTxt = card.Require<Text>("Prize/Amount/Text"),
                feeTxt = card.Require<Text>("Fee/Amount/Text"),
                priceTxt = race.Require<Text>("Text"),
                rulesTxt = rules,
                opponentImg = opponent,
                cardColorImg = ground,
                raceBtn = race,
                badgeColors = card.AddComponent(Colors(badge, stage)),
                challengeTypeColors = [Ink.Slate, Ink.Violet],
                challengeTypeLabels = ["challenge.mode.points", "challenge.mode.distance"],
            }
        );
    }
}
