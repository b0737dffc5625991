/*
 * Starts on a random car and, on an arrow key, rebuilds the template's meshes and the skinned mesh
 * for the next or previous one.
 */
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;
using Brantox.Vehicles;

namespace Brantox.Flow;

/// <summary>For a developer's scene: steps through the catalogue's cars with the arrow keys, building each one's mesh.</summary>
public sealed class DevSetupTest : Component
{
    public required Transform vehicleTemplate;
    public required SkinnedMeshRenderer skinMeshVehicle;
    public int colorIndex;

    private int vehicleIndex;

    private static int VehicleCount => VehicleDatabase.instance.data.Length;

    protected override void Start() => Rebuild(SharedRandom.Range(0, VehicleCount - 1));

    protected override void Update()
    {
        // Adding the count less one is a step back that stays positive. With 5 cars, 0 becomes 4,
        // where a plain -1 would stay negative after the remainder.
        if (Controls.WasPressed(Key.LeftArrow))
            Rebuild(vehicleIndex + VehicleCount - 1);
        if (Controls.WasPressed(Key.RightArrow))
            Rebuild(vehicleIndex + 1);
    }

    private void Rebuild(int index)
    {
        // Wraps past the last car to the first. An empty catalogue would make this divide by zero.
        vehicleIndex = index % VehicleCount;
        VehicleSetup.CreateAndColorMeshes(vehicleIndex, colorIndex);
        VehicleSetup.ReplaceMeshes(vehicleTemplate, vehicleIndex, colorIndex);
        VehicleSetup.SkinMeshVehicle(skinMeshVehicle, skinMeshVehicle.GetComponentsInChildren<MeshRenderer>());
    }
}
