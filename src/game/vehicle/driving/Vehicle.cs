using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>A drivable car.</summary>
public sealed partial class Vehicle : Component
{
    public required VehicleSettings settings;
}
