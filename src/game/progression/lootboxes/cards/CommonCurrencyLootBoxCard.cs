using Brantox.Core;

namespace Brantox.Progression;

/// <summary>Coins, which also stand in for an item when there is none left to win.</summary>
public sealed class CommonCurrencyLootBoxCard(RarityLevel rarity) : CurrencyLootBoxCard(rarity, premium: false);
