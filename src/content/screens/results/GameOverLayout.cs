/*
 * Builds the results screen and wires it to a GameOverScreen. The larger groups come first from
 * private builders, then they join the smaller parts in one list of children, and finally the
 * screen component receives references to them. Parts made directly in the list are caught by
 * Keep, while those inside a group are looked up by a path of object names, so the names in the
 * builders and the paths in Build must agree. The loot box screen and the upgrade popup come from
 * the caller and are only referred to, not added as children.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The results: the run's figures, the bar that counts it in, the upgrades beside them and the ways on below.</summary>
public static class GameOverLayout
{
    private const float FiguresTop = 104f;
    private const float FiguresHeight = 232f;
    /// <summary>
    /// The line just under the figures, 104 + 232 + Gap from the top. The final score and the three
    /// progress displays all start here, and the end buttons are placed relative to it.
    /// </summary>
    private const float ProgressTop = FiguresTop + FiguresHeight + Gap;

    /// <summary>
    /// The same upgradePopup goes to the widgets, whose "TuneCar" button opens it, and to the
    /// screen component. Passing different instances would leave the screen holding a popup that
    /// the button doesn't open.
    /// </summary>
    public static SceneObject Build(LootBoxScreen lootBoxScreen, UpgradeAnimationPopup upgradePopup)
    {
        // These four groups are kept in variables because they are used twice: as children, and as
        // starting points for the lookups that fill the screen component.
        SceneObject figures = Figures();
        SceneObject buttons = EndButtons();
        SceneObject award = VehicleAward();
        SceneObject upgrades = UpgradeLayouts.Widgets(upgradePopup).At(Anchor.TopRight, Margin, FiguresTop);
        // Has to be complete before the screen component is created, because Keep assigns the out
        // variables as the elements are evaluated. The final score and the displays towards car,
        // rank and box share one place below the figures, so they are meant to be switched rather
        // than stacked. The tweens of the two time hints don't play on awake; the component gets
        // them so that they can be started later.
        SceneObject[] children =
        [
            Scrim("Dimmer", Ink.Scrim.WithAlpha(0.5f)).FadeIn().Hidden().Keep(out SceneObject dimmer),
            TimeHint("Slow", Icons.Minus, Anchor.BottomLeft).Keep(out TweenPosition slow),
            TimeHint("Fast", Icons.Plus, Anchor.BottomRight).Keep(out TweenPosition fast),
            Heading("Title", "end.game.title", 56f)
                .Sized(600f, 72f)
                .At(Anchor.Top, 0f, 18f)
                .SlideIn(Anchor.Top)
                .Keep(out SceneObject title),
            figures.At(Anchor.Top, 0f, FiguresTop).PopIn(),
            Row("FinalScore", Caption("Label", "end.game.total"), Heading("Total", "", 36f).Keep(out Text total))
                .OnTile()
                .At(Anchor.Top, 0f, ProgressTop)
                .Hidden()
                .Keep(out SceneObject finalScore),
            ProgressLayouts.TowardsCar().At(Anchor.Top, 0f, ProgressTop).Keep(out CarProgressDisplay carProgress),
            ProgressLayouts.TowardsRank().At(Anchor.Top, 0f, ProgressTop).Keep(out ProgressDisplay rankProgress),
            ProgressLayouts
                .TowardsBox()
                .At(Anchor.Top, 0f, ProgressTop)
                .Keep(out DistanceProgressDisplay distanceProgress),
            Chip("ChallengeBonus", "end.game.ghostbeaten", Ink.Green, 22f)
                .At(Anchor.Top, 0f, FiguresTop - 18f)
                .Keep(out SceneObject challengeBonus),
            upgrades,
            IconButton("Missions", Icons.Missions, Ink.Orange, 64f)
                .WithMissionMarks()
                .At(Anchor.TopLeft)
                .Keep(out Button missions),
            buttons,
            // The screen presses on by itself, so these are never shown.
            SecondaryButton("Continue", "common.continue").Hidden().Keep(out Button continueButton),
            SecondaryButton("Collect", "common.collect").Hidden().Keep(out Button collect),
            SecondaryButton("DisplayDistance", "common.distance").Hidden().Keep(out Button displayDistance),
            IconButton("ButtonShareReplay", Icons.Share),
            Chip("Feedback", "", Ink.Blue, 28f)
                .At(Anchor.Center, 0f, -40f)
                .PopIn()
                .Hidden()
                .Keep(out SceneObject feedback),
            award,
            MessageDialog("DynamicDialog_Like"),
            MessageDialog("DynamicDialog_Rate"),
            MessageDialog("DynamicDialog_ThankYou"),
        ];

        // The paths follow the names given in the builders: "Breakdown/Rank/Badge/Text" goes from
        // the figures panel through the row and its multiplier to the text on the tile. Renaming
        // or nesting any of these objects breaks the lookup. GetComponentsInChildren needs
        // includeInactive because the upgrade widgets are built hidden and would otherwise be left
        // out. Two fields hold the same "Equip" button, and leaderboardButton holds the missions
        // button, so go by the assignments and not by the field names.
        var screen = new GameOverScreen
        {
            continueButton = continueButton,
            collectButton = collect,
            displayDistanceButton = displayDistance,
            leaderboardButton = missions,
            restartButton = buttons.Require<Button>("Restart"),
            replayButton = buttons.Require<Button>("Watch"),
            raceButton = buttons.Require<Button>("Race"),
            homeButton = buttons.Require<Button>("Home"),
            firstRunContinueButton = buttons.Require<Button>("FirstRunContinue"),
            title = title,
            finalScore = finalScore,
            dimmer = dimmer,
            challengeBonus = challengeBonus,
            slowButtonTween = slow,
            fastButtonTween = fast,
            newBestObject = figures.Require<SceneObject>("Distance/Best"),
            distance = figures.Require<Text>("Distance/Amount/Text"),
            bestDistance = figures.Require<Text>("Distance/Best/Value"),
            score = figures.Require<Text>("Points/Amount/Text"),
            bestScore = figures.Require<Text>("Points/Best/Value"),
            rankValue = figures.Require<Text>("Breakdown/Rank/Badge/Text"),
            rankBonusValue = figures.Require<Text>("Breakdown/Rank/Factor"),
            carClassIcon = figures.Require<Image>("Breakdown/Car/Badge"),
            carClassValue = figures.Require<Text>("Breakdown/Car/Badge/Text"),
            carBonusValue = figures.Require<Text>("Breakdown/Car/Factor"),
            scoreValue = figures.Require<Text>("Breakdown/Coins/Text"),
            totalPointsValue = figures.Require<Text>("Breakdown/Experience/Text"),
            totalValue = total,
            carProgress = carProgress,
            rankProgress = rankProgress,
            distanceProgress = distanceProgress,
            lootBoxScreen = lootBoxScreen,
            upgradeAnimationPopup = upgradePopup,
            upgradeButtons = upgrades.GetComponentsInChildren<Upgrades>(includeInactive: true),
            vehicleAwardedPopup = award,
            vehicleAwardedPopupDescription = award.Require<Text>("Window/Text"),
            carPopupImage = award.Require<Image>("Window/Stage/Car"),
            EquipVehicleButton = award.Require<Button>("Window/Buttons/Equip"),
            vehicleOpenNow = award.Require<Button>("Window/Buttons/Equip"),
            feedbackBanner = feedback,
            scoreDelay = 0.4f,
        };
        // Attached here because the handler belongs to the screen instance, which doesn't exist
        // yet when VehicleAward builds the button.
        award.Require<Button>("Window/Buttons/Later").Clicked += screen.ClosePopup;
        return Screen("GameOverScreen", screen, children);
    }

    /// <summary>
    /// The two main figures stand 172 to the left and right of the middle. Below them, the
    /// breakdown lists rank, car class, coins and experience; the names of these four are the first
    /// steps of the paths used in Build.
    /// </summary>
    private static SceneObject Figures() =>
        Panel(
            "Figures",
            ProgressLayouts.Width,
            FiguresHeight,
            Figure("Distance", Icons.Road, "common.distance").At(Anchor.Top, -172f, 20f),
            Figure("Points", Icons.Star, "common.points").At(Anchor.Top, 172f, 20f),
            Row(
                    "Breakdown",
                    Multiplier("Rank", "common.rank", Ink.Blue),
                    Multiplier("Car", "common.class", Ink.Slate),
                    Amount("Coins", Icons.Coin, size: 24f),
                    Row("Experience", Heading("Text", "0", 24f), Caption("Unit", "common.xp")).Spaced(6f)
                )
                .Spaced(32f)
                .OnTile()
                .Across(Anchor.Bottom, 56f, 20f, 20f)
        );

    /// <summary>
    /// "Amount" and "Best" are looked up by Build, and "Best" is more than a label: under
    /// "Distance", the whole row is given to the screen as newBestObject.
    /// </summary>
    private static SceneObject Figure(string name, Icons icon, string caption) =>
        Column(
                name,
                Caption("Caption", caption, 20f),
                Amount("Amount", icon, size: 52f),
                Row("Best", Caption("Label", "common.best"), Label("Value", "", 18f)).Spaced(6f)
            )
            .Spaced(0f);

    /// <summary>
    /// Reads as caption, badge, × and factor. Badge and factor start empty and are filled
    /// separately, so nothing here keeps them in step. For the car, Build takes both the tile's
    /// Image and the text upon it.
    /// </summary>
    private static SceneObject Multiplier(string name, string caption, Color color) =>
        Row(
                name,
                Caption("Caption", caption),
                Tile("Badge", 36f, 32f, color).With(Heading("Text", "", 20f).Fill(2f)),
                Label("Times", "×", 22f),
                Heading("Factor", "", 22f)
            )
            .Spaced(6f);

    /// <summary>
    /// All five buttons start hidden, so none shows until it is activated at run time. "Home" also
    /// carries a disabled MainButton, which has to be enabled before it takes effect, and its
    /// "Prize" badge is hidden separately: showing "Home" doesn't show the badge. The row's offset
    /// adds the height of a progress display, which keeps it clear of whichever one is shown above.
    /// </summary>
    private static SceneObject EndButtons() =>
        Row(
                "EndButtons",
                MenuButton("Home", "common.home", Icons.Home, height: 104f)
                    .With(Badge("Prize").Hidden())
                    .With(new MainButton { Enabled = false })
                    .OnBackKey()
                    .Hidden(),
                MenuButton("Watch", "end.game.watch", Icons.Eye, Ink.Slate, height: 104f).Hidden(),
                MenuButton("Race", "end.game.race", Icons.Ghost, Ink.Slate, height: 104f).Hidden(),
                PrimaryButton("Restart", "end.game.again", Icons.Restart, 264f, 104f).Hidden(),
                PrimaryButton("FirstRunContinue", "common.continue", Icons.Forward, height: 104f).Hidden()
            )
            .At(Anchor.Top, 0f, ProgressTop + ProgressLayouts.Height + Margin);

    // The keys that slow and speed up the crash, which slide away once the results take over.
    private static SceneObject TimeHint(string name, Icons icon, Anchor corner) =>
        Area(name, 64f, 64f, Icon("Icon", icon, 34f))
            .At(corner)
            .Keep(out RectTransform rect)
            .With(
                new TweenPosition
                {
                    from = rect.AnchoredPosition.WithZ(0f),
                    to = new(0f, -160f, 0f),
                    toIsOffset = true,
                    duration = 0.2f,
                    playOnAwake = false,
                }
            );

    /// <summary>
    /// The window's standard close button is removed, which leaves "Equip" and "Later" as its
    /// buttons, with the back key tied to "Later". The removal relies on the path "Header/Close"
    /// inside the window. Only the outer scrim is hidden, so activating it brings up window and
    /// confetti at once.
    /// </summary>
    private static SceneObject VehicleAward() =>
        Scrim("VehicleAwarded")
            .With(
                Window(
                        "Window",
                        "end.game.newcar",
                        Area("Stage", 520f, 260f, Rays("Rays", 460f), Picture("Car", 400f, 400f)),
                        Paragraph("Text", "", 560f),
                        Row(
                            "Buttons",
                            VideoButton("Equip", "end.game.drivenow", 300f).Main(),
                            SecondaryButton("Later", "common.later").OnBackKey()
                        )
                    )
                    .Part("Header/Close", close => close.DestroyNow()),
                Confetti()
            )
            .Hidden();
}
