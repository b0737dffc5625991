namespace Brantox.Economy;

/// <summary>The banner advertisement, which the game never shows.</summary>
public static class BannerAd
{
    public static Action? onShow;
    public static Action? onHide;
}
