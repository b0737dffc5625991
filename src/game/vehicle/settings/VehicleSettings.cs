namespace Brantox.Vehicles;

/// <summary>A car's handling.</summary>
public sealed partial class VehicleSettings
{
    public required VehicleUpgradeSettings upgradeSettings;
}
