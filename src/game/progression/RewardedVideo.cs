using Brantox.Economy;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>Plays a rewarded video in silence, and holds back the next interstitial when it was watched.</summary>
internal static class RewardedVideo
{
    /// <summary>The two callbacks may come in either order.</summary>
    public static void Show(
        string placement,
        Action onWatched,
        Action onClosed,
        Action? onSkipped = null,
        string rewardName = "reward"
    )
    {
        GameManager.MuteGame();
        AdMediation.ShowRewardedVideo(OnResult, OnClosed, placement, rewardName, 1);

        void OnResult(string name, int amount)
        {
            if (amount <= 0)
            {
                onSkipped?.Invoke();
                return;
            }

            onWatched();
            GameManager.DelayInterstitialAd();
        }

        void OnClosed()
        {
            Fader.instance.SetFadeLevel(0f, Color.Black);
            GameManager.UnmuteGame();
            onClosed();
        }
    }
}
