using Brantox.UI;

namespace Brantox.Economy;

/// <summary>One pack's preview.</summary>
public sealed class PackPromoScreen : UIScreen
{
    public static PackPromoScreen instance = null!;

    public void DisplayPackContents(int packIndex) { }
}
