/*
 * Sets the device to a language written in another script, gathers the titles and descriptions
 * that loot boxes and their cards show, and fails on any text that is empty or holds a Latin word.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Progression;
using Brantox.UI;

namespace Brantox.Tests.Progression;

/// <summary>Holds what a box and its cards say to the player to the player's language.</summary>
public sealed partial class LootCardTextTests : EngineTest
{
    [Theory]
    [InlineData("ja")]
    [InlineData("ru")]
    [InlineData("zh-CN")]
    [InlineData("ko")]
    [InlineData("th")]
    public void NoBoxNorCardFaceIsLeftInEnglishInALanguageOfAnotherScript(string language)
    {
        Device.Culture = CultureInfo.GetCultureInfo(language);
        // One cosmetic card for each part type, from the first part of that type in the database,
        // besides the colour and currency cards.
        LootBoxCard[] cards =
        [
            new CosmeticLootBoxCard(RarityLevel.COMMON) { isColor = true },
            .. PartDatabase.instance.data.DistinctBy(part => part.partType).Select(Cosmetic),
            new CommonCurrencyLootBoxCard(RarityLevel.COMMON) { currencyAmount = 500 },
            new PremiumCurrencyLootBoxCard(RarityLevel.RARE) { currencyAmount = 40 },
        ];
        string[] shown =
        [
            .. LootBox.tierTitleKeys.Select(Translation.Get),
            .. cards.SelectMany(card => (string[])[card.ShownTitle, card.ShownDescription]),
            // The title is the vehicle's own name.
            new VehicleLootBoxCard(RarityLevel.COMMON).ShownDescription,
        ];
        // An empty text fails as well, so a lost translation can't pass for a translated one.
        string[] english = [.. shown.Where(text => text == "" || LatinWord().IsMatch(text))];
        Assert.Empty(english);
    }

    private static CosmeticLootBoxCard Cosmetic(PartData part) => new(RarityLevel.COMMON) { partIndex = part.index };

    /// <summary>
    /// Two letters in a row make a word, so a lone Latin letter is let through.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
