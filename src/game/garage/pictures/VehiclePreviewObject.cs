using Brantox.Core;
using Brantox.Engine;

namespace Brantox.Garage;

/// <summary>Poses a vehicle's bare model for its picture.</summary>
public sealed class VehiclePreviewObject : ItemPreviewObject
{
    public override void Skin(int index)
    {
        Wear(VehicleDatabase.instance.GetFBX(index), PartType.PLATES);
        Transform.GetChild(0).Find(DioramaDetails.DamagedBody)?.Owner.DestroyNow();
    }
}
