/*
 * Puts together three shapes of one stats panel from the same title, bars and gauges. Build, Wide
 * and Compact choose sizes and places, and Assemble then joins the pieces and adds the
 * VehicleStats component, with references that it finds by name. Title, Bars and Gauges make new
 * pieces on each call, so panels share no objects. The sizes are fixed numbers that add up
 * closely, so a change to one has to be checked against the three layouts.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Content.Screens;

/// <summary>The layouts of <see cref="VehicleStats"/>.</summary>
public static class StatPanel
{
    /// <summary>
    /// The wide panel fits two of these and a gap of 18, 610 in all, at 16 from its right edge.
    /// They start at 334, just right of the title, which ends at 12 + 312 = 324.
    /// </summary>
    private const float BarWidth = 296f;
    /// <summary>
    /// In the upright panel four bars and three gaps of 6 take 194. Starting at 94 they end at 288,
    /// and the gauges begin at 296.
    /// </summary>
    private const float BarHeight = 44f;
    /// <summary>
    /// The wide and compact panels take 6 off this. In the wide one the title then ends at 12 + 78
    /// = 90, and the gauges start at 94.
    /// </summary>
    private const float TitleHeight = 84f;
    private const float UprightWidth = 344f;
    private const float WideTitleWidth = 312f;
    private const float CompactTitleWidth = 392f;

    // The level's word keeps clear of the stars beside it, however long the language makes it.
    private const float LevelLeft = 82f;
    private const float StarsRight = 12f;
    private const float StarSize = 27f;
    /// <summary>
    /// Negative, so that neighbouring stars overlap by 2.
    /// </summary>
    private const float StarSpacing = -2f;

    /// <summary>The height of the upright panel.</summary>
    public const float UprightHeight = 384f;

    /// <summary>Upright, 344 by 384.</summary>
    public static SceneObject Build(string name) =>
        Assemble(
            Panel(name, UprightWidth, UprightHeight),
            Title(UprightWidth).Across(Anchor.Top, TitleHeight),
            Column("BarLayoutGroup", Bars()).Spaced(6f).At(Anchor.Top, 0f, TitleHeight + 10f),
            Row("Gauges", Gauges()).Spaced(0f).At(Anchor.Bottom, 0f, 20f)
        );

    /// <summary>Lying down, 960 by 176.</summary>
    public static SceneObject Wide(string name) =>
        Assemble(
            Panel(name, 960f, 176f),
            Title(WideTitleWidth)
                .Set<Image>(band => band.Sprite = Skins.Tile)
                .Sized(WideTitleWidth, TitleHeight - 6f)
                .At(Anchor.TopLeft, 12f, 12f),
            Grid("BarLayoutGroup", 2, BarWidth, BarHeight, Bars()).Spaced(18f).At(Anchor.Right, 16f, 4f),
            Row("Gauges", Gauges()).Spaced(0f).At(Anchor.BottomLeft, 16f, 14f)
        );

    /// <summary>For two side by side, 592 by 196: of the gauges it shows only the score's.</summary>
    public static SceneObject Compact(string name) =>
        Assemble(
            Panel(name, 592f, 196f),
            Title(CompactTitleWidth)
                .Set<Image>(band => band.Sprite = Skins.Tile)
                .Sized(CompactTitleWidth, TitleHeight - 6f)
                .At(Anchor.TopLeft, 10f, 10f),
            Grid("BarLayoutGroup", 2, 272f, BarHeight, Bars())
                .Set<GridLayout>(grid => grid.Spacing = new Vector2(Gap, 2f))
                .At(Anchor.Bottom, 0f, 14f),
            Row("Gauges", Gauges()).Part("PickupTime", gauge => gauge.Hidden()).At(Anchor.TopRight, 18f, 14f)
        );

    /// <summary>A class letter on a round badge, both of which the game fills.</summary>
    public static SceneObject ClassBadge(string name, string letter, float size) =>
        Area(name, size, size)
            .With(new Image { Sprite = Skins.Button, RaycastTarget = false })
            .With(Heading(letter, "", size * 0.56f).Fill(0f, 0f, 0f, Skins.Lip));

    /// <summary>
    /// The lookups by name need a piece called Stars in the title and both gauges in their row.
    /// That is why Compact hides the pickup gauge and does not leave it out.
    /// </summary>
    private static SceneObject Assemble(SceneObject panel, SceneObject title, SceneObject bars, SceneObject gauges) =>
        panel
            .With(title, bars, gauges)
            .With(
                new VehicleStats
                {
                    fullHandling = 220f,
                    starRoot = title.Require<Transform>("Stars"),
                    pickupTimeRingRoot = gauges.Require<Transform>("PickupTime"),
                    scoreMultiplierRingRoot = gauges.Require<Transform>("ScoreMultiplier"),
                }
            );

    /// <summary>
    /// The width serves only to work out the room for the level's text. The title itself is made
    /// with no size, and the caller then stretches or sizes it, so the width passed here must be
    /// the one it ends up with. The image added at the end is the one whose sprite Wide and Compact
    /// replace.
    /// </summary>
    private static SceneObject Title(float width)
    {
        // The first level has no star. The maximum must be at least 1, since Enumerable.Range
        // throws on a negative count.
        int stars = PartDatabase.MaxUpgradeLevel - 1;
        // There is one gap fewer than there are stars. With five stars this gives 5 * 27 + 4 * -2
        // = 127.
        float starsWidth = stars * StarSize + (stars - 1) * StarSpacing;
        // What is left between the badge and the stars. In the upright panel, five stars would
        // leave 344 - 82 - 12 - 127 = 123, less the gap.
        float levelWidth = width - LevelLeft - StarsRight - starsWidth - Gap;
        return Area(
                "TitleBG",
                0f,
                0f,
                ClassBadge("Icon", "ClassValue", 56f).At(Anchor.Left, 14f, 2f),
                Heading("VehicleTitle", "", 27f).Aligned(Anchor.Left).Fill(80f, 6f, 12f, 40f),
                Label("LevelText", "", 18f)
                    .Aligned(Anchor.Left)
                    .Sized(levelWidth, 24f)
                    .At(Anchor.TopLeft, LevelLeft, 44f),
                Row("Stars", [.. Enumerable.Range(1, stars).Select(i => Emblem($"Star{i}", Icons.Star, StarSize))])
                    .Spaced(StarSpacing)
                    .At(Anchor.TopRight, StarsRight, 42f)
            )
            .With(new Image { Sprite = Skins.Header, RaycastTarget = false });
    }

    private static SceneObject[] Bars() =>
        [
            Stat("Health", "vehicle.stat.durability", Icons.Heart, Ink.Red),
            Stat("Speed", "vehicle.stat.speed", Icons.Speed, Ink.Yellow),
            Stat("Handling", "vehicle.stat.handling", Icons.Steering, Ink.Sky),
            Stat("AirControl", "vehicle.stat.aircontrol", Icons.Boost, Ink.Violet),
        ];

    /// <summary>
    /// One bar: icon on the left, caption and numbers above, and a stack of layers below. The
    /// number and the layer for the next upgrade start hidden.
    /// </summary>
    private static SceneObject Stat(string name, string caption, Icons icon, Color colour)
    {
        const float left = 44f;
        const float height = 18f;
        // A layer fills the lowest 18 of the bar's 44, to the right of the icon. The rim insets it
        // on each side, and the pill's size shrinks with it, 18 - 2 * 2 = 14, so that the rounded
        // ends still match the height.
        static SceneObject Layer(string name, Color tint, float rim = 2f) =>
            Group(name)
                .Fill(left + rim, BarHeight - height + rim, rim, rim)
                .With(
                    new Image
                    {
                        Sprite = Skins.Pill(height - 2f * rim),
                        Color = tint,
                        RaycastTarget = false,
                    }
                );

        // The track has no rim, so 2 of it show around the others as an outline. Later layers
        // cover earlier ones: the base hides the start of the upgraded layer, which in turn hides
        // the start of the next upgrade's. In another order a longer layer would cover the shorter
        // ones.
        return Area(
            name,
            BarWidth,
            BarHeight,
            Emblem("Icon", icon, 38f, colour).At(Anchor.Left, 0f, -2f),
            Caption("Caption", caption).Aligned(Anchor.Left).Sized(150f, 24f).At(Anchor.TopLeft, left + 2f, 0f),
            Heading("StatText", "0", 22f).Aligned(Anchor.Right).Sized(56f, 26f).At(Anchor.TopRight, 2f, -1f),
            Heading("NextUpgradeStat", "", 18f)
                .Tinted(Ink.Green)
                .Aligned(Anchor.Right)
                .Sized(48f, 24f)
                .At(Anchor.TopRight, 54f, 0f)
                .Hidden(),
            Layer("Track", Ink.Outline, rim: 0f),
            Layer("BarMax", Ink.Slate),
            Layer("BarNextUpgraded", Ink.Green).Hidden(),
            Layer("BarUpgraded", Color.Lerp(colour, Ink.White, 0.55f)),
            Layer("BarBase", colour)
        );
    }

    /// <summary>
    /// Assemble looks the gauges up by these names, and Compact hides one by its name.
    /// </summary>
    private static SceneObject[] Gauges() =>
        [
            Gauge("PickupTime", "vehicle.stat.powerups", Ink.Green),
            Gauge("ScoreMultiplier", "vehicle.stat.score", Ink.Orange),
        ];

    /// <summary>
    /// The value is 46 wide and starts 11 in, which centres it in the ring of 68. The bar's ring
    /// comes after the upgrade's and so covers the part that they share. The caption gets the 78
    /// that remain of the width of 152.
    /// </summary>
    private static SceneObject Gauge(string name, string caption, Color colour)
    {
        const float size = 68f;
        return Area(
            name,
            152f,
            size,
            Disc("Well", size, Ink.Outline).At(Anchor.Left, 0f, 0f),
            Ring("Track", size, Ink.Slate.Shaded(0.7f)).At(Anchor.Left, 0f, 0f),
            Ring("Upgrade", size, Ink.Yellow, 0f).At(Anchor.Left, 0f, 0f),
            Ring("Bar", size, colour, 0f).At(Anchor.Left, 0f, 0f),
            Heading("Value", "", 18f).Sized(46f, 26f).At(Anchor.Left, 11f, 0f),
            // Three lines at most, as tall as the ring: a longer caption is drawn smaller rather than wrapped again.
            Paragraph("Caption", caption, 0f, 18f)
                .Set<Text>(text => text.ShrinkToFit = true)
                .Tinted(Ink.Muted)
                .Aligned(Anchor.Left)
                .Fill(size + 6f, 0f, 0f, 0f)
        );
    }
}
