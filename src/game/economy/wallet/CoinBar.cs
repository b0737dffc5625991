using Brantox.Engine;

namespace Brantox.Economy;

/// <summary>The coin counter.</summary>
public sealed class CoinBar : Component
{
    public static CoinBar instance = null!;

    public void SyncCoinAmount() { }

    protected override void Wake() => instance = this;
}
