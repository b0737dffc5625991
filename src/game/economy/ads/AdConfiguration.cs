namespace Brantox.Economy;

/// <summary>The pacing of interstitials.</summary>
public static class AdConfiguration
{
    public static int minimumGames,
        maximumGames,
        maximumGamesFirstTime,
        minimumSeconds,
        maximumSeconds,
        maximumSecondsFirstTime;
    public static bool banners;

    public static void Setup() { }

    public static void Refresh() { }
}
