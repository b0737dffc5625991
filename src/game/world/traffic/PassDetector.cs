using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;

namespace Brantox.World;

/// <summary>A trigger that travels with the player and scores a near miss when an oncoming car leaves it close by.</summary>
public sealed class PassDetector : Component
{
    private const float Facing = -0.6f;
    private const float NearMetres = 7.5f;

    public readonly List<VehicleTraffic> closeVehicles = [];

    // The list's own count is entries added minus entries removed; a separate counter would go below zero when a car
    // that entered before the run was ready leaves.
    public int closeVehicleCount => closeVehicles.Count;

    public void Reset() => closeVehicles.Clear();

    protected override void OnEnable() => GameManager.onGameSetup += Reset;

    protected override void OnDisable() => GameManager.onGameSetup -= Reset;

    protected override void LateUpdate()
    {
        if (GameManager.instance.OrNull()?.playerVehicle is { crashed: false } player)
            Transform.SetPositionAndRotation(player.xForm.Position, player.xForm.Rotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A car enters with several colliders, and is listed once.
        if (Candidate(other) is { } car && !closeVehicles.Contains(car))
            closeVehicles.Add(car);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Candidate(other) is not { } car)
            return;

        car.passed = true;
        closeVehicles.Remove(car);
        bool oncoming = Vector3.Dot(Transform.Forward, car.rBodyXForm.Forward) < Facing;
        if (oncoming && Vector3.Distance(Transform.Position, car.rBodyXForm.Position) < NearMetres)
            ScoreMessageManager.instance.AddMessage(ScoreMessageManager.ScoreMessageType.Miss);
    }

    private static VehicleTraffic? Candidate(Collider other) =>
        GameManager.instance is { gameReady: true, playerVehicle.crashed: false }
        && other.GetComponentInParent<VehicleTraffic>() is { passed: false, crashed: false, IsRunning: true } car
            ? car
            : null;
}
