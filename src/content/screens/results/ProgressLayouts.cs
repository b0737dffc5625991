/*
 * Builds three hidden panels of equal size, each with its own looping tick and a behaviour that is
 * given that tick. All three end in Display, which puts the content under "UIRoot" and makes the
 * sound. TowardsCar and TowardsRank assemble their bars with Progress and then adjust named parts
 * of the result, while TowardsBox lays out its own. Parts are found by name path, so a name given
 * in a helper and a path used by a caller have to change together.
 */
using Brantox.Content.Sounds;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Interface;
using Brantox.Flow;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The three bars that can count a run in on the results screen. They all take the same place.</summary>
public static class ProgressLayouts
{
    public const float Width = 720f;
    public const float Height = 176f;

    /// <summary>
    /// Starting 28 from the left, a bar ends at 548 of the 720. That leaves 172 on the right,
    /// enough for a reward 150 wide set 16 in from the edge.
    /// </summary>
    private const float BarWidth = 520f;

    public static SceneObject TowardsCar()
    {
        SceneObject bar = Progress(
            "ScoreRoot",
            Picture("Chest", 150f, 150f, Icons.Car.EmblemSprite(Ink.Yellow, 150f)),
            40f
        );
        // "ProgressBarFillNew" exists because TwoLayerBar adds "New" to the fill name that
        // Progress passes. The notch goes inside that fill as a hidden template.
        bar.Part("XPFrame/ProgressBarFillNew", fill => fill.With(Notch()));
        bar.With(Caption("Next", "carprogress.next").Sized(170f, 24f).At(Anchor.BottomRight, 8f, 14f));
        return Display("CarProgress", out AudioSource tick, bar)
            .With(new CarProgressDisplay { progressTickSound = tick });
    }

    public static SceneObject TowardsRank()
    {
        // The stars mark the two ends of the bar, which runs from 28 to 548: 52 wide and placed at
        // 4 and 520, they have their centres at 30 and 546.
        SceneObject rank = Progress("ScoreRoot", Emblem("Chest", Icons.Box, 64f), 30f)
            .Across(Anchor.Top, Height / 2f)
            .With(
                RankStar("CurrentRankBG", "CurrentRankValue").At(Anchor.BottomLeft, 4f, 0f),
                RankStar("NextRankBG", "NextRankValue").At(Anchor.BottomLeft, BarWidth, 0f).Bumps(1.5f)
            );
        SceneObject distance = Progress("DistanceRoot", Emblem("Chest", Icons.Road, 56f), 30f)
            .Across(Anchor.Bottom, Height / 2f, 6f);
        // Progress spaces its parts for the full height of 176, but each row here has 88. Left
        // alone, label and bar would need 16 + 36 + 30 + 28 = 110 and overlap; moved, they need 8
        // + 36 + 30 + 10 = 84.
        foreach (SceneObject bar in (SceneObject[])[rank, distance])
            bar.Part("XPFrame", frame => frame.At(Anchor.BottomLeft, 28f, 10f))
                .Part("RankExpDisplayBG", label => label.At(Anchor.TopLeft, 28f, 8f));
        return Display("RankProgress", out AudioSource tick, rank, distance)
            .With(new ProgressDisplay { progressTickSound = tick });
    }

    public static SceneObject TowardsBox()
    {
        SceneObject display = Display(
            "DistanceProgress",
            out AudioSource tick,
            Area("ScoreRoot", BarWidth, 40f, Heading("ScoreValue", "", 28f).Fill()).At(Anchor.TopLeft, 28f, 24f),
            TwoLayerBar("DistanceXPFrame", "DistanceProgressBarFill", 40f).At(Anchor.Left, 28f, -12f),
            Heading("DistancePointsText", "", 20f).Sized(BarWidth, 40f).At(Anchor.Left, 28f, -12f),
            Emblem("NextLootBox", Icons.Box, 96f).At(Anchor.Right, 40f, 0f).Bumps(1.4f)
        );
        display.With(
            Area("RewardRoot", 96f, 96f, Rays("Glow", 260f).Keep(out SceneObject glow)).At(Anchor.Right, 40f, 0f)
        );
        return display.With(new DistanceProgressDisplay { progressTickSound = tick, newLootBoxGlowObject = glow });
    }

    /// <summary>The looping tick that accompanies a count.</summary>
    public static AudioSource Tick() =>
        new()
        {
            Clip = Clips.Tick,
            Loop = true,
            Volume = 0.25f,
        };

    /// <summary>
    /// The source given out is the very one attached to the panel, so the behaviour that receives
    /// it controls the panel's own sound.
    /// </summary>
    private static SceneObject Display(string name, out AudioSource tick, params SceneObject[] content) =>
        Panel(name, Width, Height, Group("UIRoot", content)).With(tick = Tick()).PopIn().Hidden();

    /// <summary>
    /// The given reward sits in "NextLootBox", which covers the same 150 by 72 as "RewardRoot".
    /// Both can hold a child called "Chest", so a lookup has to name the parent as well.
    /// </summary>
    private static SceneObject Progress(string name, SceneObject reward, float barHeight) =>
        Group(
            name,
            Area("RankExpDisplayBG", BarWidth, 36f, Heading("ScoreLabel", "", 26f).Fill()).At(Anchor.TopLeft, 28f, 16f),
            TwoLayerBar("XPFrame", "ProgressBarFill", barHeight)
                .At(Anchor.BottomLeft, 28f, 28f)
                .With(Heading("RankExpDisplay", "", 20f).Fill()),
            Area("RewardRoot", 150f, 72f, Rays("Rays", 260f), Area("Chest", 120f, 72f).Clickable())
                .At(Anchor.Right, 16f, 8f),
            Area("NextLootBox", 150f, 72f, reward).At(Anchor.Right, 16f, 8f)
        );

    /// <summary>
    /// Two fills share one frame: the bar's own, named with "New" and starting at 0, and a sky one
    /// inset by 3 on each side. That inset is why the pill is 6 less than the frame, 34 for a
    /// height of 40.
    /// </summary>
    private static SceneObject TwoLayerBar(string name, string fill, float height) =>
        Bar(name, BarWidth, height, Ink.White, fill + "New", 0f)
            .With(
                Group(fill)
                    .Fill(3f)
                    .With(
                        new Image
                        {
                            Sprite = Skins.Pill(height - 6f),
                            Color = Ink.Sky,
                            RaycastTarget = false,
                        }
                    )
            );

    private static SceneObject RankStar(string name, string value) =>
        Emblem(name, Icons.Star, 52f).With(Heading(value, "", 18f).Sized(28f, 24f).At(Anchor.Center, -1f, -2f));

    /// <summary>
    /// The root has no size, so its children are placed around a single point and moving that point
    /// carries the whole notch along.
    /// </summary>
    private static SceneObject Notch() =>
        Area(
                "NotchTemplate",
                0f,
                0f,
                Rays("Glow 1", 120f).At(Anchor.Center, 0f, 42f),
                Glow("Glow 2", 90f, Ink.Yellow).At(Anchor.Center, 0f, 42f),
                Tile("Mark", 4f, 34f, Ink.Navy),
                Emblem("Chest", Icons.Box, 44f).At(Anchor.Center, 0f, 42f).Clickable().Bumps(1.6f),
                Heading("ChestText", "", 18f).Sized(32f, 22f).At(Anchor.Center, 20f, 30f),
                Heading("ChestEarnedDisplay", "", 18f)
            )
            .At(Anchor.Left, 0f, 0f)
            .Hidden();
}
