using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Progression;
using Brantox.Replay;
using Brantox.UI;

namespace Brantox.Flow;

public sealed partial class GameOverScreen
{
    public required LootBoxScreen lootBoxScreen;
    public required Upgrades[] upgradeButtons;
    public required SceneObject vehicleAwardedPopup;
    public required Text vehicleAwardedPopupDescription;
    public required Image carPopupImage;
    public required Button EquipVehicleButton;
    public required Button vehicleOpenNow;

    private static int ReachedVehicle => RankManager.GetCurrentVehicleIndexForRank(GameData.RankData.rank);

    /// <summary>Shows what is next in line: each reward box, then a newly reached car, then the end buttons.</summary>
    public void QueueNextPopup(bool skipLootboxPopup)
    {
        if (GameData.GetNumberOfRankRewardLootBoxes() > 0)
        {
            OpenLootBox(showPopup: !skipLootboxPopup);
        }
        // Once a way out is taken, the car's popup would only stand in front of the fade.
        else if (earnedVehicle && !leaving)
        {
            DisplayVehicleEarnedPopup();
        }
        else
        {
            ShowUpgrades(true);
            StartRoutine(ShowEndButtons());
        }
    }

    public void OpenLootBox(bool showPopup)
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);
        lootBoxScreen.gameOverScreen = true;
        lootBoxScreen.onClose = QueueNextPopup;
        lootBoxScreen.ShowLootBoxScreen(GameData.PopRankRewardLootBox()!, -1, showPopup, false);
        if (!showPopup)
            lootBoxScreen.OpenLootBox();
        SetFirstButtonForNavigation();
    }

    public void DisplayVehicleEarnedPopup()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_WooshIn);
        vehicleAwardedPopup.SetActive(true);
        carPopupImage.Sprite = carProgress.RewardPicture;
        string? name = RankManager.GetNextVehicleDisplayName(carProgress.startingRank);
        vehicleAwardedPopupDescription.Value = Translation.Format("end.game.unlock", name?.ToUpperInvariant() ?? "");
        SetFirstButtonForNavigation();
    }

    /// <summary>Declines the newly reached car, which can still be bought in the garage.</summary>
    public void ClosePopup()
    {
        vehicleAwardedPopup.SetActive(false);
        SetFirstButtonForNavigation();
        // Goes on down the queue: otherwise a player who declines is left with no button to leave by.
        earnedVehicle = false;
        QueueNextPopup(skipLootboxPopup: false);
    }

    public void EquipUnlockedCar()
    {
        leaving = true;
        GameData.UnlockVehicle(ReachedVehicle);
        GameManager.SetCurrentVehicle(ReachedVehicle);
        // The car is the video's reward: kept at once, so that closing the game during the load does not lose it.
        GameData.Save(sync: false);
        GameManager.DelayInterstitialAd();
        BrantoxReplayManager.NotifyOnGameEnd();
        LoadingBar.LoadGameSequence();
    }

    public void SetFirstButtonForNavigation()
    {
        Button? first = vehicleAwardedPopup.ActiveSelf
            ? vehicleOpenNow.Owner.Parent!.GetComponentInChildren<Button>()
            : homeButton;
        if (first is not null)
            Gamepad.SetFirstButtonForNavigation(first);
    }

    private void BindRewards() => EquipVehicleButton.Clicked += WatchForReachedVehicle;

    private void WatchForReachedVehicle()
    {
        if (!NoVideoNotice.ShownUnlessReady())
            AdMediation.ShowRewardedVideo(OnVehicleVideoEnded, null, "vehicle-trial", "Unlocked Car", 1);
    }

    private void OnVehicleVideoEnded(string reward, int amount)
    {
        EnableInteraction(true);
        Analytics.PopupOfferDismissed(
            "new-car-" + VehicleDatabase.instance.GetData(ReachedVehicle).id,
            "new car",
            true,
            0,
            0
        );
        if (amount >= 1)
            EquipUnlockedCar();
    }

    private void ShowUpgrades(bool shown)
    {
        foreach (Upgrades upgrade in upgradeButtons)
            upgrade.Owner.SetActive(shown);
    }
}
