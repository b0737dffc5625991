using Brantox.UI;

namespace Brantox.Economy;

/// <summary>All packs.</summary>
public sealed class AllPacksScreen : UIScreen
{
    public static AllPacksScreen instance = null!;

    public void GoToPack(string id) { }
}
