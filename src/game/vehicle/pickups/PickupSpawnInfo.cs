using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>How one kind of item takes part in the random draw.</summary>
public sealed class PickupSpawnInfo
{
    public bool isEnabled = true;
    public required SceneObject pickupPrefab;

    /// <summary>The kind is drawn only while fewer than this many stand on the road.</summary>
    public required float spawnLimit;
}
