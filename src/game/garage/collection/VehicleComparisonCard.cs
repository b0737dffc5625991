/*
 * Fills two matching halves of a card, one for each vehicle, with a picture and stats bars. The
 * constructor wires the close button once; ShowComparison sets everything else each time.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Garage;

/// <summary>Two vehicles side by side, with a button that trades up to the second.</summary>
public sealed class VehicleComparisonCard
{
    public readonly Transform root;

    public VehicleComparisonCard(Transform root, Action onClose)
    {
        this.root = root;
        root.Owner.Require<Button>("CardRoot/CloseButton").Clicked = onClose;
    }

    public void ShowComparison(int currentVehicle, int comparisonVehicle, Action<int> onUpgrade)
    {
        ShowSide("Current", currentVehicle);
        ShowSide("Comparison", comparisonVehicle);
        // Replaces the handler of the previous comparison, so a press passes on only the vehicle
        // now shown.
        root.Owner.Require<Button>("CardRoot/UpgradeButton").Clicked = () => onUpgrade(comparisonVehicle);
    }

    /// <summary>
    /// The side is the prefix of the child names: "Current" leads to CurrentVehicleImage and
    /// CurrentStatsRoot.
    /// </summary>
    private void ShowSide(string side, int vehicle)
    {
        // Only looks the picture up and never renders one, so it can be null.
        Sprite? picture = ItemPreviewSystem.GetSprite(
            VehicleDiorama.PictureNameOf(vehicle),
            VehicleDiorama.PictureSize
        );
        root.Owner.Require<Image>($"CardRoot/{side}VehicleImage").SetActiveContent(picture);
        root.Owner.Require<VehicleStats>($"CardRoot/{side}StatsRoot")
            .UpdateBars(vehicle, normalized: false, animate: false);
    }
}
