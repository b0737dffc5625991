/*
 * Builds the missions popup from three layers: the window with its missions, a dialog for claiming
 * the prize and a message with the reward. The window holds a single hidden mission row, whose
 * text and progress are blank. MissionScreen is given the sprites and backgrounds, while
 * CoveredWindow is given the window and the two dialogs that can lie over it. A separate extension
 * adds the mission marks to a button elsewhere.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The missions popup, and the marks on a button that opens it.</summary>
public static class MissionsLayout
{
    /// <summary>
    /// Width of a mission row. The two footer tiles, 488 and 260, add up to 12 less.
    /// </summary>
    private const float Width = 760f;
    private const float RowHeight = 104f;
    /// <summary>
    /// Height of both footer tiles and of the space the window's column keeps free for them; if the
    /// two differed, the tiles could run into the rows.
    /// </summary>
    private const float FooterHeight = 96f;

    /// <summary>
    /// One picture for the prize in the footer and the loot box sprite of the screen, so they
    /// cannot drift apart. Reading it again is cheap, since the painted sprite is kept.
    /// </summary>
    private static Sprite PrizeBox => ChestArt.Of(LootBox.Tier.Silver);

    public static SceneObject Build()
    {
        // Prize and timer are pinned to the window's lower corners instead of stacking in the
        // column, so Space holds their room open.
        SceneObject window = Window("Content", "common.missions", Mission(), Space(FooterHeight), Prize(), Timer())
            .Spaced(12f);
        SceneObject claim = ClaimPopup();
        // Reuses the common message dialog and only enlarges its text. The path must match the
        // node names that MessageDialog gives its parts.
        SceneObject reward = MessageDialog("MissionRewardPopup")
            .With(Confetti())
            .Part(
                "Dialog/Content/Text",
                text => text.Set<Text>(label => (label.FontSize, label.Weight) = (34f, FontWeight.Heavy))
            );
        // The dialogs follow the window so that they lie over it, and the same two are named as
        // its covers; a further dialog would have to be added in both places.
        return Popup("MissionsScreen", window, claim, reward)
            .With(
                new MissionScreen
                {
                    coinsSprite = Icons.Coin.EmblemSprite(),
                    gemsSprite = Icons.Gem.EmblemSprite(),
                    lootboxSprite = PrizeBox,
                    activeBg = Skins.Card.Dyed(Ink.Slate),
                    inactiveBg = Skins.Card.Dyed(Ink.Green.Shaded(0.85f)),
                },
                new CoveredWindow
                {
                    window = window.Require<CanvasGroup>(),
                    covers = [claim.Require<CanvasGroup>(), reward.Require<CanvasGroup>()],
                }
            );
    }

    /// <summary>Shows on a button how the missions stand.</summary>
    public static SceneObject WithMissionMarks(this SceneObject button) =>
        button
            .With(
                Badge("Counter", "3", Ink.Blue),
                Emblem("Prize", Icons.Gift, 52f).At(Anchor.TopRight, -18f, -18f).Pulsing(1.2f),
                Chip("New", "common.new", Ink.Red).At(Anchor.TopRight, -12f, -12f)
            )
            .With(new MissionButton());

    /// <summary>
    /// The description stops 52 above the row's bottom, and the bar, 30 tall at 18, ends at 48, so
    /// 4 units part them. The icon's extra 6 centres it in its well: (80 - 68) / 2.
    /// </summary>
    private static SceneObject Mission() =>
        Area(
                "Item",
                Width,
                RowHeight,
                Group("BG").With(new Image()),
                Disc("Well", 80f, Ink.Outline.WithAlpha(0.55f)).At(Anchor.Left, Gap, 0f),
                Emblem("Icon", Icons.Target, 68f).At(Anchor.Left, Gap + 6f, 0f),
                Group("Text", Label("Description", "", 26f).Fill(112f, 14f, Margin, 52f).Aligned(Anchor.Left)),
                Area(
                        "Progress",
                        Width - 136f,
                        30f,
                        Bar("Color", Width - 136f, 30f, Ink.Yellow),
                        Heading("Text", "", 20f)
                    )
                    .At(Anchor.BottomRight, Margin, 18f),
                Emblem("Done", Icons.Tick, 72f).At(Anchor.TopRight, 8f, -8f).PopIn(0.2f)
            )
            .With(new MissionStub())
            .Hidden();

    /// <summary>
    /// Placed by hand from the tile's left edge. Rays and box share a centre: 143 + 85 and 178 + 50
    /// are both 228. The value ends at 376 + 104 = 480, 8 short of the tile's 488, so a longer
    /// amount needs a wider tile.
    /// </summary>
    private static SceneObject Prize() =>
        Tile("Reward", 488f, FooterHeight)
            .At(Anchor.BottomLeft, 32f, 28f)
            .With(
                Paragraph("Title", "common.missions.prize", 0f, 20f)
                    .Sized(160f, 72f)
                    .Aligned(Anchor.Left)
                    .At(Anchor.Left, 20f, 0f),
                Rays("Rays", 170f).At(Anchor.Left, 143f, 0f),
                Picture("Box", 100f, 100f, PrizeBox).At(Anchor.Left, 178f, 0f),
                Icon("And", Icons.Plus, 24f).At(Anchor.Left, 282f, 0f),
                Emblem("Coin", Icons.Coin, 56f).At(Anchor.Left, 314f, 0f),
                Heading("Value", "", 36f).Sized(104f, 48f).Aligned(Anchor.Left).At(Anchor.Left, 376f, 0f)
            );

    private static SceneObject Timer() =>
        Tile("Timer", 260f, FooterHeight)
            .At(Anchor.BottomRight, 32f, 28f)
            .With(
                Caption("Title").Across(Anchor.Top, 24f, 12f, 8f),
                Emblem("Icon", Icons.Stopwatch, 40f, Ink.Sky).At(Anchor.BottomLeft, 22f, 14f),
                Heading("Value", "", 32f).Sized(180f, 44f).Aligned(Anchor.Left).At(Anchor.BottomLeft, 70f, 12f)
            );

    /// <summary>
    /// The button closes the dialog with ClaimResult, which tells a claim from other ways of
    /// closing. Keep assigns the button while the popup's arguments are evaluated, so it is ready
    /// when Set makes it the first one selected.
    /// </summary>
    private static SceneObject ClaimPopup() =>
        Popup(
                "MissionsCompleteDialog",
                Window(
                    "Dialog",
                    "common.missions.complete",
                    Area("Stage", 520f, 200f, Rays("Rays", 420f), Emblem("Trophy", Icons.Trophy, 190f).Pulsing()),
                    Paragraph("Text", "common.missions.complete.text", 520f, 26f),
                    PrimaryButton("Claim", "common.claim", Icons.Gift)
                        .Dismisses(MissionScreen.ClaimResult)
                        .Keep(out Button claim)
                ),
                Confetti()
            )
            .Set<PopupDialog>(popup => popup.firstSelected = claim);
}
