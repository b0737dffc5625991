/*
 * Builds a sample interface from the kit's pieces and photographs it in five states at each of
 * four display sizes. Photograph sets up the global object once, then resizes the display and
 * calls PhotographSamples, which builds a fresh interface, steps through the states and destroys
 * it. Take lets the interface run before each shot, and the remaining methods assemble the sample
 * content. The states share one interface, so each popup is put away before the next one opens.
 */
using Brantox.Content.Screens;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Dev;

/// <summary>Every piece of the screen kit on a few sample screens, to judge a change of style by.</summary>
public static class KitSheet
{
    /// <summary>
    /// The display is left at the last size, 1280 by 720, when the loop ends.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(960, 540), (1024, 768), (1920, 1080), (1280, 720)];

    public static void Photograph(Studio studio)
    {
        // Created once, outside the loop over sizes, because PhotographSamples destroys only its
        // own root.
        SceneObject.Create("Global").With(new Global());
        foreach ((int width, int height) in Sizes)
        {
            Display.Resize(width, height);
            PhotographSamples(studio);
        }
    }

    private static void PhotographSamples(Studio studio)
    {
        // Keep hands out the icon screen and the spend popup while the tree is being built, so
        // that they can be opened later without a search by path.
        SceneObject root = SceneInterface(
            Controls(),
            Screen("IconSheet", new UIScreen(), Backdrop(), AllIcons()).Keep(out UIScreen icons),
            TopBar(
                Row(
                    "Wallet",
                    Alignment.Right,
                    Amount("Coins", Icons.Coin, "12,450").OnTile(),
                    Amount("Gems", Icons.Gem, "85").OnTile()
                )
            ),
            SpendConfirmation().Keep(out Transform spend),
            TutorialOverlay()
        );
        Scenes.Add(root);
        // The title and the popups are reached through static instances, so this has to follow the
        // adding of the root to the scenes.
        TitleText.instance.SetText(Translation.Get("titletext.garage"));
        Take(studio, "controls");

        UIScreenManager.MessageDialog!.Show(
            "Rank up!",
            "You have earned a reward for reaching rank 4. Open it now?",
            Icons.Gift.EmblemSprite(),
            false,
            null,
            "Open",
            "Later"
        );
        // Confetti is attached to the popup itself, so it belongs to the dialog's picture and not
        // to the screen behind.
        UIScreenManager.MessageDialog.popupDialog.Owner.With(Confetti());
        Take(studio, "dialog");
        // The dialog must be gone before the spend popup is shown, or both would be in the next
        // picture.
        UIScreenManager.MessageDialog.Hide(0);

        new ConfirmationPopup(spend).ShowConfirmationPopup(
            "Unlock",
            "You don't have enough gems for this vehicle.",
            "Cost: 250",
            PurchaseCurrencyType.Gems
        );
        Take(studio, "spend");
        // The popup is hidden by switching off its object, which is the one that Keep handed out
        // above.
        spend.Owner.SetActive(false);

        // The path follows the names given in Controls: screen "Controls", row "Go", button
        // "Play". Renaming one of them there makes Find miss the button that this tip points at.
        TutorialHighlighter.instance.HighlightElement(
            "Tip : Keep Playing!",
            "Tap the play button to play again.",
            true,
            0f,
            root.Find("Screens/Controls/Go/Play")!
        );
        Take(studio, "tip");
        TutorialHighlighter.instance.RemoveHightlights();

        // The icon sheet comes last, as opening it moves away from the controls that the earlier
        // pictures need.
        UIScreenManager.instance.Open(icons);
        Take(studio, "icons");
        // Destroyed at once, so that the next size starts with no screens left over from this one.
        root.DestroyNow();
    }

    /// <summary>
    /// Runs the engine for 0.7 seconds so that slides and popups can move into place, then names
    /// the picture by state and size, such as "dialog-1024x768".
    /// </summary>
    private static void Take(Studio studio, string name)
    {
        studio.Host.RunFor(0.7f);
        studio.Screen($"{name}-{Display.Width}x{Display.Height}");
    }

    /// <summary>
    /// Names matter here as well as looks: PhotographSamples finds the play button by its path
    /// through this tree. One tab has its "Selected" part switched on by hand, so that the chosen
    /// and unchosen looks stand side by side.
    /// </summary>
    private static SceneObject Controls() =>
        Screen(
            "Controls",
            new UIScreen(),
            Backdrop(),
            Gauges().At(Alignment.TopLeft, Margin, TopBarHeight + 8f).SlideIn(Alignment.Left),
            Pages(
                    "Cards",
                    Row(
                        "Content",
                        Offer(Icons.Coin, Ink.Blue),
                        Offer(Icons.Gem, Ink.Violet),
                        Offer(Icons.Box, Ink.Orange),
                        Offer(Icons.Trophy, Ink.Green)
                    )
                )
                .Sized(800f, 300f)
                .At(Alignment.TopRight, 8f, TopBarHeight),
            Row(
                    "Tabs",
                    Tab("Paint", "Paint", Icons.Paint).Part("Selected", frame => frame.SetActive(true)),
                    Tab("Wheels", "titletext.wheels", Icons.Wheel),
                    Tab("Trails", "Trails", Icons.Trail).With(Badge("New", "3")),
                    Scroller("List", Column("Content", [.. Enumerable.Range(1, 5).Select(ListRow)]).Spaced(8f))
                        .Sized(360f, 160f)
                )
                .At(Alignment.Right, Margin, -128f),
            Row(
                "Menu",
                Alignment.BottomLeft,
                MenuButton("Missions", "Missions", Icons.Missions).With(Badge("Alert")),
                MenuButton("Versus", "Versus", Icons.Versus, Ink.Red),
                IconButton("Restart", Icons.Restart)
            ),
            Row(
                "Go",
                Alignment.BottomRight,
                VideoButton("Claim", "common.claim"),
                SecondaryButton("Upgrade", "common.upgrade"),
                PrimaryButton("Play", "common.play", Icons.Play)
            )
        );

    /// <summary>
    /// Amounts are fixed samples at different levels, 0.7 and 0.35 on the bars and 0.4 on the
    /// slider, so that both filled and empty stretches show.
    /// </summary>
    private static SceneObject Gauges() =>
        Column(
                "Gauges",
                Row("Name", Heading("Text", "Hot Rod"), Chip("Class", "Class S", Ink.Red)),
                Row("Speed", Icon("Icon", Icons.Speed), Bar("Bar", 300f, 24f, Ink.Yellow, amount: 0.7f)),
                Row("Armour", Icon("Icon", Icons.Shield), Bar("Bar", 300f, 24f, Ink.Green, amount: 0.35f)),
                Row(
                    "Switches",
                    Switch("On", inverted: true),
                    Switch("Off"),
                    Ring("Ring", 56f, Ink.Sky, 0.7f),
                    Spinner("Busy", 40f)
                ),
                SliderBar("Slider", 340f).Set<Slider>(slider => slider.Value = 0.4f),
                Caption("Caption", "About"),
                Paragraph("About", "Loud, low and never in a hurry to stop.", 356f, 22f)
            )
            .OnPanel();

    /// <summary>
    /// The title is the enum member's own name, so Icons.Coin gives "Coin" with no translation.
    /// </summary>
    private static SceneObject Offer(Icons prize, Color color) =>
        Card(
            "Offer",
            180f,
            256f,
            color,
            Heading("Title", $"{prize}", 26f).At(Alignment.Top, 0f, Gap),
            Rays("Rays", 210f, Ink.White.WithAlpha(0.4f)).At(Alignment.Center, 0f, 16f),
            Emblem("Prize", prize, 112f).At(Alignment.Center, 0f, 16f),
            PriceButton("Buy", Icons.Coin, "1,500", 156f).At(Alignment.Bottom, 0f, 12f)
        );

    /// <summary>
    /// The number sets the distance: rows 1 to 5 read "Drive 500 m" up to "Drive 2500 m".
    /// </summary>
    private static SceneObject ListRow(int number) =>
        Tile("Row", 328f, 52f, Ink.Slate)
            .With(
                Label("Text", $"Drive {number * 500} m", 22f).At(Alignment.Left, Gap, 0f),
                Emblem("Done", Icons.Tick, 36f).At(Alignment.Right, 8f, 0f)
            );

    /// <summary>
    /// Reads the enum itself, so an icon added there appears here with no change to this method.
    /// Each entry pairs the flat icon, 36 wide, with its emblem, 64 wide, which makes 100 with no
    /// gap between them.
    /// </summary>
    private static SceneObject AllIcons() =>
        Grid(
                "Icons",
                11,
                112f,
                72f,
                [
                    .. Enum.GetValues<Icons>()
                        .Select(icon =>
                            Row($"{icon}", Icon("Flat", icon, 36f), Emblem("Emblem", icon, 64f)).Spaced(0f)
                        ),
                ]
            )
            .Spaced(2f)
            .At(Alignment.Center, 0f, -40f);
}
