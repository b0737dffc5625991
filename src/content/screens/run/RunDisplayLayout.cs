/*
 * Builds the screen shown during a run and, separately, the group of rising score messages. Build
 * makes the pieces first, gathers them as children, and then fills a GamePlayScreen with
 * references to the pieces and to parts inside them, found by name path. The private helpers own
 * those names, so renaming a part means changing its path in Build too. Build also gives out the
 * score text that ScoreMessages takes, so it has to run first. Many pieces start hidden and wait
 * to be shown.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>What is shown while driving. It keeps to the edges, and leaves the middle to the road.</summary>
public static class RunDisplayLayout
{
    // A key cap stands over the middle of the hint it names, which sits a margin in from the corner.
    private const float KeyCapSide = 32f;
    private const float KeyCapRaise = 96f;

    private const float StripWidth = 400f;

    // Clear of the badge that a watched run shows at the bottom, since a watched race keeps its strip.
    private const float RaceStripLift = 64f;
    private const int PoliceBadges = 3;
    private const float ScoreWidth = 188f;
    private const float ScoreHeight = 52f;
    /// <summary>
    /// VersusScores divides by this to find the scale of "OurPoints": 26 / 32 = 0.8125 brings a
    /// number of this size down to that of the rival's.
    /// </summary>
    private const float PointsSize = 32f;
    /// <summary>
    /// Moves the number right of the tile's centre to make room for the star. VersusScores adds the
    /// same shift to "OurPoints", so that the number keeps its place relative to the tile there;
    /// the two uses must agree.
    /// </summary>
    private const float PointsShift = 16f;

    // In a race for points both scores read at the size of the rival's, whose text is the longer.
    private const float VersusPointsSize = 26f;
    /// <summary>
    /// Distance of each tile's centre from the middle. Two tiles 188 wide with centres 260 apart
    /// leave a gap of 72, in which the arrow of 48 stands with 12 to spare on either side.
    /// </summary>
    private const float VersusSpread = 130f;

    /// <param name="scoreText">The run's points, which the score messages keep up to date.</param>
    public static SceneObject Build(SceneObject finishMarker, out Text scoreText)
    {
        // Named Badge0 to Badge2. The display later gets their rects and their arrows as two
        // arrays made from this one, so the same index means the same badge in both.
        SceneObject[] badges =
        [
            .. Enumerable.Range(0, PoliceBadges).Select(i => Marker($"Badge{i}", Icons.Warning, Ink.Red)),
        ];
        SceneObject ghostMarker = Marker("GhostMarker", Icons.Ghost, Ink.Sky);
        SceneObject challengerMarker = Marker("ChallengerMarker", Icons.Versus, Ink.Red);
        // Each badge is hidden by Marker and the group is hidden as well, so both have to be shown
        // before a badge can be seen.
        SceneObject police = Group("Police", badges).Hidden();
        SceneObject durability = Durability();
        SceneObject distance = Distance();
        SceneObject race = RaceStrip();
        SceneObject versus = VersusScores();
        SceneObject boost = BoostTimer();
        // Two objects are in play: scoreRoot is the tile itself, and score is the fixed spot that
        // holds it. The spot goes among the children, while the display gets the tile, so the tile
        // can be moved without the spot. The points text is looked up from the tile for the same
        // reason.
        SceneObject scoreRoot = ScoreTile().At(Anchor.Center, 0f, 0f).SlideIn(Anchor.Right);
        SceneObject score = Score(scoreRoot);
        scoreText = scoreRoot.Require<Text>("Points");

        // Building this list also sets boostButton, pause, share and title through Keep, so it has
        // to stand before the display that uses them.
        SceneObject[] children =
        [
            ghostMarker,
            challengerMarker,
            police,
            Inputs("SteerInputs", Icons.ArrowLeft, Icons.ArrowRight),
            ReplayInputs(),
            durability,
            distance,
            race,
            versus,
            score,
            Column(
                    "PickupTimers",
                    Timer("ShieldRoot", Icons.Shield, Ink.Sky),
                    Timer("LMGRoot", Icons.Gun, Ink.Orange),
                    Timer("MissileRoot", Icons.Missile, Ink.Red),
                    boost
                )
                .Spaced(8f)
                .At(Anchor.TopLeft, Margin, 120f),
            BoostButton().Keep(out Button boostButton),
            IconButton("Pause", Icons.Pause, Ink.Slate, 64f).At(Anchor.TopLeft).Keep(out Button pause),
            IconButton("Share", Icons.Share, Ink.Slate, 64f).At(Anchor.Right).Hidden().Keep(out Button share),
            RunTitle.Build("Title").Keep(out Text title),
            finishMarker,
        ];

        // Each path starts from the piece it is called on and follows names set in that piece's
        // helper. Some lookups depend on a component rather than a child of its own: distanceBar
        // is the TweenScale that Bumps adds to "Track", and durabilityAnimated is the bar's own
        // fill, which Durability names "Trail".
        var display = new GamePlayScreen
        {
            distanceRoot = distance,
            distance = distance.Require<Text>("Metres"),
            distanceProgress = distance.Require<RectTransform>("Track/Rail/Car"),
            distanceBar = distance.Require<TweenScale>("Track"),
            bestDistance = distance.Require<Text>("Best"),
            durabilityRoot = durability,
            durability = durability.Require<Image>("Bar/Fill"),
            durabilityAnimated = durability.Require<Image>("Bar/Trail"),
            durabilityLabel = durability.Require<Text>("Bar/Amount"),
            strength = durability.Require<Text>("Strength"),
            shield = durability.Require<Image>("Shield"),
            shieldAnimated = durability.Require<Image>("ShieldTrail"),
            startPoint = durability.Require<Transform>("Changes"),
            pointLossTemplate = RunTitle.FloatingLabel(),
            boostButton = boostButton,
            boostTip = boostButton.Require<SceneObject>("Tip"),
            boostTimerRoot = boost,
            boostTimer = boost.Require<Text>("Seconds"),
            boostFill = boost.Require<Image>("BarTimer"),
            title = title,
            pauseButton = pause,
            shareButton = share,
            policeRoot = police,
            badges = [.. badges.Select(badge => badge.Require<RectTransform>())],
            badgeChildRotation = [.. badges.Select(ArrowOf)],
            ghostProgress = race,
            progressStartPoint = race.Require<Transform>("Start"),
            progressEndPoint = race.Require<Transform>("End"),
            progressFill = race.Require<Image>("Fill"),
            playerProgressMarker = race.Require<SceneObject>("Player"),
            ghostProgressMarker = race.Require<SceneObject>("Ghost"),
            challengerProgressMarker = race.Require<SceneObject>("Challenger"),
            ghostInfo = race.Require<Text>("Goal"),
            distanceWinningMarker = race.Require<SceneObject>("Ahead"),
            distanceLosingMarker = race.Require<SceneObject>("Behind"),
            ghostMarkerRect = ghostMarker.Require<RectTransform>(),
            ghostMarkerChildRect = ArrowOf(ghostMarker),
            challengerMarkerRect = challengerMarker.Require<RectTransform>(),
            challengerMarkerChildRect = ArrowOf(challengerMarker),
            challengeScore = versus,
            challengeScoreText = versus.Require<Text>("Theirs/Points"),
            challengeNameLabel = versus.Require<SceneObject>("TheirName"),
            playerNameLabel = versus.Require<SceneObject>("OurName"),
            winningMarker = versus.Require<SceneObject>("Winning"),
            losingMarker = versus.Require<SceneObject>("Losing"),
            challengeModeScoreBackgroundRoot = versus.Require<Transform>("Ours"),
            challengeModeTextRoot = versus.Require<Transform>("OurPoints"),
            scoreRoot = scoreRoot,
        };
        return Screen("GamePlayScreen", display, children).With(new HUDMarkerManager());
    }

    /// <summary>The rising lines of scored events. They go outside the screens, since a crash scores too.</summary>
    // A line leaves every half second, so the rise must outrun the height of a line, or each covers the one before.
    public static SceneObject ScoreMessages(Text scoreText)
    {
        // The line is fully opaque from 6% to 55% of the curve and gone by 90%, so it is already
        // invisible when the curve ends.
        var fade = new TweenGroupAlpha { curve = Curve.Lines((0f, 0f), (0.06f, 1f), (0.55f, 1f), (0.9f, 0f)) };
        var pop = new TweenScale { from = new Vector3(0.4f), curve = RunTitle.Pop };
        // The canvas group keeps the line from catching clicks meant for what lies beneath. The
        // two tweens are attached here and also passed to ScoreMessage below, so both places refer
        // to the same objects.
        SceneObject line = Heading("Message", "", 34f)
            .Keep(out Text label)
            .With(new CanvasGroup { BlocksRaycasts = false }, fade, pop);
        // The rise from 90 to 230 covers 140 in a lifetime of 1.6. At an even pace that is about
        // 44 in half a second, more than the text size of 34, so lines stay apart. A longer
        // lifetime or a shorter rise narrows that margin.
        return Group("ScoreMessages")
            .With(
                new ScoreMessageManager
                {
                    scoreText = scoreText,
                    messageLifetime = 1.6f,
                    rootAnchoredPosition = new Vector2(0f, 90f),
                    rootTargetPosition = new Vector2(0f, 230f),
                    floatingPointTemplate = RunTitle.FloatingLabel(),
                    messageTemplate = line.AddComponent(
                        new ScoreMessage
                        {
                            textLabel = label,
                            colorTweener = fade,
                            scaleTweener = pop,
                        }
                    ),
                }
            );
    }

    /// <summary>
    /// The bar carries two fills: its own red "Trail", and a green "Fill" inset by 3, hence a pill
    /// of 26 in a bar of 32. The bar takes the right 240 of 290, so it starts at 50 and the heart,
    /// ending at 68, overlaps it. The amount is inset by 28 to start at 78, clear of the heart.
    /// Both shield rings share the heart's place and size and start empty.
    /// </summary>
    private static SceneObject Durability() =>
        Area(
                "Durability",
                290f,
                64f,
                Bar("Bar", 240f, 32f, Ink.Red, "Trail")
                    .At(Anchor.Right, 0f, 0f)
                    .With(
                        Group("Fill")
                            .Fill(3f)
                            .With(
                                new Image
                                {
                                    Sprite = Skins.Pill(26f),
                                    Color = Ink.Green,
                                    RaycastTarget = false,
                                }
                            )
                    )
                    .With(Label("Amount", "", 18f).Outlined().Fill(28f, 0f, 76f, 0f).Aligned(Anchor.Left)),
                Ring("ShieldTrail", 64f, Ink.White, 0f).At(Anchor.Left, 4f, 0f),
                Ring("Shield", 64f, Ink.Sky, 0f).At(Anchor.Left, 4f, 0f),
                Emblem("Icon", Icons.Heart, 64f, Ink.Red).At(Anchor.Left, 4f, 0f),
                Heading("Strength", "", 22f).Sized(72f, 32f).Aligned(Anchor.Right).At(Anchor.Right, 12f, 0f),
                Area("Changes", 0f, 0f).At(Anchor.BottomRight, 40f, -8f)
            )
            .At(Anchor.TopLeft, 100f, Margin)
            .Bumps(1.1f)
            .SlideIn(Anchor.Top);

    /// <summary>
    /// The track is 80 narrower than the block, which leaves 40 at each end; the flag hangs 30 past
    /// the right end and so stays inside. "Best" starts hidden and has a tween that grows it from
    /// nothing.
    /// </summary>
    private static SceneObject Distance() =>
        Area(
                "Distance",
                StripWidth,
                100f,
                Heading("Metres", "", 40f).Across(Anchor.Top, 48f),
                Bar("Track", StripWidth - 80f, 14f, Ink.Slate)
                    .At(Anchor.Top, 0f, 58f)
                    .Bumps(1.12f)
                    .With(
                        Emblem("Flag", Icons.Flag, 36f, Ink.White).At(Anchor.Right, -30f, 8f),
                        Group("Rail", Emblem("Car", Icons.Car, 38f, Ink.Yellow))
                    ),
                Heading("Best", "", 22f)
                    .Tinted(Ink.Yellow)
                    .At(Anchor.Top, 14f, 84f)
                    .With(Emblem("Crown", Icons.Crown, 28f).At(Anchor.Left, -32f, 2f))
                    .With(new TweenScale { from = Vector3.Zero, duration = 0.3f })
                    .Hidden()
            )
            .At(Anchor.Top, 0f, 12f)
            .SlideIn(Anchor.Top);

    // The score stands in a spot of its own, so that its slide ends where it is put: in a race for points the game
    // moves it beside the rival's.
    private static SceneObject Score(SceneObject tile) =>
        Area("ScoreSpot", ScoreWidth, ScoreHeight).With(tile).At(Anchor.TopRight, Margin, 96f);

    /// <summary>
    /// The star is 56 wide and starts 12 outside the tile, so it ends at 44. The number is 128 wide
    /// and centred at 94 + 16 = 110, so it starts at 46, just clear of the star.
    /// </summary>
    private static SceneObject ScoreTile() =>
        Tile("Score", ScoreWidth, ScoreHeight)
            .With(
                Emblem("Icon", Icons.Star, 56f).At(Anchor.Left, -12f, 2f),
                Heading("Points", "0", PointsSize)
                    .Sized(ScoreWidth - 60f, 44f)
                    .At(Anchor.Center, PointsShift, 0f)
                    .Bumps(1.3f)
            );

    /// <summary>
    /// "Start" and "End" are points without size, 10 in from either end, so the stretch between
    /// them is 380 of the 400. "Ahead" and "Behind" share one spot to the left of the strip, and
    /// would cover each other if shown together. The strip starts hidden with everything in it.
    /// </summary>
    private static SceneObject RaceStrip() =>
        Bar("Race", StripWidth, 20f, Ink.Sky, amount: 0f)
            .With(
                Area("Start", 0f, 0f).At(Anchor.Left, 10f, 0f),
                Area("End", 0f, 0f).At(Anchor.Right, 10f, 0f),
                Heading("Goal", "", 24f).Sized(100f, 32f).Aligned(Anchor.Left).At(Anchor.Right, -124f, 0f),
                Emblem("Ahead", Icons.ArrowUp, 44f, Ink.Green).At(Anchor.Left, -64f, 0f),
                Emblem("Behind", Icons.ArrowDown, 44f, Ink.Red).At(Anchor.Left, -64f, 0f),
                Emblem("Ghost", Icons.Ghost, 40f, Ink.Sky),
                Emblem("Challenger", Icons.Car, 40f, Ink.Red),
                Emblem("Player", Icons.Car, 44f, Ink.Yellow)
            )
            .At(Anchor.Bottom, 0f, RaceStripLift)
            .Hidden();

    // Two like tiles under the two names: the game puts the run's score tile in "Ours" and its number in "OurPoints",
    // which shrinks it to the size of the rival's.
    private static SceneObject VersusScores() =>
        Area(
                "VersusScores",
                2f * VersusSpread + ScoreWidth,
                88f,
                Area("Ours", 0f, 0f).At(Anchor.Center, -VersusSpread, -12f),
                Area("OurPoints", 0f, 0f)
                    .At(Anchor.Center, PointsShift - VersusSpread, -12f)
                    .Set<Transform>(points => points.LocalScale = new Vector3(VersusPointsSize / PointsSize)),
                Heading("OurName", "gameplay.you", 20f)
                    .Tinted(Ink.Yellow)
                    .Sized(168f, 28f)
                    .At(Anchor.Top, -VersusSpread, 0f),
                Tile("Theirs", ScoreWidth, ScoreHeight)
                    .At(Anchor.Center, VersusSpread, -12f)
                    .With(Heading("Points", "SCORE: 0", VersusPointsSize).Fill(10f, 4f, 10f, 4f)),
                Heading("TheirName", "gameplay.rival", 20f)
                    .Tinted(Ink.Red)
                    .Sized(168f, 28f)
                    .At(Anchor.Top, VersusSpread, 0f),
                Emblem("Winning", Icons.ArrowUp, 48f, Ink.Green).At(Anchor.Center, 0f, -12f),
                Emblem("Losing", Icons.ArrowDown, 48f, Ink.Red).At(Anchor.Center, 0f, -12f)
            )
            .At(Anchor.Top, 0f, 12f)
            .Hidden();

    /// <summary>
    /// The icon is there twice at the same size: a slate copy, and a coloured one with a vertical
    /// fill. As the coloured fill shrinks, the slate copy shows in its place. "BarTimer" is the
    /// ring around them, which Build looks up by that name for the boost.
    /// </summary>
    private static SceneObject Timer(string name, Icons icon, Color color) =>
        Area(
                name,
                76f,
                76f,
                Disc("Ground", 76f, Ink.Outline.WithAlpha(0.7f)),
                Ring("BarTimer", 76f, color),
                Icon("Spent", icon, 40f).Tinted(Ink.Slate),
                Picture("IconTimer", 40f, 40f, icon.Sprite())
                    .Set<Image>(image => image.FillMethod = FillMethod.Vertical)
            )
            .PopIn()
            .Hidden();

    /// <summary>
    /// The seconds stand outside the disc, 64 wide and pushed 68 past its right edge, which leaves
    /// a gap of 4.
    /// </summary>
    private static SceneObject BoostTimer() =>
        Timer("BoostRoot", Icons.Boost, Ink.Yellow)
            .With(Heading("Seconds", "", 24f).Sized(64f, 32f).At(Anchor.Right, -68f, 0f));

    /// <summary>
    /// The key cap and the tip are stacked above the button, 36 and 72 over its top edge. The tip
    /// is its own part, so that the display can hold it apart from the button.
    /// </summary>
    private static SceneObject BoostButton() =>
        MenuButton("Boost", "gameplay.boost", Icons.Boost, Ink.Yellow)
            .With(
                Chip("Key", "gameplay.key.space", Ink.Navy).At(Anchor.Top, 0f, -36f),
                Heading("Tip", "gameplay.boost.tip", 22f).At(Anchor.Top, 0f, -72f)
            )
            .Main()
            .At(Anchor.BottomRight, Margin, 112f)
            .Hidden();

    /// <summary>
    /// Both hints carry the name "Hint", so a name alone does not tell left from right; only their
    /// corners do.
    /// </summary>
    private static SceneObject Inputs(string name, Icons left, Icons right) =>
        Group(name, InputHint(left).At(Anchor.BottomLeft), InputHint(right).At(Anchor.BottomRight));

    // The replay's slower and faster, which the steering keys hold as the mouse does either half of the window.
    private static SceneObject ReplayInputs()
    {
        // Made before the group because the same two caps are both its children and the list given
        // to ShownForKeys. They start hidden.
        SceneObject[] caps = [KeyCap(Icons.ArrowLeft, Anchor.BottomLeft), KeyCap(Icons.ArrowRight, Anchor.BottomRight)];
        // The same corners as the steering hints, so the left arrow's cap stands over the minus
        // and the right arrow's over the plus.
        return Inputs("ReplayInputs", Icons.Minus, Icons.Plus)
            .With(Chip("Replay", "gameplay.replay", Ink.Red, 22f).At(Anchor.Bottom))
            .With(caps)
            .With(new ShownForKeys { caps = caps });
    }

    /// <summary>
    /// A cap is 48 wide, so 32 from the side puts its centre 56 in. A hint is 64 wide, with its
    /// centre 32 beyond its own margin, so a change to either size or to the margin means adjusting
    /// KeyCapSide.
    /// </summary>
    private static SceneObject KeyCap(Icons arrow, Anchor corner) =>
        Card("Key", 48f, 48f, Ink.White, Icon("Arrow", arrow, 28f).Tinted(Ink.Navy))
            .At(corner, KeyCapSide, KeyCapRaise)
            .Hidden();

    private static SceneObject InputHint(Icons icon) =>
        Disc("Hint", 64f, Ink.Outline.WithAlpha(0.3f), Icon("Icon", icon, 34f).Tinted(Ink.White.WithAlpha(0.75f)));

    /// <summary>
    /// "Arrow" is a square as large as the icon, with its tip just outside the right edge, so
    /// turning the square swings the tip around the icon. It is hidden apart from the marker, so
    /// showing the marker does not show the arrow.
    /// </summary>
    private static SceneObject Marker(string name, Icons icon, Color color) =>
        Area(
                name,
                56f,
                56f,
                Emblem("Icon", icon, 56f, color),
                Area("Arrow", 56f, 56f, Icon("Tip", Icons.Forward, 24f).At(Anchor.Right, -24f, 0f)).Hidden()
            )
            .Hidden();

    private static Transform ArrowOf(SceneObject marker) => marker.Require<Transform>("Arrow");
}
