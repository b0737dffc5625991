/*
 * Covers how a language is chosen, how lookups fall back and how downloaded patches reach labels
 * that already exist. The tests register small JSON tables as assets beside the packaged ones and
 * then ask through the same calls as the screens do. Culture, clock and cloud configuration are
 * set by hand, because they decide which tables are consulted and when.
 */
using System.Globalization;
using Brantox.Engine;
using Brantox.Services;
using Brantox.UI;
using static Brantox.Content.Screens.Kit;

namespace Brantox.Tests.UI;

public sealed class TranslationTests : KitTest
{
    /// <summary>
    /// Regions can share a table, as nb-NO does with "no". Bare "zh" does not say which Chinese is
    /// meant and gets English, as do the invariant culture and languages without a table.
    /// </summary>
    [Theory]
    [InlineData("nl-NL", "en")]
    [InlineData("pt-BR", "pt-PT")]
    [InlineData("nb-NO", "no")]
    [InlineData("ru-RU", "ru")]
    [InlineData("zh-HK", "zh-TW")]
    [InlineData("zh-CN", "zh-CN")]
    [InlineData("zh", "en")]
    [InlineData("", "en")]
    public void TheLanguageFollowsTheSystem(string system, string language) =>
        Assert.Equal(language, Translation.LanguageOf(CultureInfo.GetCultureInfo(system)));

    [Theory]
    [InlineData("ru-RU", true, "Играть", "")]
    [InlineData("th-TH", true, "เล่น", "")]
    [InlineData("th-TH", false, "Play", "Blank")]
    public void EnglishStandsInForWhatALanguageLacks(string system, bool hasTable, string play, string blank)
    {
        Device.Culture = CultureInfo.GetCultureInfo(system);
        string language = Translation.LanguageOf(Device.Culture);
        // A key whose value is no string still counts as present and reads as empty, so the 7
        // hides the English "Blank". An array in place of the language's main table gives no
        // entries at all, and English answers instead.
        if (hasTable)
            Package($"Common/Translation/{language}", """{ "blank.here": 7 }""");
        else
            Package($"Brantox/Translation/{language}", "[]");
        Package("Common/Translation/en", """{ "only.english": "{0} laps", "no.text": 5, "blank.here": "Blank" }""");

        Assert.Equal(play, Translation.Str("t9n:common.play"));
        Assert.Equal("3 laps", Translation.Format("only.english", 3));
        Assert.Equal("", Translation.Format("no.text", 3));
        Assert.Equal(blank, Translation.Get("blank.here"));
        // A key that no table knows comes back as itself.
        Assert.Equal("no.such.key", Translation.Get("no.such.key"));
        Assert.Equal("", Translation.Str(null));
    }

    [Fact]
    public void APatchChangesShownAndHiddenLabelsInManifestOrder()
    {
        Show(
            Screen("First", new First(), Label("Word", "common.play")),
            Screen("Second", new Second(), Label("Word", "common.play"))
        );
        UIScreenManager.Open<Second>();
        Player.Expect("Word", "Play");

        // The number and the missing table are skipped without stopping the rest, and b comes
        // after a, so its "Go" wins.
        Package("Patch/manifest", """{ "Tables": ["res:Patch/a", 7, "res:Patch/missing", "res:Patch/b"] }""");
        Package("Patch/a/en.json", """{ "common.play": "Drive" }""");
        Package("Patch/b/en.json", """{ "common.play": "Go" }""");
        CloudConfig.current = new CloudConfig { translationPatchConfigUri = "res:Patch/manifest" };
        Clock.SimulateCalendar(Clock.UtcNow.AddMinutes(61));
        // Called for its effect, with the result dropped: the lookup after the clock has moved on
        // 61 minutes brings the patch in.
        Translation.Get("common.play");
        CloudConfig.current = null;

        Player.Expect("Second/Word", "Go");
        UIScreenManager.instance.Back();
        // First was covered by Second while the patch arrived, so this shows that hidden labels
        // are updated too.
        Player.Expect("First/Word", "Go");
    }

    [Fact]
    public void EveryPackagedTableIsReadableAndHasOnlyEnglishKeys()
    {
        Dictionary<string, string?> english = Translation.TextAssetToTable("Brantox/Translation/en")!;
        // Only surplus keys fail; a translation may lack some that English has.
        Assert.All(
            Assets.PathsIn("Brantox/Translation"),
            path => Assert.Empty(Translation.TextAssetToTable(path)!.Keys.Except(english.Keys))
        );
    }

    private static void Package(string path, string json) => Assets.Register(path, () => new TextAsset(path, json));
}
