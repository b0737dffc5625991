namespace Brantox.UI;

/// <summary>What a price is paid in.</summary>
public enum PurchaseCurrencyType
{
    Coins = 0,
    Gems = 1,
}
