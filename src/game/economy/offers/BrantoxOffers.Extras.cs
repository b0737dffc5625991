/*
 * Registers further offers for the end of a run, handles the results of videos that pay in coins,
 * and switches to a menu screen behind a fade. Each video result first ends the wait begun by
 * ShowPopupRewardAd, then looks at the amount. LoadScreen runs FadeTo as a routine on Global, and
 * the caller's onOpen runs only after the target screen has been dealt with.
 */
using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.Services;
using Brantox.UI;
using Brantox.World;
using Popup = Brantox.Services.VorbexMessages.Popup;

namespace Brantox.Economy;

// Offers and video results that are ready for use but not registered at start-up.
public static partial class BrantoxOffers
{
    private const string VideoSource = "RewardVideo";
    private const int RunsBetweenChests = 50;
    /// <summary>
    /// Compared with the remainder of total runs divided by RunsBetweenChests, so the chest is
    /// offered at 3, 53, 103 runs and so on.
    /// </summary>
    private const int FirstChestRun = 3;
    private const float ChestPictureScale = 1.5f;
    private const float SharedCoolOffSeconds = 120f;
    private const float SceneSettleSeconds = 0.1f;

    public static void AddUpgradeChestPopup() =>
        Register(
            "chestupgrade.popup",
            Group.AfterGameOver,
            OfferDialog.UpgradeChest,
            new Popup
            {
                icon = new VorbexMessages.ImageInfo(OFFERS_DIRECTORY + "upgradechest.png", ChestPictureScale, false),
                head = "t9n:offerwall.upgradechest.prompt.1",
                body = Upper(Translation.Get("offerwall.upgradechest.prompt.1.desc")),
                buttons =
                [
                    new("t9n:reward.open", () => GameData.AddRankRewardLootBox(LootBoxManager.CreateGoldLootBox())),
                ],
            },
            () => GameData.RankData.totalRuns % RunsBetweenChests == FirstChestRun
        );

    /// <summary>
    /// The tag and id are joined, so "coins" and "low" register as "coins.low"; each offer added
    /// here gets the same cool-off.
    /// </summary>
    public static void AddOfferMultipleRequirements(string tag, string id, Popup popup, Func<bool> isEligible) =>
        Register(
            $"{tag}.{id}",
            Group.AfterGameOver,
            OfferDialog.AnyPlain,
            popup,
            isEligible,
            coolOff: SharedCoolOffSeconds
        );

    public static int GetStat(string key) => BrantoxMissions.GetStat(key);

    /// <summary>Adds 1, whatever the value.</summary>
    public static void IncrementStat(string key, int value) => BrantoxMissions.AddStat(key, 1);

    /// <summary>
    /// Reports the gain to analytics and adds no coins itself, unlike OnCoinDoublerAdResult.
    /// </summary>
    public static void OnCoinAdResult(string resourceID, string rewardName, int rewardAmount)
    {
        // Comes before the amount is tested, because a video that pays nothing must also give the
        // caller's screen back.
        EndVideoWait();
        if (rewardAmount > 0)
            Analytics.GainResource("Coins", rewardAmount, VideoSource, resourceID);
    }

    public static void OnCoinAdPrizeResult(string rewardName, int rewardAmount) =>
        OnCoinAdResult("RVCoinsToPrizeSpin", rewardName, rewardAmount);

    public static void OnCoinAdPoorResult(string rewardName, int rewardAmount) =>
        OnCoinAdResult("RVCoinsLow", rewardName, rewardAmount);

    public static void OnCoinDoublerAdResult(string rewardName, int rewardAmount)
    {
        EndVideoWait();
        if (rewardAmount <= 0)
            return;
        GameManager.DelayInterstitialAd();
        // The reward amount only decides whether to pay. The sum is the run's total, so a total of
        // 240 adds 240 more, whatever positive amount the video reports.
        GameData.Currency.AddCoinsFromAd(GameOverScreen.total);
        GameData.Save(sync: false);
        CoinBlinger.instance.SpawnBling(Vector3.Zero, GameOverScreen.total);
        GiveFeedback("gameover.offer.double.resulted", timed: true);
        Analytics.GainResource("Coins", GameOverScreen.total, VideoSource, "RVCoinDouble");
    }

    /// <summary>Fades to a screen of the menus, leaving the run if there is one.</summary>
    public static void LoadScreen<T>(Action? onOpen)
        where T : UIScreen => Global.instance.StartRoutine(FadeTo<T>(onOpen));

    private static IEnumerator<Wait> FadeTo<T>(Action? onOpen)
        where T : UIScreen
    {
        // Remembered now, since the scene load below changes the active index and the choice of
        // screen still depends on where the fade began.
        bool inRun = Scenes.ActiveIndex == GameManager.GAME_SCENE_INDEX;
        if (inRun)
            GameManager.instance.CancelRestart();
        yield return Fader.instance.FadeOut(Fader.SwitchSeconds);

        if (inRun)
        {
            TrackBuilder.instance.OrNull()?.ResetPool();
            BrantoxReplayManager.NotifyOnGameEnd();
            Fader.instance.SetFadeLevel(1f, Color.Black);
            yield return Scenes.Load(GameManager.HOME_SCENE_INDEX);
            yield return Wait.RealSeconds(SceneSettleSeconds);
        }
        // The one case skipped is SummaryScreen after leaving a run; from the menus it is opened
        // like any other. The callback and the reveal follow in either case.
        if (!inRun || typeof(T) != typeof(SummaryScreen))
            UIScreenManager.Open<T>();
        onOpen?.Invoke();
        Transitions.Reveal();
    }
}
