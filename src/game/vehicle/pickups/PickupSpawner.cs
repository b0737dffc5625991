/*
 * Waits on its section until the player's car is near, then takes an item from PickupManager and
 * puts it here. Spawn starts the wait, and disabling the section's point ends it and returns an
 * item still uncollected, ready for the next Spawn.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Replay;
using Brantox.World;

namespace Brantox.Vehicles;

/// <summary>A place on a road section where one item appears as the player's car approaches.</summary>
public sealed class PickupSpawner : BaseSpawner
{
    private const float SpawnMetres = 200f;
    /// <summary>
    /// At 50 metres per second the car covers 50 metres between looks, so an item appears 150 to
    /// 200 metres away.
    /// </summary>
    private const float SecondsBetweenLooks = 1f;

    public Pickup.PickupType type;

    /// <summary>The item that this point placed, until it is collected.</summary>
    public Pickup? pickup;

    private bool spawned;

    /// <summary>
    /// True until the replay's clock reaches the recorded end of the intro.
    /// </summary>
    private static bool ReplayIsInIntro =>
        BrantoxReplayManager.PlayingReplay()
        && BrantoxReplayManager.currentReplay is { } replay
        && replay.absoluteTimeStamp < replay.introEndedTimeStamp;

    public override void Spawn() => StartRoutine(WaitToSpawn());

    protected override void OnDisable()
    {
        base.OnDisable();
        if (pickup.Exists() && !pickup.collected)
            pickup.ReturnToPool();
        pickup = null;
        spawned = false;
        StopAllRoutines();
    }

    private IEnumerator<Wait> WaitToSpawn()
    {
        while (!spawned && GameManager.instance.playerVehicle.Exists())
        {
            Transform car = GameManager.instance.playerVehicle.xForm;
            if (!GameManager.introActive && Vector3.Distance(Transform.Position, car.Position) < SpawnMetres)
            {
                // A positive Z lies ahead of the car. A point that is behind, or reached during a
                // replay's intro, counts as spawned too and stays empty.
                if (car.InverseTransformPoint(Transform.Position).Z > 0f && !ReplayIsInIntro)
                    PlaceItem();
                spawned = true;
                yield break;
            }

            yield return Wait.Seconds(SecondsBetweenLooks);
        }
    }

    private void PlaceItem()
    {
        pickup = PickupManager.instance.GetPickup(type);
        pickup.pickupSpawner = this;
        // Marks the item as taken, so that GetPickup does not hand it out again and it counts
        // towards the kind's limit.
        pickup.isActive = true;
        pickup.activeSection = mySection;
        pickup.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        pickup.Owner.SetActive(true);
    }
}
