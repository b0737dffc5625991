/*
 * Mirrors the state of the parent PoliceVehicle onto one wheel. FixedUpdate records ground contact
 * and lays skids at the physics rate, while LateUpdate steers, poses, spins and drives the wheel
 * each frame. Both read the vehicle that Start looks up.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.World;

/// <summary>Steers, drives and shows one wheel of a police car.</summary>
public sealed class PoliceVehicleWheel : RoadWheel
{
    // The cosine of the slip angle below which the car counts as sliding.
    private const float Gripping = 0.75f;

    private PoliceVehicle myVehicle = null!;

    protected override void Start() => myVehicle = GetComponentInParent<PoliceVehicle>()!;

    protected override void LateUpdate()
    {
        if (isFrontWheel)
            wheelCollider.SteerAngle = myVehicle.steerAngle;
        FollowCollider();
        // A ghost returns before the torques, and its spin comes from the car's magnitude instead
        // of the collider.
        if (myVehicle.bGhost)
        {
            SpinAt(myVehicle.magnitude, wheelCollider.SteerAngle);
            return;
        }

        SpinWithCollider();
        bool chasing = myVehicle.state == PoliceVehicle.State.Chase;
        wheelCollider.BrakeTorque = chasing ? 0f : 1f;
        if (chasing)
            wheelCollider.MotorTorque = myVehicle.motorTorque;
    }

    protected override void FixedUpdate()
    {
        grounded = wheelCollider.IsGrounded;
        Vector3 velocity = myVehicle.rBody.Velocity;
        // A cosine of 0.75 is about 41 degrees between travel and nose.
        bool sliding = Vector3.Dot(velocity.Normalized(), myVehicle.rBodyXForm.Forward) < Gripping;
        if (sliding && myVehicle.state != PoliceVehicle.State.Idle)
            Skid(velocity, myVehicle.magnitude);
    }
}
