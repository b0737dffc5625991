using System.Globalization;
using System.Numerics;
using Brantox.Content.Screens;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Tests.UI;

/// <summary>Holds every language's texts on the stat panels to a size that can be read, each in its own room.</summary>
public sealed class ReadableTextTests : KitTest
{
    private const float ReadablePixels = 14f;

    public static TheoryData<string> Languages => [.. Translation.ValidLanguages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoCaptionOfAStatPanelIsShrunkPastReading(string language)
    {
        Device.Culture = CultureInfo.GetCultureInfo(language);
        Show(StatPanel.Build("Upright"), StatPanel.Wide("Wide"), StatPanel.Compact("Compact"));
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
            float inkEnd = LeftEdge(level.RectTransform) + level.PreferredWidth * level.DrawnFontSize / level.FontSize;
            Assert.True(
                inkEnd + Kit.Gap <= LeftEdge(stars),
                $"\"{level.Value}\" on {panel.Owner.Name} ends {LeftEdge(stars) - inkEnd} px before the stars."
            );
        }
    }

    private static float LeftEdge(RectTransform rect) => rect.TransformPoint(new Vector3(rect.Rect.X, 0f, 0f)).X;
}
