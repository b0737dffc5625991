/*
 * Paces full-screen ads in free play by completed runs and by time in the foreground.
 * ProcessInterstitial brings the two counters up to date and leaves its verdict in bAdNext, which
 * TryShowInterstitial later acts on. The state is static, so it carries over from run to run, and
 * the counters start again only once an ad has been shown.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;

namespace Brantox.Flow;

public sealed partial class GameManager
{
    private static int gamesSinceAd;
    private static TimeSpan timeSinceAd;
    private static DateTime lastAdTime;
    private static bool firstAd = true;
    private static bool firstTimePlayerAds;
    private static bool bAdNext;
    private static bool delayInterstitial;

    // Spelt out, so that the pacing clock starts when the hub is first used and not when the field is first read.
    static GameManager() => lastAdTime = Clock.UtcNow;

    /// <summary>Decides whether an interstitial is due at the next opportunity.</summary>
    public static void ProcessInterstitial(bool bCompletedRun)
    {
        if (GameData.RankData.gameDataState != GameDataState.FreePlay)
            return;

        if (bCompletedRun)
            gamesSinceAd++;
        CountTimeSinceAd();

        (int games, int seconds) =
            firstTimePlayerAds ? (AdConfiguration.maximumGamesFirstTime, AdConfiguration.maximumSecondsFirstTime)
            : firstAd ? (0, 0)
            : (AdConfiguration.maximumGames, AdConfiguration.maximumSeconds);
        // Either limit makes an ad overdue, but both minimums must be met. With limits of 3 games
        // or 180 seconds and minimums of 1 and 60, one game in 200 seconds qualifies and three
        // games in 50 do not.
        bool overdue = gamesSinceAd >= games || timeSinceAd.TotalSeconds >= seconds;
        bool allowed =
            gamesSinceAd >= AdConfiguration.minimumGames && timeSinceAd.TotalSeconds >= AdConfiguration.minimumSeconds;
        bAdNext = overdue && allowed && !GameData.HasAdsRemoved();
    }

    public static IEnumerator<Wait> TryShowInterstitial(bool wait)
    {
        // ShowAd is asked last, so only when an ad is due and not put off. If it answers false,
        // the verdict and counters stay for the next opportunity.
        if (bAdNext && !delayInterstitial && InterstitialAd.ShowAd())
        {
            (firstAd, firstTimePlayerAds, bAdNext) = (false, false, false);
            (gamesSinceAd, timeSinceAd) = (0, TimeSpan.Zero);
            if (wait)
                yield return Wait.For(WaitForInterstitial());
        }

        // One opportunity uses up the delay, whether or not an ad was due.
        delayInterstitial = false;
    }

    public static IEnumerator<Wait> WaitForInterstitial()
    {
        if (InterstitialAd.IsClosed())
            yield break;

        MuteGame();
        yield return Wait.Until(InterstitialAd.IsClosed);
        UnmuteGame();
    }

    /// <summary>The next opportunity shows nothing: the player has just watched a video.</summary>
    public static void DelayInterstitialAd() => delayInterstitial = true;

    public static string GetAdsDebugText() =>
        $"gamesSinceAd = {gamesSinceAd}\ntimeSinceAd = m{timeSinceAd.Minutes}::s{timeSinceAd.Seconds}\nbAdNext = {bAdNext}";

    private static void CountTimeSinceAd()
    {
        DateTime now = Clock.UtcNow;
        timeSinceAd += now - lastAdTime;
        lastAdTime = now;
    }

    private static void LeaveBackgroundTimeOut(bool goingToBackground)
    {
        // Time up to leaving is counted; the return only moves the starting point, so the absence
        // adds nothing.
        if (goingToBackground)
            CountTimeSinceAd();
        else
            lastAdTime = Clock.UtcNow;
    }
}
