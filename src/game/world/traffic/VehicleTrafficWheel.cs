using System.Numerics;
using Brantox.Engine.Physics;

namespace Brantox.World;

/// <summary>A traffic car's wheel: only for show while the car is carried, and a real one once it has crashed.</summary>
public sealed class VehicleTrafficWheel : RoadWheel
{
    private const float HoldingBrake = 10000f;
    private const float CrawlingSpeed = 1.5f;

    private VehicleTraffic myVehicle = null!;
    private BoxCollider box = null!;
    private Vector3 initLocalMeshPos;

    public void SetSimulated(bool simulated)
    {
        wheelCollider.Enabled = box.Enabled = simulated;
        meshXForm.LocalPosition = Vector3.Zero;
        meshXForm.LocalRotation = Quaternion.Identity;
    }

    public void SetFriction()
    {
        float stiffness = isFrontWheel ? myVehicle.frontWheelFriction : myVehicle.rearWheelFriction;
        wheelCollider.ForwardFriction = wheelCollider.ForwardFriction with { Stiffness = stiffness };
        wheelCollider.SidewaysFriction = wheelCollider.SidewaysFriction with { Stiffness = stiffness };
    }

    public void FakeRotation()
    {
        // A car out of sight has nobody to show its wheels to.
        if (!myVehicle.stopped && !myVehicle.lowLOD)
            SpinAt(myVehicle.magnitude, 0f);
    }

    public void Update_Late()
    {
        VehicleTraffic car = myVehicle;

        // A wreck steers away from its lane, which is what makes it career about.
        if (isFrontWheel)
            wheelCollider.SteerAngle = car.parking ? 0f : car.steerAngle * (car.crashed ? -1f : 1f);
        FollowCollider();
        SpinWithCollider();

        bool driving = !car.crashed && !car.stopped && !car.parking && !car.parked;
        wheelCollider.MotorTorque = driving ? car.motorTorque : 0f;
        wheelCollider.BrakeTorque = driving ? 0f : RestingBrake(car);
        if (!driving)
            meshXForm.LocalPosition = initLocalMeshPos;
    }

    public void Update_Fixed()
    {
        grounded = wheelCollider.IsGrounded;
        if (myVehicle.crashed)
            Skid(myVehicle.rBody.Velocity, myVehicle.magnitude);
    }

    protected override void Wake()
    {
        base.Wake();
        myVehicle = GetComponentInParent<VehicleTraffic>()!;
        initLocalMeshPos = meshXForm.LocalPosition;
        box = GetComponentInChildren<BoxCollider>()!;
        box.Enabled = false;
        SetFriction();
    }

    // A wreck rolls free; a car that stops holds fast, but only lightly while it still crawls.
    private static float RestingBrake(VehicleTraffic car)
    {
        if (car.crashed)
            return 0f;
        return car.magnitude > CrawlingSpeed || car.stopped ? HoldingBrake : 1f;
    }
}
