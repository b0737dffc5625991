/*
 * Eases the wheel's Z angle each frame towards the car's raw steering input times maxAngle, or
 * towards centre if no car is found among its parents.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.Vehicles;

/// <summary>Turns the cockpit's steering wheel with the player's input.</summary>
public sealed class SteeringWheel : Component
{
    public float maxAngle = 45f;
    public float rate = 5f;

    private Vehicle? vehicle;

    protected override void Wake() => vehicle = GetComponentInParent<Vehicle>();

    protected override void LateUpdate()
    {
        Vector3 angles = Transform.EulerAngles;
        Quaternion target = Rotations.Euler(angles.X, angles.Y, -(vehicle?.horizontalInput ?? 0f) * maxAngle);
        // At a rate of 5 and a frame of 0.02 s, each frame covers a tenth of the remaining turn.
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, target, Clock.DeltaTime * rate);
    }
}
