using Brantox.Core;

namespace Brantox.Progression;

/// <summary>Common or rare coins or gems.</summary>
public sealed class AnyCurrencySilverLootBoxCard()
    : AnyCurrencyLootBoxCard(RarityLevel.COMMON, [0.4f, 0.15f, 0.3f, 0.15f]);
