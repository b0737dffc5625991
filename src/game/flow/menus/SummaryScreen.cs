/*
 * Opens the garage hub, moves between the available cars and leads on to the upgrade, collection,
 * customiser, shop and home screens or into a run. Bind wires the buttons once and publishes the
 * static instance; Show then runs OpenScreen, which sets up the stage and the shared top bar
 * before Refresh fills in what depends on the profile. Code that changes the profile has to call
 * Refresh, or UpdateSummaryScreenState from outside, since nothing here watches for changes. Most
 * ways out hide the driver or the stats themselves, because the stage outlives this screen.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.Progression;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The garage's hub, between the home screen and a run: the current car on its stage, and all that can be done to it.</summary>
public sealed partial class SummaryScreen : HubScreen
{
    public static SummaryScreen instance = null!;

    protected override Button PlayButton => Require<Button>("BottomButtons/Play");

    private static VehicleDiorama Stage => VehicleDiorama.instance;

    private static int CurrentIndex => GameData.CurrentVehicle.index;

    /// <summary>Brings the screen up to date with the profile; other screens call it after changing that.</summary>
    public static void UpdateSummaryScreenState()
    {
        // Does nothing while the hub is missing or hidden. No update is lost, as OpenScreen
        // refreshes when the hub is next shown.
        if (instance.Exists() && instance.Owner.ActiveInHierarchy)
            instance.Refresh();
    }

    public void OpenScreen()
    {
        Stage.SetVehicleDisplay(true);
        Stage.AdjustCameraRig(VehicleScreen.CustomiserMode.Summary);
        ShowDriver(true);
        vehicleStats.ShowEquippedIndicator(false);
        vehicleStats.Owner.SetActive(true);
        Require<SceneObject>("PackPreviewButton").SetActive(false);
        // Must come before Refresh: the tip cases there do not touch the blocker, and only the
        // default case hides it.
        Require<SceneObject>("TutorialBlocker").SetActive(false);
        TitleText.instance.SetText(Translation.Get("titletext.garage"));
        // Shown, with the way home: the layout has no other button that leads back to the home screen.
        TopBar.ShowBack(GoHome, homeImage: true);
        Refresh();
    }

    public void Play()
    {
        // Disabled first, so that a second press during the fade cannot start the run twice.
        PlayButton.Interactable = false;
        GameOverScreen.challengeMode = false;
        // Starting a run ends the tutorial whatever its state was; the save below, made before the
        // game loads, keeps that.
        GameData.RankData.gameDataState = GameDataState.FreePlay;
        GameData.MarkLootBoxesAsSeen();
        // Back during the fade would go home while the game scene loads.
        TopBar.Back.Clicked = null;
        Transitions.Leave(() =>
        {
            GenerateVehicleImages();
            GameData.SetCurrentVehicle(CurrentIndex);
            GameData.Save(sync: false);
            LoadingBar.LoadGameSequence();
        });
    }

    /// <summary>
    /// Steps through the available cars in their set order and wraps at both ends. With three cars,
    /// going up from position 2 gives 3 % 3 = 0, and going down from 0 gives 3 - 1 = 2. A current
    /// car that is not available has position -1, so up leads to the first car and down to the
    /// last.
    /// </summary>
    public void ChangeVehicle(bool increment)
    {
        List<VehicleSerializedData> usable =
        [
            .. GameData.GetVehiclesAvailable.OrderBy(car => GameData.GetVehicleOrder(car.index)),
        ];
        int position = usable.IndexOf(GameData.CurrentVehicle);
        int next = increment ? (position + 1) % usable.Count : (position > 0 ? position : usable.Count) - 1;

        // The customiser may not exist yet or may be gone, in which case there is no mode to set.
        VehicleScreen.instance.OrNull()?.currentMode = VehicleScreen.CustomiserMode.Summary;
        GameManager.SetCurrentVehicle(usable[next].index);
    }

    public void NavigateToVehicleScreen()
    {
        OpenCustomiser(VehicleScreen.CustomiserMode.Paint);
        ShowDriver(false);
        vehicleStats.Owner.SetActive(false);
    }

    public void EnablePlayButton(bool useHomeImage)
    {
        PlayButton.Owner.SetActive(true);
        TopBar.UseHomeImage(useHomeImage);
    }

    public void DisablePlayButton()
    {
        PlayButton.Owner.SetActive(false);
        TopBar.UseHomeImage(false);
    }

    public void GenerateVehicleImages() => StartRoutine(VehicleDiorama.GeneratePlayerVehicleImage());

    protected override void Bind()
    {
        instance = this;
        PlayButton.Clicked += Play;
        OnClick("UnlockCurrentVehicle", UnlockCurrentVehicle);
        OnClick("BottomButtons/UpgradeButton", UIScreenManager.Open<UpgradeScreen>);
        OnClick("BottomButtons/Collection", () => Transitions.Switch(OpenCollection));
        OnClick("BottomButtons/CustomiseButton", NavigateToVehicleScreen);
        // Unlike the paint route, this one goes through a transition and does not hide the driver
        // or the stats.
        OnClick(
            "BottomButtons/Costumes",
            () => Transitions.Switch(() => OpenCustomiser(VehicleScreen.CustomiserMode.Costume))
        );
        OnClick("BottomButtons/ShopButton", UIScreenManager.Open<IAPShopScreen>);
        OnClick("PackPreviewButton", () => PackPromoScreen.Preview(0));
        OnClick("VehicleSelectButtons/Right", () => StepVehicle(increment: true));
        OnClick("VehicleSelectButtons/Left", () => StepVehicle(increment: false));
        GameData.SetCurrentVehicle(CurrentIndex);
    }

    protected override void Show() => OpenScreen();

    private static void ShowDriver(bool shown) => CostumeDiorama.ToggleCostumeDummy(shown);

    private static void OpenCollection()
    {
        ShowDriver(false);
        UIScreenManager.Open<VehicleCollectionScreen>();
    }

    private void OpenCustomiser(VehicleScreen.CustomiserMode mode)
    {
        UIScreenManager.Open<VehicleScreen>();
        VehicleScreen.instance.ChangeCustomiserMode(mode);
        // The bar is shared, and OpenScreen left the home image on it; from the customiser the
        // button should show the back arrow.
        TopBar.Back.Owner.SetActive(true);
        TopBar.UseHomeImage(false);
    }

    private void StepVehicle(bool increment)
    {
        // ChangeVehicle only switches the car, so the stats, badges and unlock button would still
        // describe the previous one without the Refresh.
        ChangeVehicle(increment);
        Refresh();
    }

    private void UnlockCurrentVehicle()
    {
        GameData.UnlockCurrentVehicle();
        Refresh();
        // Saved after Refresh, which can itself move the tutorial state on, so that both changes
        // are in the save.
        GameData.Save(sync: false);
    }

    // The stage's car stays: the home screen stands over the same stage, with the car as its picture.
    private void GoHome()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        Transitions.Switch(() =>
        {
            vehicleStats.Owner.SetActive(false);
            ShowDriver(false);
            UIScreenManager.Open<HomeScreen>();
        });
    }
}
