namespace Brantox.Economy;

/// <summary>Full-screen advertisements between runs.</summary>
public static class InterstitialAd
{
    public static string adUnitId = "";
    public static Action? OnTryShowVideo;
    public static Action? OnDidStartVideo;
    public static Action<bool, bool>? OnDidFinishVideo;

    public static bool IsLoaded() => false;

    public static bool ShowAd() => false;

    public static bool IsClosed() => true;

    public static void CleanUp() { }
}
