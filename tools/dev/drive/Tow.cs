using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;
using Brantox.World;

namespace Brantox.Dev;

/// <summary>Carries the player's car along a line of the road.</summary>
public sealed class Tow : Component
{
    private const float RideHeight = 0.7f;

    // Further than this from where the tow last put it, the car has been moved by something else, a restart or a test.
    private const float MovedMetres = 2f;

    public float speed;
    public float line;

    /// <summary>Through the traffic, which a car towed at speed would only plough into and be wrecked by.</summary>
    public bool throughTraffic;

    // The tow counts its own way along rather than asking the road each step: where a section begins askew, the
    // nearest point of the road's middle to a place out on a lane stands still for metres, and so would the car.
    private TrackSection? section;
    private float into;
    private Vector3 placed;

    private static Vehicle Car => GameManager.instance.playerVehicle;

    protected override void FixedUpdate()
    {
        // The traffic sets the pair again as each run begins and as the player crashes.
        if (throughTraffic)
            PhysicsWorld.IgnoreLayerCollision(GameLayers.Vehicle, GameLayers.TrafficVehicle);
        RigidBody body = Car.rBody;
        if (section is not { activeIndex: >= 0 } || Vector3.Distance(body.Position, placed) > MovedMetres)
            (section, into) = RoadView.Locate(RoadView.Along(body.Position));
        (section, into) = RoadView.Onwards(section, into + speed * Clock.FixedDeltaTime);
        RoadView road = RoadView.Within(section, into);
        placed = road.PointOn(line) + Vectors.Up * RideHeight;

        // As in a ramp's flight, which also keeps the crash tests off.
        (body.IsKinematic, Car.trickJumping, Car.magnitude) = (true, true, speed);
        body.MovePosition(placed);
        body.MoveRotation(Rotations.Look(road.Direction));
    }
}
