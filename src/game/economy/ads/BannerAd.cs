namespace Brantox.Economy;

/// <summary>The banner advertisement. The game shows none, so its operations do nothing and its events stay silent.</summary>
public static class BannerAd
{
    public const int TYPE_STANDARD = 0;
    public const int POSITION_TOP = 0;
    public const int POSITION_BOTTOM = 0;

    public static string bannerAdUnitId = "";
    public static Action? onShow;
    public static Action? onHide;

    public static bool GetShowing() => false;

    public static void ShowBanner(int type, int position) { }

    public static void RemoveBanner() { }

    public static void LoadAd() { }

    public static void Refresh() { }
}
