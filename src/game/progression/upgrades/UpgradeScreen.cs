/*
 * Runs the upgrade screen around the current vehicle, which the version buttons can switch to a
 * car not yet owned so that it can be viewed and bought. OnEnable notes the car on entry, sets the
 * stage and binds the version buttons through ShowVersions; each sale or switch then changes
 * GameData and calls UpdateUpgradeScreenState, which redraws from it. OnDisable puts the noted car
 * back if the current one is still locked. The stat panel belongs to SummaryScreen, so its
 * next-level display is switched off on closing.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>Sells the current vehicle's levels, and sets it beside its premium or standard version.</summary>
public sealed class UpgradeScreen : UIScreen
{
    private const float BackHintDelaySeconds = 2f;

    public static UpgradeScreen? instance;

    /// <summary>
    /// The car to return to when the screen closes on a locked one.
    /// </summary>
    private int originalVehicleIndex;

    private static int CurrentIndex => GameData.CurrentVehicle.index;

    private static VehicleDiorama Stage => VehicleDiorama.instance;

    private static VehicleStats StatPanel => SummaryScreen.instance.vehicleStats;

    private TopBarControls TopBar => field ??= new TopBarControls(this);

    private Button upgradeButton => Require<Button>("UpgradeButton");

    private Button purchasePremiumButton => Require<Button>("PurchasePremiumButton");

    private SceneObject shortOfCoins => Require<SceneObject>("ShortOfCoins");

    public void UpgradeSelectedVehicle(int vehicleIndex)
    {
        VehicleSerializedData vehicle = GameData.GetVehicle(vehicleIndex);
        if (!vehicle.available)
            return;
        // A press that bought nothing says why, as the results' Tune Car does.
        if (!UpgradeSales.TrySellLevel(vehicleIndex, "USCoinsCost"))
        {
            shortOfCoins.SetActive(true);
            AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Error);
            return;
        }

        Stage.upgradeEffect.Play();
        UpdateUpgradeScreenState();
        SummaryScreen.UpdateSummaryScreenState();

        VehicleData row = VehicleDatabase.instance.GetData(vehicleIndex);
        // A car with no premium version counts as not locked here, so no offer follows. The level
        // is tested after the sale, so the offer comes with the purchase that reaches the top.
        bool premiumIsLocked = PremiumVersionOf(row) is { } premium && !GameData.GetVehicle(premium.index).available;
        if (!UpgradeSales.CanRise(vehicle) && row.vehicleType == VehicleData.VehicleType.STOCK && premiumIsLocked)
            BrantoxOffers.ShowAnOffer(BrantoxOffers.Group.AfterMaxUpgrade, static (_, _) => { }, EnableInteraction);
    }

    public void UnlockPremiumVehicle(int vehicleIndex)
    {
        int price = VehicleDatabase.instance.GetData(vehicleIndex).unlockCost;
        if (GameData.Currency.gems < price)
        {
            ConfirmationPopup.instance.ShowConfirmationPopup(
                Translation.Get("common.unlock"),
                Translation.Get("popup.short.gems"),
                Translation.Format("popup.cost", price),
                PurchaseCurrencyType.Gems
            );
            return;
        }

        GameData.Currency.SpendGemsOnVehicle(price);
        Analytics.SpendResource("Gems", price, "Vehicle", "UVGemsCost");
        GemBlinger.instance.SpendCoins(price);
        GameData.UnlockVehicle(vehicleIndex);
        // The paints and the equipped colour go to the current vehicle and not to vehicleIndex, so
        // a caller must pass the current car's index, as the handler in Wake does.
        for (int paint = 0; paint < VehicleSerializedData.NUMBER_OF_VEHICLE_COLORS; paint++)
            GameData.UnlockCurrentVehiclePaint(paint);
        GameData.CurrentVehicle.equippedColorIndex = 0;
        GameData.Save(sync: false);
        UpdateUpgradeScreenState();
    }

    public void UpdateUpgradeScreenState()
    {
        VehicleSerializedData vehicle = GameData.CurrentVehicle;
        VehicleData row = VehicleDatabase.instance.GetData(vehicle.index);
        bool canRise = UpgradeSales.CanRise(vehicle);
        int price = VehicleDatabase.CalculateNextUpgradeCost(vehicle.index);

        // Three states exclude one another: a locked car shows the gem button, an owned car below
        // the top level the coin button, and an owned car at the top the label.
        purchasePremiumButton.Owner.SetActive(!vehicle.available);
        // Each refresh clears the notice. A failed sale shows it without refreshing, so it stays
        // until the next change.
        shortOfCoins.SetActive(false);
        Text gemText = purchasePremiumButton.Require<Text>("GemText");
        gemText.ShowNumber(row.unlockCost);
        gemText.Color = GameData.Currency.gems >= row.unlockCost ? Color.White : Color.Red;
        upgradeButton.Owner.SetActive(vehicle.available && canRise);
        bool affordable = GameData.Currency.coins >= price;
        upgradeButton.Require<Text>("CoinText").ShowNumber(price);
        upgradeButton.Require<Text>("CoinText").Color = affordable ? Color.White : Color.Red;
        upgradeButton.Require<SceneObject>("NotificationIndicator").SetActive(affordable);
        Require<SceneObject>("MaxLevelLabel").SetActive(vehicle.available && !canRise);

        // A car is premium when another row names it as its upgrade; a car in no pair counts as
        // standard.
        bool isPremium = StandardVersionOf(row) is not null;
        Require<SceneObject>("StockVehicleButton/Selected").SetActive(!isPremium);
        Require<SceneObject>("UpgradedVehicleButton/Selected").SetActive(isPremium);
        StatPanel.SetNextUpgradeDisplay(canRise);
        StatPanel.UpdateBars(vehicle.index, false, true);
        if (GameData.RankData.gameDataState == GameDataState.ShowUpgrade)
            ShowHints(vehicle);
    }

    protected override void Wake()
    {
        // The index is read at the press, not here, so the buttons follow a switch of version.
        upgradeButton.Clicked += () => UpgradeSelectedVehicle(CurrentIndex);
        purchasePremiumButton.Clicked += () => UnlockPremiumVehicle(CurrentIndex);
    }

    protected override void OnEnable()
    {
        (instance, originalVehicleIndex) = (this, CurrentIndex);
        TitleText.instance.SetText(Translation.Get("common.upgrade"));
        TopBar.ShowBack(GoBack);
        Stage.SetVehicleDisplay(true);
        Stage.AdjustCameraRig(VehicleScreen.CustomiserMode.Upgrade);
        VehicleScreen.instance.OrNull()?.currentMode = VehicleScreen.CustomiserMode.Upgrade;
        StatPanel.Owner.SetActive(true);
        StartRoutine(ShowVersions());
        UpdateUpgradeScreenState();
    }

    protected override void OnDisable()
    {
        // Another instance may have taken over the field already, and its entry must not be
        // cleared.
        if (instance == this)
            instance = null;
        // A car bought on this screen is available by now and stays current, as does an owned
        // version that was switched to.
        if (!GameData.CurrentVehicle.available)
            MakeCurrent(originalVehicleIndex);
        SummaryScreen.instance.OrNull()?.vehicleStats.SetNextUpgradeDisplay(false);
    }

    private static VehicleData? PremiumVersionOf(VehicleData row) =>
        Array.Find(VehicleDatabase.instance.data, other => other.id == row.premiumUpgradeId);

    private static VehicleData? StandardVersionOf(VehicleData row) =>
        Array.Find(VehicleDatabase.instance.data, other => other.premiumUpgradeId == row.id);

    private static void MakeCurrent(int vehicleIndex) => GameManager.SetCurrentVehicle(vehicleIndex);

    private static void GoBack()
    {
        AudioManager.instance.PlaySoundEffect(AudioManager.SoundType.UI_Button_Back);
        UIScreenManager.instance.Back();
    }

    private IEnumerator<Wait> ShowVersions()
    {
        VehicleData current = VehicleDatabase.instance.GetData(CurrentIndex);
        // One pair, standard beside premium: a car that is both would otherwise get two switches on each button.
        VehicleData stock = StandardVersionOf(current) ?? current;
        // Looked up from the standard car, not from the current one. In a chain where A leads to B
        // and B to C, opening on B sets A beside B, and opening on C sets B beside C.
        VehicleData? premium = PremiumVersionOf(stock);
        Button stockButton = BindVersion("StockVehicleButton", premium is null ? null : stock);
        Button premiumButton = BindVersion("UpgradedVehicleButton", premium);
        if (premium is null)
            yield break;

        yield return Wait.For(
            VehicleCard.GenerateVehiclePreview(
                VehicleDiorama.PictureSize,
                stockButton.Require<Image>("VehicleImage"),
                stock.index
            )
        );
        yield return Wait.For(
            VehicleCard.GenerateVehiclePreview(
                VehicleDiorama.PictureSize,
                premiumButton.Require<Image>("VehicleImage"),
                premium.index
            )
        );
    }

    private Button BindVersion(string name, VehicleData? version)
    {
        Button button = Require<Button>(name);
        button.Owner.SetActive(version is not null);
        // Assigned and not added, because ShowVersions runs each time the screen opens and
        // handlers would pile up. The version is null only while the button is hidden. The switch
        // comes before the refresh, which reads the current vehicle.
        button.Clicked = () =>
        {
            MakeCurrent(version!.index);
            UpdateUpgradeScreenState();
        };
        return button;
    }

    private void ShowHints(VehicleSerializedData vehicle)
    {
        TutorialHighlighter.instance.HighlightElement(
            "Tip : Upgrade",
            "Upgrade your vehicle to gain a speed and health boost.",
            true,
            0f,
            upgradeButton.Owner
        );
        // At level 0 the state is kept, so the hint returns with each refresh. Once a level is
        // bought, the way back is pointed out too, and moving the state on stops further refreshes
        // from calling ShowHints.
        if (vehicle.level == 0)
            return;

        TutorialHighlighter.instance.HighlightElement("", "", false, BackHintDelaySeconds, TopBar.Back.Owner);
        GameData.RankData.gameDataState = GameDataState.ShowShowroom;
    }
}
