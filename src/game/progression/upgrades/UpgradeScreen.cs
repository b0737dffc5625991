using Brantox.UI;

namespace Brantox.Progression;

/// <summary>The vehicle's upgrades.</summary>
public sealed class UpgradeScreen : UIScreen;
