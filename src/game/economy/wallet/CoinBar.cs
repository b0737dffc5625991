/*
 * Ties the shared counter to the wallet's coins; the word "Coin" makes the base class look up
 * CoinLabel, CoinImage and AddCoinsButton, so those children must keep their names.
 */
using Brantox.Core;

namespace Brantox.Economy;

/// <summary>The coin counter.</summary>
public sealed class CoinBar : CurrencyBar
{
    public static CoinBar instance = null!;

    protected override string Currency => "Coin";
    protected override int WalletAmount => GameData.Currency.coins;

    public void SyncCoinAmount() => Sync();

    public void UpdateCoinAmount(int amount) => Add(amount);

    public void SetAddCoinsDisplay(bool display) => ShowAddButton(display);

    protected override void Wake()
    {
        instance = this;
        base.Wake();
    }
}
