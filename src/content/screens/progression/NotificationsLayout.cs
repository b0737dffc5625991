/*
 * Builds the object trees for the menu's side buttons, the notification drawer and the row of loot
 * box slots. Each public method returns a new tree with its behaviour components already attached,
 * and the private methods supply the parts repeated inside them. Buttons and drawer start hidden,
 * as does each row within the drawer, so a row shows only when both it and the drawer are active.
 * Two static animator controllers answer the triggers named by NotificationStub and
 * NotificationArea; the rows share one of them, while each has its own Animator.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Animation;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>What stands around the summary screen: its side buttons, the notification drawer and the incubator.</summary>
public static class NotificationsLayout
{
    private const int Rows = 4;
    private const float RowWidth = 560f;
    /// <summary>
    /// The pitch of one row. Four rows make the drawer's root 4 × 104 = 416 high, and the card
    /// inside a row is 10 lower, which leaves a gap between neighbours.
    /// </summary>
    private const float RowHeight = 104f;
    private const float SlideSeconds = 0.2f;

    /// <summary>
    /// A row rests Margin away from the screen's right edge, so a shift of RowWidth + Margin just
    /// clears it. The second Margin is slack.
    /// </summary>
    private static readonly Vector3 OffScreen = new(RowWidth + 2f * Margin, 0f, 0f);

    /// <summary>
    /// Both clips move the child called "Root" and not the row itself, which leaves the row's own
    /// position free. "In" ends at the zero position where "Out" begins, so the two join without a
    /// jump. The event sits at the very end of "Out": raised earlier, it would switch the row off
    /// in mid-slide.
    /// </summary>
    private static readonly AnimatorController RowMotion = new AnimatorController()
        .State("Idle")
        .State("In", new AnimationClip(SlideSeconds).Position("Root", (0f, OffScreen), (SlideSeconds, default)))
        .State(
            "Out",
            new AnimationClip(SlideSeconds)
                .Position("Root", (0f, default), (SlideSeconds, OffScreen))
                .Event<NotificationStub>(SlideSeconds, static row => row.Owner.SetActive(false))
        )
        .OnTrigger(NotificationStub.AppearTrigger, "In")
        .OnTrigger(NotificationStub.DismissTrigger, "Out");

    /// <summary>
    /// Swells the drawer's "Root" to 1.04 twice, at 0.2 and 0.6 seconds, and is back at 1 when the
    /// clip ends and "Idle" follows. The title and the dimmer lie outside "Root" and keep their
    /// size.
    /// </summary>
    private static readonly AnimatorController HintMotion = new AnimatorController()
        .State("Idle")
        .State(
            "Hint",
            new AnimationClip(0.8f).Scale("Root", (0f, 1f), (0.2f, 1.04f), (0.4f, 1f), (0.6f, 1.04f), (0.8f, 1f)),
            then: "Idle"
        )
        .OnTrigger(NotificationArea.HintTrigger, "Hint");

    public static SceneObject Buttons() =>
        Column(
                "NotificationsRoot",
                MenuButton("MissionsButton", "common.missions", Icons.Missions, Ink.Orange, height: 104f)
                    .WithMissionMarks(),
                MenuButton("DailyPrizeButton", "dailyreward.button", Icons.Gift, Ink.Violet, height: 104f),
                MenuButton("NotificationsButton", "notification.title", Icons.Bell, Ink.Slate, height: 104f)
                    .With(Badge("Counter").Rename("Text", "text"))
            )
            .At(Anchor.TopRight, Margin, TopBarHeight + Gap)
            .SlideIn(Anchor.Right)
            .With(new PartOfCurrentScreen())
            .Hidden();

    /// <summary>
    /// The title is inset by Gap on both sides of the row width, hence the 2 × Gap off its width
    /// and the one Gap in its offset. It is 56 high and the rows start 64 below the top bar, so 8
    /// units stay free between them. The name "Root" must match the path in HintMotion.
    /// </summary>
    public static SceneObject Drawer() =>
        Group(
                "NotificationArea",
                TapArea("ScreenDimmer", shaded: true).OnBackKey().FadeIn(),
                // At the drawer's left end, clear of the badges on the menu buttons that it lies over.
                Heading("Title", "notification.title", 44f)
                    .Sized(RowWidth - 2f * Gap, 56f)
                    .Aligned(Anchor.Left)
                    .At(Anchor.TopRight, Margin + Gap, TopBarHeight),
                Area("Root", RowWidth, Rows * RowHeight, [.. Enumerable.Range(0, Rows).Select(_ => Note())])
                    .At(Anchor.TopRight, Margin, TopBarHeight + 64f)
            )
            .With(new Animator { Controller = HintMotion, RealTime = true }, new NotificationArea())
            .Hidden();

    /// <summary>
    /// Slots are numbered from 1, giving "LootBoxSlot1" up to MAX_LOOT_BOXES. The colours follow
    /// the ascending values of the tiers, so a tier's number equals its index here only while the
    /// tiers count from 0 without gaps.
    /// </summary>
    public static SceneObject Incubator() =>
        Group(
                "Incubator",
                Row("LootBoxSlotParent", [.. Enumerable.Range(1, GameData.MAX_LOOT_BOXES).Select(Slot)])
                    .At(Anchor.Top, 0f, TopBarHeight + Gap)
            )
            .With(
                new LootBoxIncubationManager
                {
                    backgoundColors = [.. Enum.GetValues<LootBox.Tier>().Select(ChestArt.ColorOf)],
                    lootBoxImages = ChestArt.All,
                    lockedSprite = Skins.Pill(28f).Dyed(Ink.Outline),
                    readySprite = Skins.Pill(28f).Dyed(Ink.Yellow),
                }
            );

    /// <summary>
    /// The Animator and the stub sit on the outer area because the clips address its child "Root"
    /// and the closing event looks for a NotificationStub. The emblem and the icon share one
    /// centre: Margin + 26 is both half of 52 from Margin and half of 48 from Margin + 2.
    /// </summary>
    private static SceneObject Note() =>
        Area(
                "Note",
                RowWidth,
                RowHeight,
                Card(
                        "Root",
                        RowWidth,
                        RowHeight - 10f,
                        Ink.Slate,
                        Disc("Well", 68f, Ink.Yellow).At(Anchor.Left, Gap, 0f),
                        Emblem("Image", Icons.Bell, 52f, Ink.White).At(Anchor.Left, Margin, 0f),
                        Icon("SDFImage", Icons.Bell, 48f).At(Anchor.Left, Margin + 2f, 0f),
                        Heading("Text", "", 26f).Fill(100f, 12f, 76f, 44f).Aligned(Anchor.Left),
                        Label("TapText", "", 19f)
                            .Tinted(Ink.Muted)
                            .Fill(100f, 50f, 76f, 14f)
                            .Aligned(Anchor.Left)
                            .With(new InputPrompt()),
                        IconButton("Close", Icons.Close, Ink.Red, 48f).At(Anchor.Right, Gap, 0f)
                    )
                    .Clickable()
            )
            .At(Anchor.Top, 0f, 0f)
            .With(new Animator { Controller = RowMotion, RealTime = true }, new NotificationStub())
            .Hidden();

    /// <summary>
    /// Only the inner card is hidden. The outer 128 × 128 area stays active, so an empty slot keeps
    /// its place in the row and the others don't shift.
    /// </summary>
    private static SceneObject Slot(int number) =>
        Area(
            $"LootBoxSlot{number}",
            128f,
            128f,
            Card(
                    "LootBoxButton",
                    128f,
                    128f,
                    Ink.Slate,
                    Glow("Glow1", 170f, Ink.Yellow),
                    Rays("Glow2", 190f),
                    Picture("Image", 88f, 88f).At(Anchor.Top, 0f, 4f),
                    Area(
                            "ProgressBar",
                            112f,
                            28f,
                            Bar("Background", 112f, 28f, Ink.Green, "Foreground").Tinted(Ink.White),
                            Heading("Text", "", 18f)
                        )
                        .At(Anchor.Bottom, 0f, 8f)
                )
                .With(new Button())
                .Pulsing()
                .Hidden()
        );
}
