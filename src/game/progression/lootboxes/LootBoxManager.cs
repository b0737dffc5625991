/*
 * Turns a tier, a rank or a random draw into a LootBox with set card rules, a title and an
 * incubation time. The boxes hold no cards yet: LootBox.Open later draws a rarity for each rule
 * that gives one. Constructing a box also stamps it with the server's time, so incubation runs
 * from the call made here.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Progression;

/// <summary>Makes the loot boxes of each tier.</summary>
public static class LootBoxManager
{
    private const int ShortIncubationSeconds = 3 * 3600;
    private const int LongIncubationSeconds = 7 * 3600;
    private const int GemsPerHour = 10;
    private const float RandomBronzeChance = 0.8f;
    private const float PlatinumCostumeChance = 0.5f;

    /// <summary>
    /// Weights go by rarity index. Here a draw of 0.85 passes 0.8 but not 0.99, which gives index
    /// 1, and a fourth rarity cannot come. Each rule copies its array, so boxes do not share these.
    /// </summary>
    private static readonly float[] MostlyCommon = [0.8f, 0.19f, 0.01f];
    private static readonly float[] MostlyRare = [0.2f, 0.7f, 0.09f, 0.01f];
    private static readonly float[] OnlyLegendary = [0f, 0f, 0f, 1f];

    public static LootBox? CreateLootBox(LootBox.Tier tier) =>
        tier switch
        {
            LootBox.Tier.Bronze => CreateBronzeLootBox(),
            LootBox.Tier.Silver => CreateSilverLootBox(),
            LootBox.Tier.Gold => CreateGoldLootBox(),
            LootBox.Tier.Platinum => CreatePlatinumLootBox(),
            _ => null,
        };

    public static LootBox CreateBronzeLootBox() =>
        new("Bronze Chest", [Cosmetic(MostlyCommon)], ShortIncubationSeconds, LootBox.Tier.Bronze);

    public static LootBox CreateSilverLootBox() =>
        new(
            "Silver Chest",
            [Cosmetic(MostlyCommon), Cosmetic(MostlyCommon)],
            LongIncubationSeconds,
            LootBox.Tier.Silver
        );

    public static LootBox CreateGoldLootBox() =>
        new("Gold Chest", [Cosmetic(MostlyRare), Cosmetic(MostlyRare)], LongIncubationSeconds, LootBox.Tier.Gold);

    public static LootBox CreatePlatinumLootBox()
    {
        // Settled now, not at opening: the draw must exceed 0.5 and some vehicle must still be
        // unavailable, or the second card is a costume like the first.
        bool holdsCar = SharedRandom.Value > PlatinumCostumeChance && GameData.Vehicles.Exists(v => !v.available);
        LootCardGenerationInfo[] rules =
        [
            new(LootBoxCardType.Costume, 1f, OnlyLegendary),
            new(holdsCar ? LootBoxCardType.Car : LootBoxCardType.Costume, 1f, OnlyLegendary),
        ];
        return new LootBox("Platinum Chest", rules, LongIncubationSeconds, LootBox.Tier.Platinum);
    }

    /// <summary>The reward for completing a rank.</summary>
    public static LootBox CreateRankBasedLootBox(int rank) =>
        (rank % 5) switch
        {
            3 => CreateSilverLootBox(),
            4 => CreateGoldLootBox(),
            _ => CreateBronzeLootBox(),
        };

    public static LootBox CreateRandomLootBox() =>
        SharedRandom.Value < RandomBronzeChance ? CreateBronzeLootBox() : CreateSilverLootBox();

    public static int GetGemCostToOpen(LootBox box)
    {
        TimeSpan remaining = SafeTime.AddSeconds(box.generationTime, box.incubationTime) - TimeChecker.ServerUtcNow;
        // The fraction of an hour is cut off and a whole one added, so 2 h 30 min left costs (2 +
        // 1) * 10 = 30 gems and 20 minutes costs 10.
        return ((int)remaining.TotalHours + 1) * GemsPerHour;
    }

    /// <summary>
    /// With a spawn chance of 1, GetMinCards counts the card as certain.
    /// </summary>
    private static LootCardGenerationInfo Cosmetic(float[] weights) => new(LootBoxCardType.Cosmetic, 1f, weights);
}
