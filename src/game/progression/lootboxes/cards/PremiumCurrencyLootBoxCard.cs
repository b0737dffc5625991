using Brantox.Core;

namespace Brantox.Progression;

/// <summary>Gems.</summary>
public sealed class PremiumCurrencyLootBoxCard(RarityLevel rarity) : CurrencyLootBoxCard(rarity, premium: true);
