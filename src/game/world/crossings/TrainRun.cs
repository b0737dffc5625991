using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Engine.Physics;
using Brantox.Flow;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>Drives a train straight ahead, timed so that a player who keeps up their speed just beats it.</summary>
public sealed class TrainRun : Component, IResettable
{
    private const float SlowestSpeed = 9f;
    private const float FastestSpeed = 40f;

    /// <summary>Where the train's nose, which is this object's origin, should be as the player goes by.</summary>
    public required Transform meetingPoint;

    /// <summary>Metres after which the last carriage is out of sight again.</summary>
    public float runLength;

    private Vector3 depot;
    private float speed;
    private float travelled;

    public void Configure() => depot = Transform.LocalPosition;

    public void ResetState()
    {
        Transform.LocalPosition = depot;
        speed = travelled = 0f;
    }

    public void Depart()
    {
        if (speed > 0f)
            return;

        Vehicle player = GameManager.instance.playerVehicle;
        float playerMetres = Vector3.Distance(player.xForm.Position, meetingPoint.Position);
        float ownMetres = Vector3.Distance(Transform.Position, meetingPoint.Position);
        speed = Maths.Clamp(player.magnitude * ownMetres / playerMetres, SlowestSpeed, FastestSpeed);
        GetComponentInChildren<AudioSource>()?.Play();
    }

    protected override void FixedUpdate()
    {
        if (speed == 0f || travelled >= runLength)
            return;

        travelled += speed * Clock.FixedDeltaTime;
        Require<RigidBody>().MovePosition(Transform.Parent!.TransformPoint(depot) + Transform.Forward * travelled);
        if (travelled >= runLength)
            GetComponentInChildren<AudioSource>()?.Stop();
    }
}
