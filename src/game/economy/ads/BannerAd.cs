namespace Brantox.Economy;

/// <summary>The banner advertisement.</summary>
public static class BannerAd
{
    public static string adUnitId = "";
    public static Action? onShow;
    public static Action? onHide;
}
