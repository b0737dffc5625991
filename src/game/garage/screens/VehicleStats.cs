/*
 * Names the vehicle classes by index, from D at 0 to X at 5; the panel's methods have empty
 * bodies.
 */
using Brantox.Engine;

namespace Brantox.Garage;

/// <summary>A vehicle's stat panel.</summary>
public sealed class VehicleStats : Component
{
    public static readonly string[] VEHICLE_CLASSES = ["D", "C", "B", "A", "S", "X"];

    public void Setup() { }

    public void UpdateBars(int vehicleIndex, bool normalized, bool animate) { }

    public void ShowEquippedIndicator(bool show) { }
}
