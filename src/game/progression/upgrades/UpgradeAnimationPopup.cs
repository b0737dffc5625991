using Brantox.Engine;

namespace Brantox.Progression;

/// <summary>Shows an upgrade.</summary>
public sealed class UpgradeAnimationPopup : Component
{
    public static bool active;
}
