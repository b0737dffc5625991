/*
 * Measures drawn text in each supported language, since a translation longer than its box is
 * shrunk or runs into its neighbours. Every test sets the device culture first, then builds the
 * layout, lets it settle and compares drawn sizes or edges with the limits below. Where several
 * texts are checked at once, the offenders are gathered as strings, so that one failure lists them
 * all.
 */
using System.Globalization;
using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Tests.UI;

/// <summary>
/// Holds every language's texts on the stat panels and the terms dialog's links to a size that can be read, each in its
/// own room.
/// </summary>
public sealed class ReadableTextTests : KitTest
{
    private const float ReadablePixels = 14f;

    // The smallest a word on a button may be drawn at and still be read at a glance.
    private const float ReadableOnAButton = 18f;

    /// <summary>
    /// Taken from the game's own language list, so a language added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Languages => [.. Translation.ValidLanguages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoCaptionOfAStatPanelIsShrunkPastReading(string language)
    {
        // The culture must be set before the panels are built, so that they are made in this
        // language.
        Device.Culture = CultureInfo.GetCultureInfo(language);
        Show(StatPanel.Build("Upright"), StatPanel.Wide("Wide"), StatPanel.Compact("Compact"));
        // Empty texts draw nothing and are passed over. The invariant culture keeps the decimal
        // point the same in the report whatever the language under test.
        string[] small =
        [
            .. Scenes
                .FindAll<Text>()
                .Where(text => text.Value != "" && text.DrawnFontSize < ReadablePixels)
                .Select(text =>
                    string.Create(CultureInfo.InvariantCulture, $"\"{text.Value}\" at {text.DrawnFontSize:F1} px")
                ),
        ];
        Assert.Empty(small);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void APanelsLevelStaysClearOfItsStars(string language)
    {
        Device.Culture = CultureInfo.GetCultureInfo(language);
        Show(StatPanel.Build("Upright"), StatPanel.Wide("Wide"), StatPanel.Compact("Compact"));
        foreach (VehicleStats panel in Scenes.FindAll<VehicleStats>())
        {
            Text level = panel.Require<Text>("TitleBG/LevelText");
            level.Value = Translation.Get("vehicle.stat.stock");
            RectTransform stars = panel.Require<RectTransform>("TitleBG/Stars");
            // PreferredWidth is scaled from the nominal font size to the drawn one: a width of 100
            // at size 20, drawn at 15, would end after 75. The box's own right edge would not do,
            // as it says nothing of where the letters stop.
            float inkEnd = LeftEdge(level.RectTransform) + level.PreferredWidth * level.DrawnFontSize / level.FontSize;
            // The message's figure turns negative when the text runs past the stars' left edge.
            Assert.True(
                inkEnd + Kit.Gap <= LeftEdge(stars),
                $"\"{level.Value}\" on {panel.Owner.Name} ends {LeftEdge(stars) - inkEnd} px before the stars."
            );
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTermsDialogsLinksFitTheirButtonsAtAReadableSize(string language)
    {
        Device.Culture = CultureInfo.GetCultureInfo(language);
        Show(TitleLayout.Legals());
        // The labels are known by their place, two levels below the object named Links.
        Text[] links = [.. Scenes.FindAll<Text>().Where(text => text.Owner.Parent?.Parent?.Name == "Links")];
        // Without this count, a renamed parent would leave nothing to check and the test would
        // pass.
        Assert.Equal(2, links.Length);
        // Unlike on the stat panels, an empty label counts as unfit, because a button has to say
        // what it opens.
        string[] unfit =
        [
            .. links
                .Where(text => text.Value == "" || !text.FitsItsBox || text.DrawnFontSize < ReadableOnAButton)
                .Select(text =>
                    string.Create(CultureInfo.InvariantCulture, $"\"{text.Value}\" at {text.DrawnFontSize:F1} px")
                ),
        ];
        Assert.Empty(unfit);
    }

    // Beside the box stands the first card: a hint wider than the box and half the room between them runs under it.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheChestsHintStaysInTheBoxsColumnAtAReadableSize(string language)
    {
        Device.Culture = CultureInfo.GetCultureInfo(language);
        SceneObject screen = LootBoxLayout.Build();
        Show(screen);
        // Nothing plays the box's opening here, so the screen and its contents are switched on by
        // hand before measuring.
        screen.SetActive(true);
        screen.Require<SceneObject>("TweenRoot/ContentsRoot").SetActive(true);
        Text hint = screen.Require<Text>("TweenRoot/ContentsRoot/Stage/Box/Hint");
        RectTransform box = screen.Require<RectTransform>("TweenRoot/ContentsRoot/Stage/Box");
        // The keyboard wording has the translated name of the space key put into it, so its length
        // depends on two translations.
        string[] prompts =
        [
            Translation.Format("lootbox.tap.key", Translation.Get("gameplay.key.space")),
            Translation.Format("lootbox.tap.one.key", Translation.Get("gameplay.key.space")),
            Translation.Get("lootbox.tap"),
            Translation.Get("lootbox.tap.one"),
        ];
        foreach (string prompt in prompts)
        {
            hint.Value = prompt;
            // Layout needs some frames after each change of text, or the sizes of the previous
            // prompt would be measured.
            Host.RunFor(0.1f);
            float room = box.Rect.Width + 2f * Kit.Gap;
            Assert.True(
                hint.FitsItsBox && hint.DrawnFontSize >= ReadableOnAButton && hint.RectTransform.Rect.Width <= room,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"\"{prompt}\" is {hint.RectTransform.Rect.Width:F0} px wide at {hint.DrawnFontSize:F1} px"
                )
            );
        }
    }

    /// <summary>
    /// Converts the rectangle's left side to world space, so that elements under different parents
    /// can be compared.
    /// </summary>
    private static float LeftEdge(RectTransform rect) => rect.TransformPoint(new Vector3(rect.Rect.X, 0f, 0f)).X;
}
