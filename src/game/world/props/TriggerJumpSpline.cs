using System.Numerics;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Physics;
using Brantox.Vehicles;

namespace Brantox.World;

/// <summary>A ramp that takes the player's car off the physics and flies it along a path, in slow motion.</summary>
public sealed class TriggerJumpSpline : Component
{
    /// <summary>From the share of the flight to how hard the car is turned towards the path's rotation.</summary>
    public required Curve progressCurve;

    /// <summary>From that blend to the time scale.</summary>
    public required Curve timescaleCurve;
    public required Spline jumpSpline;
    public float minMagnitude = 32f;
    public float minDotalignment = 0.7f;

    /// <summary>Pulls the car sideways onto the path during the flight.</summary>
    public bool xAlign;

    private BoxCollider trigger = null!;
    private Vehicle? vehicle;
    private bool triggered;
    private bool started;
    private float mag;
    private double time;
    private double progress;
    private SplineSample result;
    private Quaternion frame;
    private Vector3 offset;
    private Vector3 velocity;

    protected override void Wake()
    {
        Owner.Layer = GameLayers.Trigger;
        trigger = Require<BoxCollider>();
        trigger.IsTrigger = true;
    }

    protected override void OnEnable()
    {
        triggered = false;
        trigger.Enabled = true;
    }

    protected override void OnDisable() => LetGo();

    protected override void OnTriggerEnter(Collider other)
    {
        // A wreck rolling over the ramp is not flown: its driver is already out, and the run ending.
        if (triggered || other.GetComponentInParent<Vehicle>() is not { isPlayer: true, crashed: false } car)
            return;

        triggered = true;
        trigger.Enabled = false;
        if (car.magnitude < minMagnitude || Vector3.Dot(Transform.Forward, car.xForm.Forward) < minDotalignment)
            return;

        vehicle = car;
        car.trickJumping = true;
        car.rBody.AngularVelocity = Vector3.Zero;
        mag = car.magnitude;
        progress = 0;
        time = 0;
    }

    protected override void FixedUpdate()
    {
        if (vehicle is not { trickJumping: true })
            return;

        if (progress < 1)
            ProcessJump(vehicle, Clock.FixedDeltaTime);
        else
            Land(vehicle);
    }

    private void ProcessJump(Vehicle car, float delta)
    {
        RigidBody body = car.rBody;
        float blend = started ? progressCurve.Evaluate((float)progress) : 0f;
        if (started)
            frame = Rotations.Slerp(frame, result.Rotation, blend);
        else
            TakeOff(body);

        Clock.TimeScale = timescaleCurve.Evaluate(blend);
        if (xAlign)
            offset.X = Maths.Lerp(offset.X, 0f, (float)progress);
        body.MovePosition(result.Position + frame * offset + velocity * delta);
        body.MoveRotation(frame);

        // Not given to the body: a kinematic body's velocity is the one its moves give it.
        velocity = result.Direction * mag;
        car.velocityVector = result.Direction;
        car.magnitude = mag;
        time += delta;
        progress = time * mag / jumpSpline.Length;
        result = jumpSpline.Evaluate(progress);
    }

    private void TakeOff(RigidBody body)
    {
        velocity = body.Velocity;
        body.IsKinematic = true;
        progress = jumpSpline.Project(body.Position);
        result = jumpSpline.Evaluate(progress);
        frame = body.Rotation;
        offset = Quaternion.Conjugate(frame) * (body.Position - result.Position);
        started = true;
    }

    private void Land(Vehicle car)
    {
        Clock.TimeScale = 1f;
        car.rBody.IsKinematic = false;
        car.velocityVector = car.rBody.Rotation * Vectors.Forward;
        car.rBody.Velocity = car.velocityVector * mag;
        car.rBody.AngularVelocity = Vector3.Zero;
        car.magnitude = mag;
        triggered = false;
        LetGo();
    }

    private void LetGo()
    {
        vehicle?.trickJumping = false;
        vehicle = null;
        started = false;
    }
}
