/*
 * Builds the daily prize popup: a window with a row of numbered cards and a timer, and a
 * DailyPrizeDialog that is given three card backgrounds. Each card is built with the marks of all
 * its states at once, and the texts for prize and time are empty, so the cards make sense only
 * after they have been filled in at run time.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The popup with the day's row of prizes.</summary>
public static class DailyPrizeLayout
{
    /// <summary>
    /// Cards are numbered from 1, so the row holds Prize1 to Prize5.
    /// </summary>
    private const int Options = 5;
    /// <summary>
    /// Five cards take 920 units before the gaps between them. A footer is 28 narrower, 14 on each
    /// side, to match its 14 from the card's bottom.
    /// </summary>
    private const float CardWidth = 184f;

    /// <summary>
    /// The dialog receives no references to the cards, so the node names set here are part of what
    /// the layout promises; rename them with care.
    /// </summary>
    public static SceneObject Build() =>
        Popup(
                "DailyPrize",
                Window(
                    "Dialog",
                    "dailyreward.title",
                    Label("Text", "dailyreward.text", 26f),
                    Row("Options", [.. Enumerable.Range(1, Options).Select(Prize)]),
                    Row(
                            "Timer",
                            Caption("Title", "dailyreward.timer", 20f),
                            Emblem("Icon", Icons.Stopwatch, 40f, Ink.Sky),
                            Heading("Value", "", 30f)
                        )
                        .Spaced(10f)
                        .OnTile()
                )
            )
            .With(
                new DailyPrizeDialog
                {
                    currentBg = Skins.Card.Dyed(Ink.Orange),
                    claimedBg = Skins.Card.Dyed(Ink.Green.Shaded(0.8f)),
                    unavailableBg = Skins.Card.Dyed(Ink.Slate),
                }
            );

    /// <summary>
    /// The Watch and Locked footers fill the same place and the Claimed tick overlaps them, so a
    /// card should show just one of the three. Clearing the target graphic leaves the button no
    /// graphic to tint as its state changes.
    /// </summary>
    private static SceneObject Prize(int place) =>
        Card(
                $"Prize{place}",
                CardWidth,
                288f,
                Ink.White,
                Group(
                    "Current",
                    Rays("Rays", 230f).At(Anchor.Center, 0f, 52f),
                    Footer(
                        "Watch",
                        Ink.Violet,
                        Emblem("Icon", Icons.Video, 34f, Ink.White),
                        Heading("Text", "common.claim", 24f)
                    )
                ),
                Picture("Image", 148f, 148f).At(Anchor.Top, 0f, 18f),
                Heading("Text", "", 22f).Across(Anchor.Bottom, 36f, 84f, 14f),
                Emblem("Claimed", Icons.Tick, 68f).At(Anchor.Bottom, 0f, 12f).PopIn(),
                Footer("Locked", Ink.Navy, Emblem("Icon", Icons.Lock, 34f)),
                Disc("Place", 40f, Ink.Outline, Heading("Number", $"{place}", 22f)).At(Anchor.TopLeft, -8f, -8f)
            )
            .Clickable()
            .Set<Button>(button => button.TargetGraphic = null)
            // Only the prize to claim is interactable, so it alone is the one that Space chooses.
            .Main();

    // It looks like a button, but the whole card is one.
    private static SceneObject Footer(string name, Color color, params SceneObject[] children) =>
        Area(name, CardWidth - 28f, 60f, Row("Face", children).Spaced(6f).At(Anchor.Center, 0f, 3f))
            .With(new Image { Sprite = Skins.Button, Color = color })
            .At(Anchor.Bottom, 0f, 14f);
}
