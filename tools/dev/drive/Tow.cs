using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.Dev;

/// <summary>Carries the player's car along a line of the road.</summary>
public sealed class Tow : Component
{
    private const float RideHeight = 0.7f;

    public float speed;
    public float line;

    /// <summary>Through the traffic, which a car towed at speed would only plough into and be wrecked by.</summary>
    public bool throughTraffic;

    private static Vehicle Car => GameManager.instance.playerVehicle;

    protected override void FixedUpdate()
    {
        // The traffic sets the pair again as each run begins and as the player crashes.
        if (throughTraffic)
            PhysicsWorld.IgnoreLayerCollision(GameLayers.Vehicle, GameLayers.TrafficVehicle);
        RigidBody body = Car.rBody;
        RoadView road = RoadView.At(RoadView.Along(body.Position) + speed * Clock.FixedDeltaTime);

        // As in a ramp's flight, which also keeps the crash tests off.
        (body.IsKinematic, Car.trickJumping, Car.magnitude) = (true, true, speed);
        body.MovePosition(road.PointOn(line) + Vectors.Up * RideHeight);
        body.MoveRotation(Rotations.Look(road.Direction));
    }
}
