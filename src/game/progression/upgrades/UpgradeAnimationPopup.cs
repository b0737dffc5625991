using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Garage;
using Brantox.UI;

namespace Brantox.Progression;

/// <summary>Sells the current vehicle's next level on the game-over screen. Activating its object opens it.</summary>
public sealed class UpgradeAnimationPopup : Component
{
    private const float LingerSeconds = 2f;

    public static bool active;

    public required TweenColor fadeAnim;
    public required TweenScale scaleAnim;
    public required Image vehicleImg;
    public required VehicleStats stats;
    public required Button upgradeBtn;

    /// <summary>Says why a press of the upgrade bought nothing.</summary>
    public SceneObject? shortOfCoins;

    private int vehicleIndex;
    private bool closing;

    public void Show()
    {
        (vehicleIndex, closing) = (GameData.CurrentVehicle.index, false);
        Owner.SetActive(true);
        shortOfCoins?.SetActive(false);
        vehicleImg.SetActiveContent(VehicleDiorama.GetPlayerVehicleImage());
        stats.Setup();
        stats.UpdateBars(vehicleIndex, false, false);

        bool canRise = UpgradeSales.CanRise(GameData.CurrentVehicle);
        stats.SetNextUpgradeDisplay(canRise);
        // At the top level there is no next one, and its price would read as the largest integer.
        upgradeBtn.Owner.SetActive(canRise);
        int price = VehicleDatabase.CalculateNextUpgradeCost(vehicleIndex);
        Text priceText = upgradeBtn.Require<Text>("Price");
        priceText.ShowNumber(price);
        priceText.Color = GameData.Currency.coins >= price ? Color.White : Color.Red;
        upgradeBtn.Clicked = OnUpgradePurchase;
        upgradeBtn.Interactable = true;
    }

    public void OnUpgradePurchase()
    {
        // Closing would leave the player guessing why nothing was bought; the popup stays, with its way out.
        if (!UpgradeSales.TrySellLevel(vehicleIndex, "UPUCoinsCost"))
        {
            shortOfCoins?.SetActive(true);
            AudioManager.instance.OrNull()?.PlaySoundEffect(AudioManager.SoundType.UI_Error);
            return;
        }

        stats.UpdateBars(vehicleIndex, false, true);
        upgradeBtn.Interactable = false;
        Upgrades.RefreshAll();
        After(LingerSeconds, OnClose);
    }

    public void OnClose()
    {
        if (closing)
            return;

        closing = true;
        fadeAnim.ResetAndPlay(beginning: false);
        scaleAnim.ResetAndPlay(beginning: false);
        fadeAnim.onTweenStop += Hide;
    }

    public void Hide()
    {
        fadeAnim.onTweenStop -= Hide;
        Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        active = true;
        Show();
    }

    protected override void OnDisable() => active = false;
}
