using Brantox.Engine;
using Brantox.Garage;

namespace Brantox.Content.Garage;

/// <summary>Puts the player's car on show in a scene that has no garage screen to do it.</summary>
public sealed class StageShowcase : Component
{
    public VehicleScreen.CustomiserMode angle;

    protected override void Start()
    {
        VehicleDiorama.instance.SetVehicleDisplay(true);
        VehicleDiorama.instance.AdjustCameraRig(angle);
    }
}
