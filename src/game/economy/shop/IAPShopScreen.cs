using Brantox.UI;

namespace Brantox.Economy;

/// <summary>The shop.</summary>
public sealed class IAPShopScreen : UIScreen;
