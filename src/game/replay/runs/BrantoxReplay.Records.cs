using System.Numerics;
using Brantox.Vehicles;

namespace Brantox.Replay;

public sealed partial class BrantoxReplay
{
    /// <summary>Where on the road's centre line a run had come so far. A file does not keep the points.</summary>
    public readonly record struct DistanceMilestone(
        ushort distance,
        float time,
        Vector3 position,
        Quaternion orientation,
        int points = 0
    )
    {
        public const int DISTANCE_BETWEEN_DEFAULT = 500;
    }

    /// <summary>What the traffic manager needs to put the same car in the same place.</summary>
    public readonly record struct VehicleTrafficSpawnInfo(
        byte listIndex,
        byte activeSectionIndex,
        byte lane,
        byte laneIndex,
        float currentlaneOffset,
        bool usedSpawner,
        uint spawnCounter,
        double splinePosition
    );

    /// <summary>A hit on the car, in the car's own space; the part is -1 when it struck none.</summary>
    public readonly record struct DamageInfo(Vector3 localPosition, float magnitude, bool fxHit, int partIndex);

    /// <summary>A traffic car, by its spawn index, just after the player hit it.</summary>
    public readonly record struct VehicleTrafficCollisionInfo(
        int vehicleId,
        Vector3 rBodyPosition,
        Quaternion rBodyRotation,
        Vector3 rBodyVelocity,
        Vector3 rBodyAngularVelocity
    );

    /// <summary>The thrown driver hitting something, in the world's space.</summary>
    public readonly record struct ImpactInfo(Vector3 position, Quaternion rotation, Vector3 velocity, bool minor)
    {
        public bool major => !minor;
    }

    /// <summary>The points of one scored event, before the rank's and the car's multipliers.</summary>
    public readonly record struct PointScoreInfo(byte points);

    /// <summary>The section that traffic was put on. No list records it.</summary>
    public readonly record struct TrackPopulationInfo(int activeIndex);

    /// <summary>The kind of a placed pick-up. No list records it.</summary>
    public readonly record struct PickupSpawnInfo(Pickup.PickupType type);
}
