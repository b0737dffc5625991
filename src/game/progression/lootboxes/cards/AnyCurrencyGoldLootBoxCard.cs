using Brantox.Core;

namespace Brantox.Progression;

/// <summary>Rare or epic coins or gems.</summary>
public sealed class AnyCurrencyGoldLootBoxCard() : AnyCurrencyLootBoxCard(RarityLevel.RARE, [0.4f, 0.15f, 0.35f, 0.1f]);
