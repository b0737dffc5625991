/*
 * Ties the shared counter to the wallet's gems; the word "Gem" makes the base class look up
 * GemLabel, GemImage and AddGemsButton, so those children must keep their names.
 */
using Brantox.Core;

namespace Brantox.Economy;

/// <summary>The gem counter.</summary>
public sealed class GemBar : CurrencyBar
{
    public static GemBar instance = null!;

    protected override string Currency => "Gem";
    protected override int WalletAmount => GameData.Currency.gems;

    public void SyncGemAmount() => Sync();

    public void UpdateGemAmount(int amount) => Add(amount);

    public void SetAddgemsDisplay(bool display) => ShowAddButton(display);

    protected override void Wake()
    {
        instance = this;
        base.Wake();
    }
}
