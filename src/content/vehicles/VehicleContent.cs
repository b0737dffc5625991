using Brantox.Core;
using Brantox.Engine;
using Brantox.Vehicles;

namespace Brantox.Content.Vehicles;

/// <summary>Registers the model and the drivable template of every vehicle in the catalogue, and every part.</summary>
public static class VehicleContent
{
    public static void Register()
    {
        foreach (VehicleData row in VehicleDatabase.instance.data)
            RegisterVehicle(row);
        foreach (PartData row in PartDatabase.instance.data)
            Assets.Register(PartDatabase.FolderOf(row.partType) + row.prefabName, () => CarParts.Build(row));
        foreach (PartData row in PartDatabase.instance.data.Where(row => row.hardIcon.Length > 0))
            Assets.Register($"Vehicles/Preview Icons/{row.hardIcon}", () => TrailIcons.Build(row.hardIcon));
    }

    private static void RegisterVehicle(VehicleData row)
    {
        var car = new Lazy<CarModel>(() => CarBodies.Describe(row.fbxName));

        // It holds the computed stats, so it has to outlive a template that is unloaded.
        var handling = new Lazy<VehicleSettings>(() => Handling.For(row.prefabName, row.tier, car.Value));
        Assets.Register($"Vehicles/FBX Prefabs/{row.fbxName}", () => ShowroomModel.Build(row.fbxName, car.Value));
        Assets.Register(
            $"Vehicles/Vehicle Prefabs/{row.prefabName}",
            () => DrivableCar.Build(row.prefabName, car.Value, handling.Value)
        );
    }
}
