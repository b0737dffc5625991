using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Vehicles;

/// <summary>The run display's timer of one power-up, which empties as the time runs out.</summary>
public readonly struct PickupDisplay(Transform root)
{
    private readonly Image barTimer = root.Owner.Require<Image>("BarTimer");
    private readonly Image iconTimer = root.Owner.Require<Image>("IconTimer");

    public void SetDisplay(bool display) => root.Owner.SetActive(display);

    public void UpdatePickupDisplay(float normalisedProgress)
    {
        if (root.Owner.ActiveInHierarchy)
            iconTimer.FillAmount = barTimer.FillAmount = 1f - normalisedProgress;
    }
}
