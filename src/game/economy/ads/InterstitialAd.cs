namespace Brantox.Economy;

/// <summary>Advertisements shown between runs.</summary>
public static class InterstitialAd
{
    public static Action? OnTryShowVideo;
    public static Action? OnDidStartVideo;
    public static Action<bool, bool>? OnDidFinishVideo;

    public static bool IsLoaded() => false;
}
