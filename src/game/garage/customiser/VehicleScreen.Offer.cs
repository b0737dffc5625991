/*
 * Gives a loot box in return for a rewarded video. A click on the button leads to ShowAd, which
 * dims, mutes and blocks the screen while the video plays and runs the grant from the reward
 * callback. Closing the loot boxes leads back to the paint tab, and Update polls whether a video
 * is ready so that the button follows.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.UI;

namespace Brantox.Garage;

// A bronze loot box for a rewarded video.
public sealed partial class VehicleScreen
{
    private const float DimmingBehindVideo = 0.1f;

    private Button bronzeLootBoxButton = null!;
    private SceneObject videoLoading = null!;

    /// <summary>Runs the action if the video pays at least the amount.</summary>
    public void ShowAd(string placementName, string rewardName, int rewardAmount, Action action)
    {
        if (NoVideoNotice.ShownUnlessReady())
            return;

        void OnReward(string name, int amount)
        {
            // A payment of 0 against an amount of 1 ends here, with nothing granted.
            if (amount < rewardAmount)
                return;
            action();
            GameManager.DelayInterstitialAd();
        }

        StandBackForVideo(true);
        // The second callback alone gives the game back, so OnReward need not do so whether it
        // pays or not.
        AdMediation.ShowRewardedVideo(
            OnReward,
            () => StandBackForVideo(false),
            placementName,
            rewardName,
            rewardAmount
        );
    }

    private void StandBackForVideo(bool playing)
    {
        Fader.instance.SetFadeLevel(playing ? DimmingBehindVideo : 0f, Color.Black);
        if (playing)
            GameManager.MuteGame();
        else
            GameManager.UnmuteGame();
        EnableInteraction(!playing);
    }

    private void BindOffer()
    {
        bronzeLootBoxButton = Require<Button>("OfferTab/BronzeLootBox");
        videoLoading = bronzeLootBoxButton.Require<SceneObject>("Loading");
        bronzeLootBoxButton.Clicked += () => ShowAd("lootbox-vehicle-screen", "BronzeLootBox", 1, GrantBronzeLootBox);
    }

    /// <summary>
    /// Assigned and not added, so that enabling the screen again does not stack up handlers.
    /// </summary>
    private void ListenForLootBoxClosing() => Require<LootBoxPanel>().onClose = LootBoxScreenClosed;

    private void LootBoxScreenClosed() => ChangeCustomiserMode(CustomiserMode.Paint);

    private void FollowVideoState()
    {
        bool ready = AdMediation.IsRewardedVideoAvailable();
        bronzeLootBoxButton.Interactable = ready;
        videoLoading.SetActive(!ready);
    }

    private void GrantBronzeLootBox()
    {
        // The box is added to the profile before the panel is told to open what is there.
        GameData.AddRankRewardLootBox(LootBoxManager.CreateBronzeLootBox());
        Require<LootBoxPanel>().OpenLootboxes();
        Analytics.GainResource("Lootbox", 1, "VehicleScreen", "VSLootbox");
    }
}
