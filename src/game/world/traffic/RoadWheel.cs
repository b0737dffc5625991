using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>
/// What the wheels of traffic and police share: a mesh that follows the collider, and skid marks. A right-hand wheel's
/// object is turned half round, so its mesh spins the other way. The mesh is drawn by the car, with all four in one draw;
/// each wheel moves its own child "Mesh".
/// </summary>
public abstract class RoadWheel : Component
{
    private const float LeastSkidSpeed = 3f;

    public float wheelPoseLerpRate = 30f;
    public float skidIntensity = 0.5f;
    public float smokeRate = 0.03f;
    public bool grounded = true;
    public bool isFrontWheel;
    public bool isLeftWheel;

    // The wheel mesh's size along x, which the rig sets: the "Mesh" child has no mesh of its own to measure.
    public float wheelWidth = 0.3f;
    public WheelCollider wheelCollider = null!;
    public Transform meshXForm = null!;

    private SkidMarks? skidMarks;
    private int skidMarksWipes;
    private float spinDegrees;
    private int skidSegment = -1;
    private int lastSkid = -1;
    private float nextSmoke;

    protected override void Wake()
    {
        wheelCollider = Require<WheelCollider>();
        meshXForm = Require<Transform>("Mesh");
        isFrontWheel = Transform.LocalPosition.Z > 0f;
        isLeftWheel = Transform.LocalPosition.X < 0f;
    }

    protected void FollowCollider()
    {
        wheelCollider.GetWorldPose(out Vector3 hub, out _);
        meshXForm.Position = Vectors.Lerp(meshXForm.Position, hub, wheelPoseLerpRate * Clock.DeltaTime);
    }

    protected void SpinWithCollider() =>
        Spin(wheelCollider.Rpm / 60f * 360f * Clock.DeltaTime, wheelCollider.SteerAngle);

    /// <summary>A frame's worth of turning for a car that is carried, not driven.</summary>
    protected void SpinAt(float speed, float steerDegrees) =>
        Spin(speed / (MathF.Tau * wheelCollider.Radius), steerDegrees);

    protected void Skid(Vector3 velocity, float speed)
    {
        if (speed <= LeastSkidSpeed)
            lastSkid = -1;
        if (speed <= LeastSkidSpeed || !grounded || isFrontWheel || !SkidMarks.instance.Exists())
            return;

        // Each run wipes or replaces the skid marks, in which an old segment means nothing.
        if (skidMarks != SkidMarks.instance || skidMarksWipes != SkidMarks.instance.Wipes)
            (skidMarks, skidMarksWipes, skidSegment, lastSkid) = (
                SkidMarks.instance,
                SkidMarks.instance.Wipes,
                SkidMarks.instance.RegisterSegment(),
                -1
            );

        WheelHit hit = wheelCollider.Hit;
        Vector3 point = hit.Point + velocity * Clock.FixedDeltaTime;
        lastSkid = SkidMarks.instance.AddSkidMark(
            point,
            hit.Normal,
            skidIntensity,
            skidSegment,
            lastSkid,
            wheelWidth,
            Color.Black
        );
        EmitTyreSmoke(velocity);
    }

    // Or the mark would be joined to the one made before the car was pooled, wherever that was.
    protected override void OnDisable() => lastSkid = -1;

    private void EmitTyreSmoke(Vector3 velocity)
    {
        if (!SmokeEmitter.instance.Exists() || Clock.Time <= nextSmoke)
            return;

        SmokeEmitter.instance.Emit(wheelCollider.Hit.Point, velocity);
        nextSmoke = Clock.Time + smokeRate;
    }

    private void Spin(float degrees, float steerDegrees)
    {
        spinDegrees = (spinDegrees + (isLeftWheel ? degrees : -degrees)) % 360f;
        meshXForm.LocalRotation = Rotations.Euler(spinDegrees, steerDegrees, 0f);
    }
}
