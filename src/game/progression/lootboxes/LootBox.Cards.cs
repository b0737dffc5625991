using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Progression;

// Drawing the cards.
public sealed partial class LootBox
{
    /// <summary>A vehicle with this many cards counts as within reach, so its paints can be won.</summary>
    private const int CardsToCountAsOwned = 10;

    /// <summary>Made by <see cref="Open"/> and never saved.</summary>
    public List<LootBoxCard> lootBoxCards = [];

    public int cardCount => lootCardGenerationInfos.Count;

    public static int GetWeightedRandomIndex(float[] weights)
    {
        float draw = SharedRandom.Value * weights.Sum();
        float sum = 0f;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum >= draw)
                return i;
        }

        return 0;
    }

    public static int GetUnlockableCosmeticItemCount(RarityLevel rarity) =>
        LockedParts().Count(part => part.rarityLevel == rarity)
        + (rarity == RarityLevel.COMMON ? CalculateMaximumPaintCardCount() : 0);

    public static int GetUnlockableCosmeticItemCountOfType(RarityLevel rarity, PartType partType) =>
        LockedParts().Count(part => part.rarityLevel == rarity && part.partType == partType);

    public static int CalculateMaximumPaintCardCount() =>
        GameData
            .Vehicles.Where(vehicle => vehicle.available || vehicle.cardsCollected >= CardsToCountAsOwned)
            .Sum(vehicle => vehicle.vehicleColors.Count(paint => !paint.available));

    /// <summary>The catalogue rows of the parts that the player cannot use.</summary>
    public static IEnumerable<PartData> LockedParts() =>
        GameData.Parts.Where(part => !part.available).Select(part => PartDatabase.instance.GetData(part.index));

    // Capped at the rarest: a rule with more weights than rarities would otherwise make a card no table can price.
    public RarityLevel DetermineRarity(float[] weights) =>
        (RarityLevel)Math.Min(GetWeightedRandomIndex(weights), (int)RarityLevel.LEGENDARY);

    /// <summary>Draws the kind and rarity of each card. What it holds is settled by <see cref="GrantCards"/>.</summary>
    public List<LootBoxCard> Open()
    {
        int[] itemsLeft = [.. Enum.GetValues<RarityLevel>().Select(GetUnlockableCosmeticItemCount)];
        lootBoxCards = [];
        foreach (LootCardGenerationInfo rule in lootCardGenerationInfos)
        {
            if (SharedRandom.Value >= rule.spawnChance)
                continue;

            RarityLevel rarity = DetermineRarity(rule.weightedQualitySpawnChance);
            LootBoxCard? card = rule.cardType switch
            {
                LootBoxCardType.Cosmetic when itemsLeft[(int)rarity]-- > 0 => new CosmeticLootBoxCard(rarity),
                LootBoxCardType.Cosmetic or LootBoxCardType.NormalCurrency => new CommonCurrencyLootBoxCard(rarity),
                LootBoxCardType.Car => new VehicleLootBoxCard(rarity),
                LootBoxCardType.AnyCurrencySilver => new AnyCurrencySilverLootBoxCard(),
                LootBoxCardType.AnyCurrencyGold => new AnyCurrencyGoldLootBoxCard(),
                LootBoxCardType.PremiumCurrency => new PremiumCurrencyLootBoxCard(rarity),
                LootBoxCardType.Paint => new PaintLootBoxCard(rarity),
                LootBoxCardType.Wheel => new WheelLootBoxCard(rarity),
                LootBoxCardType.Costume => new CostumeLootBoxCard(rarity),
                _ => null,
            };
            if (card is not null)
                lootBoxCards.Add(card);
        }

        return lootBoxCards;
    }

    /// <summary>Fills and applies the cards one by one. A card with nothing left to give becomes coins of its rarity.</summary>
    // Coins rather than an item the player has already: an empty draw would otherwise unlock the first record again
    // and the card would show a reward that changes nothing.
    public void GrantCards()
    {
        for (int i = 0; i < lootBoxCards.Count; i++)
        {
            while (!lootBoxCards[i].GenerateLoot())
                lootBoxCards[i] = new CommonCurrencyLootBoxCard(lootBoxCards[i].rarityLevel);
            lootBoxCards[i].UnlockLoot();
        }
    }

    /// <summary>Merges the cards of one vehicle into the first of them.</summary>
    public void CondenseLootBox()
    {
        foreach (
            IGrouping<int, VehicleLootBoxCard> same in lootBoxCards
                .OfType<VehicleLootBoxCard>()
                .ToLookup(card => card.vehicleIndex)
        )
        {
            same.First().numberOfCards = same.Count();
            lootBoxCards.RemoveAll(same.Skip(1).Contains<LootBoxCard>);
        }
    }

    public int GetLootBoxCoinAmount() => CurrencyAmount(premium: false);

    public int GetLootBoxGemAmount() => CurrencyAmount(premium: true);

    public int GetMaxCards() => cardCount;

    public int GetMinCards() => lootCardGenerationInfos.Count(rule => rule.spawnChance >= 1f);

    public int GetMinCoins() =>
        lootCardGenerationInfos.Count(rule => rule is { cardType: LootBoxCardType.NormalCurrency, spawnChance: >= 1f })
        * LootBoxCard.commonCurrencyAmounts[(int)RarityLevel.COMMON];

    public int GetMaxCoins() =>
        lootCardGenerationInfos.Sum(rule =>
            rule.cardType switch
            {
                LootBoxCardType.NormalCurrency => LootBoxCard.commonCurrencyAmounts[(int)RarityLevel.COMMON],
                LootBoxCardType.AnyCurrencySilver => LootBoxCard.commonCurrencyAmounts[(int)RarityLevel.RARE],
                LootBoxCardType.AnyCurrencyGold => LootBoxCard.commonCurrencyAmounts[(int)RarityLevel.EPIC],
                _ => 0,
            }
        );

    private int CurrencyAmount(bool premium) =>
        lootBoxCards
            .OfType<CurrencyLootBoxCard>()
            .Where(card => card.isPremium == premium)
            .Sum(card => card.currencyAmount);
}
