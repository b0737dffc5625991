using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>Leads to a pack's preview.</summary>
public sealed record PackPromoButton(Transform root, int packIndex);
