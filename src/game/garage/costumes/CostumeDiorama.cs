using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Garage;

/// <summary>The driver's stage.</summary>
public sealed class CostumeDiorama : Component
{
    public static CostumeDiorama instance = null!;
    public required SceneObject pivot;

    public void UpdateCostumeDummy(CostumeData costume) { }

    public void ToggleCostumeDummy(bool show) { }
}
