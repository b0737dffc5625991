using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Garage;

/// <summary>The pieces of a button that shows how near a vehicle is to being unlocked.</summary>
public readonly record struct VehicleLockedButton(Transform root)
{
    public Button unlockButton => root.Owner.Require<Button>();

    public Transform vehicleLockedProgressBar => root.Owner.Require<Transform>("LockedBar");

    public Transform vehicleLockedUnlockIndicator => root.Owner.Require<Transform>("UnlockIndicator");

    public Image progressBarForeground => root.Owner.Require<Image>("LockedBar/BarForeground");

    public Text progressBarText => root.Owner.Require<Text>("LockedBar/Text");
}
