/*
 * Builds the crash screen with its title, distance and points, record marks, and the share and
 * skip buttons. Build first creates the whole tree, collecting the parts that change at run time
 * through Keep and out variables, then passes them to a CrashedScreen and joins both in Screen.
 * Texts that depend on the run start empty, so the layout holds no results of its own.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>What frames the crash: its name above, the figures below, and the middle left to the flying driver.</summary>
public static class CrashedLayout
{
    public static SceneObject Build()
    {
        // One instance with two holders: it is attached to the "NewBest" label and listed in the
        // screen's newBestDistanceTweens, so the screen can reach the tween that scales that label
        // up from nothing.
        var cheer = new TweenScale
        {
            from = Vector3.Zero,
            duration = 1.5f,
            curve = RunTitle.Pop,
            ignoreTimeScale = true,
        };
        // Must come before the CrashedScreen below, since the out variables get their values only
        // as these elements are evaluated. "TitleRoot" is hidden as a whole, so setting the
        // title's text does not show it; the root has to be activated too. "NewBest" floats above
        // the distance panel: 36 high and raised by 40, it clears the edge by 4.
        SceneObject[] children =
        [
            Area(
                    "TitleRoot",
                    1000f,
                    120f,
                    Heading("Title", "", 92f)
                        .Tinted(Ink.Yellow)
                        .Set<Text>(text => text.BottomTint = Color.Hex(0xFFA070))
                        .Fill()
                        .Keep(out Text title)
                        .Turned(3f)
                )
                .At(Anchor.Top)
                .PopIn()
                .Hidden()
                .Keep(out SceneObject titleRoot),
            RunTitle.Build("GhostTitle", 250f).Keep(out Text ghostTitle),
            Row(
                "Figures",
                Anchor.BottomLeft,
                Figure("DistanceRoot", Icons.Road, "common.distance", out Text distance)
                    .With(Caption("Best").Across(Anchor.Bottom, 24f, 14f, Gap).Keep(out Text bestDistance))
                    .With(
                        Heading("NewBest", "", 26f)
                            .Tinted(Ink.Green)
                            .Across(Anchor.Top, 36f, -40f)
                            .With(cheer)
                            .Hidden()
                            .Keep(out Text newBest)
                    )
                    .Keep(out SceneObject distanceRoot),
                Figure("ScoreRoot", Icons.Star, "common.points", out Text score)
                    .With(
                        Row("BestScore", Caption("Label", "common.best"), Caption("Value").Keep(out Text bestScore))
                            .Spaced(6f)
                            .At(Anchor.Bottom, 0f, 15f)
                            .Keep(out SceneObject bestRow)
                    )
                    .Keep(out SceneObject scoreRoot)
            ),
            Row("NewBestBanner", Emblem("Crown", Icons.Crown, 44f), Heading("Text", "end.game.record", 32f))
                .OnTile(Ink.Green)
                .At(Anchor.Top, 0f, 156f)
                .PopIn()
                .Keep(out SceneObject banner),
            IconButton("Share", Icons.Share).At(Anchor.TopRight).Keep(out Button share),
            PrimaryButton("Skip", "common.continue", Icons.Forward)
                .At(Anchor.BottomRight)
                .SlideIn(Anchor.Right)
                .Keep(out Button skip),
        ];

        // Mind the similar names: newBestObject is the "BestScore" row inside the points panel,
        // newBestDistance is the label above the distance panel, and newBestDistanceBanner is the
        // separate tile with the crown.
        var screen = new CrashedScreen
        {
            skipButton = skip,
            shareButton = share,
            titleRoot = titleRoot,
            title = title,
            ghostTitle = ghostTitle,
            distanceRoot = distanceRoot,
            distance = distance,
            bestDistance = bestDistance,
            newBestDistance = newBest,
            newBestDistanceTweens = [cheer],
            newBestObject = bestRow,
            newBestDistanceBanner = banner,
            scoreRoot = scoreRoot,
            score = score,
            bestScore = bestScore,
        };
        return Screen("CrashedScreen", screen, children);
    }

    /// <summary>
    /// Hands the number's text back through value, while the caption is fixed here. On the 136 high
    /// panel the centred number takes 40 to 96. The best distance, 24 high and 14 from the bottom,
    /// takes 98 to 122, so a taller number would run into it.
    /// </summary>
    private static SceneObject Figure(string name, Icons icon, string caption, out Text value) =>
        Panel(
                name,
                240f,
                136f,
                Row("Caption", Emblem("Icon", icon, 28f), Caption("Text", caption)).Spaced(6f).At(Anchor.Top, 0f, 12f),
                Heading("Value", "", 48f).Across(Anchor.Center, 56f, 0f, Gap).Keep(out value)
            )
            .PopIn(0.2f);
}
