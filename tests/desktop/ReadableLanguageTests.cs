/*
 * Registers a translation table for a system language and checks which culture the game reports
 * after choosing: the system's own, or English when the table's text has a character that no font
 * can draw.
 */
using System.Globalization;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Tests.Desktop;

public sealed class ReadableLanguageTests : EngineTest
{
    [Theory]
    [InlineData("th-TH", "\u0378", "en")] // no font has a character that Unicode has not assigned
    [InlineData("ru-RU", "Играть", "ru-RU")]
    [InlineData("de-DE", null, "de-DE")]
    public void AnUndrawableLanguageIsReportedAsEnglish(string system, string? play, string reported)
    {
        Device.Culture = CultureInfo.GetCultureInfo(system);
        string table = $"Brantox/Translation/{Translation.LanguageOf(Device.Culture)}";
        // A null text gives an empty table, and a missing entry must not count as undrawable.
        Assets.Register(table, () => new TextAsset(table, play is null ? "[]" : $$"""{ "common.play": "{{play}}" }"""));

        ReadableLanguage.Choose();

        Assert.Equal(reported, Device.Culture.Name);
    }
}
