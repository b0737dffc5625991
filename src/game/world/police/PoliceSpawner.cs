namespace Brantox.World;

/// <summary>A place beside the road that asks for a police car to wait there.</summary>
public sealed class PoliceSpawner : BaseSpawner
{
    public override void Spawn() => PoliceVehicleManager.SpawnVehicle(Transform);
}
