using Brantox.UI;

namespace Brantox.Economy;

/// <summary>The shop.</summary>
public sealed class IAPShopScreen : UIScreen
{
    public static void Open() => UIScreenManager.Open<IAPShopScreen>();
}
