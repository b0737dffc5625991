using Brantox.Engine;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>A trigger that ends the run of the player's car when it enters.</summary>
public sealed class KillZone : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        // Only the run's own car ends the run: a ghost or a thrown driver that falls in shares its layer.
        if (other.GetComponentInParent<Vehicle>() is { isPlayer: true } car)
            car.Crash(Vehicle.CrashType.Alignment, true);
    }
}
