/*
 * Builds the versus screen in two variants over a common base, and the finish marker of the run's
 * display. The private Build makes both sides, the pool and the class badge, and fills a
 * VersusScreen with references to them. Challenge and Result then set the fields that differ: the
 * first adds the search for an opponent and the cameras, the second the platforms for the end of a
 * run. The arena is passed in and searched by name, so its children's names are part of the
 * contract. Mark and RankStar serve the matchmaking screen too.
 */
using System.Numerics;
using Brantox.Content.Scenes;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Engine.Particles;
using Brantox.Garage;
using Brantox.Replay;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The versus screen, over its arena: the player on the left, the opponent on the right, the pool between.</summary>
public static class VersusLayout
{
    /// <summary>
    /// Distance of a side's results from the middle. The stats and the search are placed from it
    /// with small corrections, at 312 and 296.
    /// </summary>
    private const float SideOffset = 316f;

    /// <summary>
    /// The faces a search can show. Icons and colours repeat, but neighbours in the list differ in
    /// both, so a step from one entry to the next is plain to see.
    /// </summary>
    private static readonly (Icons Icon, Color Color)[] Suspects =
    [
        (Icons.Helmet, Ink.Yellow),
        (Icons.Car, Ink.Green),
        (Icons.Skull, Ink.White),
        (Icons.Helmet, Ink.Violet),
        (Icons.Flame, Ink.Orange),
        (Icons.Car, Ink.Sky),
        (Icons.Crown, Ink.Yellow),
        (Icons.Helmet, Ink.Green),
        (Icons.Steering, Ink.White),
        (Icons.Car, Ink.Yellow),
    ];

    /// <summary>For the menus, whose top bar and camera it puts away.</summary>
    public static SceneObject Challenge(SceneObject arena, SceneObject topBar, SceneObject menuCamera)
    {
        // The suspects get no position of their own, so they lie on top of one another in the
        // middle of the area. The area stands on the right, on the opponent's side.
        SceneObject search = Area("Search", 220f, 220f, [.. Suspects.Select(Suspect)])
            .At(Anchor.Center, SideOffset - 20f, 40f)
            .With(
                new TweenScale
                {
                    from = new Vector3(0.5f),
                    duration = 0.25f,
                    curve = RunTitle.Pop,
                }
            );
        // Added after Build, the search becomes the page's last child and lies over both sides.
        SceneObject page = Build(arena).With(search).Keep(out VersusScreen screen);
        // Build has already filled both displays, so their dioramas can be set through the screen.
        // "Player" and "Opponent" here name children of the arena, not the sides of the same names
        // on the page.
        screen.playerDisplay.vehicleDiorama = arena.Require<VersusDiorama>("Player");
        screen.opponentDisplay.vehicleDiorama = arena.Require<VersusDiorama>("Opponent");
        // The root is the search area itself, whose children are the suspects in the order of the
        // list.
        screen.challengeRoutineRoot = search.Transform;
        screen.challengeRoutineLoopFX = arena.Require<ParticleSystem>("Searching");
        screen.challengeRoutineBurstFX = arena.Require<ParticleSystem>("Confetti");
        (screen.topBar, screen.mainCamera, screen.versusCamera) = (
            topBar,
            menuCamera,
            arena.Require<SceneObject>("Camera")
        );
        return page;
    }

    /// <summary>
    /// For the game scene, where the arena stays in view behind the run's results. The run's coin counter stands where
    /// the opponent's plate does, and gives way to it.
    /// </summary>
    public static SceneObject Result(SceneObject arena, SceneObject coinCounter) =>
        Build(arena)
            .Set<VersusScreen>(screen =>
            {
                // Here the arena's figures are needed just as transforms. The search, diorama and
                // camera fields that Challenge fills stay unset in this variant.
                screen.endGamePlayerPlatform = arena.Require<Transform>("Player");
                screen.endGameChellengerPlatform = arena.Require<Transform>("Opponent");
                screen.topBar = coinCounter;
            });

    /// <summary>The marker over the finish line or the best distance, for the run's display.</summary>
    public static SceneObject LineMarker() =>
        Group(
                "FinishMarker",
                Area(
                        "Marker",
                        56f,
                        84f,
                        Icon("Arrow", Icons.Down, 24f)
                            .Shadowed()
                            .At(Anchor.Bottom, 0f, 0f)
                            .Hidden()
                            .Keep(out RectTransform arrow),
                        Area(
                                "Sign",
                                56f,
                                56f,
                                Emblem("Finish", Icons.Flag, 56f, Ink.White),
                                Emblem("Best", Icons.Crown, 56f)
                            )
                            .At(Anchor.Top, 0f, 0f)
                            .Hidden()
                            .Keep(out RectTransform sign)
                    )
                    .Set<RectTransform>(rect => rect.Pivot = new Vector2(0.5f, 0f))
                    .Keep(out RectTransform marker)
            )
            .With(
                new FinishMarker
                {
                    worldMarkerPrefab = FinishLine.Build(),
                    yOffset = FinishLine.Height,
                    markerRect = marker,
                    markerChildRect = sign,
                    arrow = arrow,
                }
            );

    /// <summary>
    /// Returned without a position, because its users differ: Build anchors it above the middle,
    /// while the matchmaking screen leaves it to a column.
    /// </summary>
    public static SceneObject Mark() =>
        Heading("Versus", "challenge.versus", 112f)
            .Set<Text>(text => (text.Color, text.BottomTint) = (Ink.Yellow, Ink.Orange))
            .Turned(6f);

    /// <summary>
    /// The number is a child named "Value", and both Side and the matchmaking portrait look it up
    /// by that name. It reads "1" until it is set.
    /// </summary>
    public static SceneObject RankStar() =>
        Emblem("Rank", Icons.Star, 88f).With(Heading("Value", "1", 28f).Sized(44f, 36f).At(Anchor.Center, -1f, -4f));

    /// <summary>
    /// One unknown rival: the emblem, with a tilted question mark pushed 24 and 32 units out over
    /// its top right corner.
    /// </summary>
    private static SceneObject Suspect((Icons Icon, Color Color) look) =>
        Emblem("Suspect", look.Icon, 200f, look.Color)
            .With(Heading("Question", "?", 96f).At(Anchor.TopRight, -24f, -32f).Turned(-12f));

    private static SceneObject Build(SceneObject arena)
    {
        // The last argument is the direction from the middle, -1 for left and 1 for right.
        SceneObject player = Side("Player", "gameplay.you", Ink.Blue, -1f);
        SceneObject opponent = Side("Opponent", "gameplay.rival", Ink.Red, 1f);
        // Carries a Bump tween like the coin counters of the sides.
        SceneObject pool = Panel(
                "Pool",
                248f,
                104f,
                Caption("Caption", "challenge.prize", 20f).At(Anchor.Top, 0f, 10f),
                Amount("Coins", Icons.Coin, "0", 40f).At(Anchor.Bottom, 0f, 12f)
            )
            .At(Anchor.Top, 0f, Margin)
            .With(Bump());
        SceneObject badge = StatPanel.ClassBadge("Class", "Letter", 56f).At(Anchor.Top, 0f, 136f);
        // The parts have to be built before this, as the initializer looks up components inside
        // them. "Coins/Text" and "Coins/Icon" are children that Amount makes; the icon is the
        // point the flying coins head for. The arena is held as the rig.
        var screen = new VersusScreen
        {
            playerDisplay = player.Require<UIVersusDisplay>(),
            opponentDisplay = opponent.Require<UIVersusDisplay>(),
            classBG = badge.Require<Image>(),
            classTxt = badge.Require<Text>("Letter"),
            poolTxt = pool.Require<Text>("Coins/Text"),
            poolBlingTarget = pool.Require<RectTransform>("Coins/Icon"),
            coinSprite = Icons.Coin.EmblemSprite(null, 48f),
            maxCoinBlingAmount = 48,
            maxPoolAmount = 1500,
            blingStyle = new UIBlinger.BlingParams
            {
                size = 20f,
                speed = 2.6f,
                impulseScale = 0.35f,
                convergence = 4f,
                maxEmissionDuration = 0.55f,
            },
            rig = arena,
        };
        // The arena is not among the children. The page knows it through screen.rig alone, so
        // placing it in a scene is up to the caller.
        return Screen(
            "VersusScreen",
            screen,
            player,
            opponent,
            Mark().At(Anchor.Center, 0f, 70f).PopIn(0.1f),
            badge,
            pool
        );
    }

    /// <summary>
    /// Returns a new tween at every call, one for each object that carries it. It starts at 112% of
    /// the size, waits to be played, and is not reset when its object is disabled.
    /// </summary>
    private static TweenScale Bump() =>
        new()
        {
            from = new Vector3(1.12f),
            duration = 0.15f,
            playOnAwake = false,
            resetOnDisable = false,
        };

    /// <summary>
    /// Builds the left and the right half from the same numbers: horizontal offsets are multiplied
    /// by side, vertical ones are not. The plate, for instance, lands at -356 for the player and at
    /// 356 for the opponent.
    /// </summary>
    private static SceneObject Side(string name, string title, Color color, float side)
    {
        // The plate is 312 wide, so 156 puts the star's centre right on its outer edge. The star
        // is 88 wide and reaches 44 units inwards, which is the margin the name keeps.
        SceneObject rank = RankStar().At(Anchor.Center, side * 156f, 2f);
        // Stands under the plate, at the same 356 from the middle; move the two together.
        SceneObject coins = Amount("Coins", Icons.Coin, "0", 30f)
            .OnTile()
            .At(Anchor.Top, side * 356f, 108f)
            .With(Bump());
        // Shares the bottom of the side with the results, which start hidden.
        SceneObject stats = StatPanel.Compact("Stats").At(Anchor.Bottom, side * (SideOffset - 4f), Gap).PopIn();
        // Of the 168 units of height the ground takes the lower 88, which leaves the upper 80 for
        // the label. The score is hidden on its own account as well, so showing the results does
        // not show it yet.
        SceneObject results = Area(
                "Results",
                440f,
                168f,
                Tile("Ground", 300f, 88f, Ink.Outline.WithAlpha(0.75f)).At(Anchor.Bottom, 0f, 0f),
                Heading("Score", "", 60f).Sized(200f, 76f).At(Anchor.Bottom, 24f, 8f).Hidden().Keep(out Text score),
                Emblem("Points", Icons.Star, 72f).At(Anchor.Bottom, -112f, 10f),
                Heading("Label", "", 68f)
                    .Set<Text>(text => (text.Color, text.BottomTint) = (Ink.Yellow, Ink.Orange))
                    .Sized(340f, 80f)
                    .At(Anchor.Top, 36f, -4f)
                    .Keep(out Text label),
                Emblem("Trophy", Icons.Trophy, 104f)
                    .At(Anchor.TopLeft, -8f, -24f)
                    .Pulsing()
                    .With(Confetti())
                    .Keep(out Image trophy)
            )
            .At(Anchor.Bottom, side * SideOffset, Margin)
            .PopIn(0.3f)
            .Hidden();
        // Build finds the display on this group, so it has to be attached here and not to one of
        // the children. The references lead to the objects made above, the tween on the coins
        // included.
        return Group(
                name,
                Card("Plate", 312f, 72f, color)
                    .At(Anchor.Top, side * 356f, Margin)
                    .With(Heading("Name", title, 40f).Fill(44f, 4f, 44f, 6f), rank)
                    .SlideIn(Anchor.Top),
                coins,
                stats,
                results
            )
            .With(
                new UIVersusDisplay
                {
                    stats = stats.Require<VehicleStats>(),
                    coinRootObj = coins,
                    coinFeeTxt = coins.Require<Text>("Text"),
                    coinBlingPoint = coins.Require<RectTransform>("Icon"),
                    coinBlingTween = coins.Require<TweenScale>(),
                    rankRootObj = rank,
                    rankTxt = rank.Require<Text>("Value"),
                    resultsObj = results,
                    resultsLabelTxt = label,
                    resultsImage = trophy,
                    score = score,
                }
            );
    }
}
