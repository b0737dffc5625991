using Brantox.Engine;

namespace Brantox.Garage;

/// <summary>The garage stage.</summary>
public sealed class VehicleDiorama : Component
{
    public static VehicleDiorama instance = null!;

    public required Pivot cameraPivot;
}
