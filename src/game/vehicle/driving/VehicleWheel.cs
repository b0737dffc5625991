/*
 * Hands the car's steering angle, brake power and engine power to a wheel collider, and shows the
 * outcome as a turning mesh, skid marks and smoke. Wake finds the parts, and Start copies the
 * spring, friction and substep settings of the front or rear axle into the collider. FixedUpdate
 * samples the ground contact and lays marks and smoke while the wheel skids. LateUpdate passes on
 * the car's controls and then moves the mesh, unless the wheel has been knocked off.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Physics;

namespace Brantox.Vehicles;

/// <summary>Passes a car's steering and torques to one wheel, poses its mesh, and leaves marks and smoke when it slips.</summary>
public sealed class VehicleWheel : Component
{
    private const float PoseLerpRate = 30f;
    private const float VisibleSkid = 0.05f;
    private const float HardBrake = 0.9f;
    private const float SecondsBetweenPuffs = 0.03f;
    private const float FailedOffsetMetres = 0.25f;
    /// <summary>
    /// One turn a minute is 360 degrees in 60 seconds, hence 6 degrees a second.
    /// </summary>
    private const float DegreesPerSecondPerRpm = 6f;

    /// <summary>
    /// Marks a wheel that turns with the steering; Drive leaves the steer angle of the others
    /// alone.
    /// </summary>
    public bool steeringWheel;
    public bool grounded = true;
    public bool failed;

    public Vehicle myVehicle = null!;
    public Transform meshXForm = null!;
    public WheelCollider wheelCollider = null!;

    /// <summary>The wheel's bend, on top of the half turn about the forward axis that a right-hand wheel has.</summary>
    public Quaternion addRot = Quaternion.Identity;

    private float wheelWidth;
    private float spinDegrees;
    private WheelHit wheelHit;
    private float sidewaysSlip;
    private float forwardSlip;
    private float dotSkid;
    /// <summary>
    /// Kept with skidMarksWipes from the moment skidSegment was registered; DrawSkidTrail compares
    /// both to tell whether the segment still holds.
    /// </summary>
    private SkidMarks? skidMarks;
    private int skidMarksWipes;
    private int skidSegment = -1;
    /// <summary>
    /// What AddSkidMark last returned, handed back to it with the next mark; -1 means there is no
    /// earlier mark to carry on from.
    /// </summary>
    private int lastSkid;
    private float nextSmoke;

    // These are asked of templates too, whose wheels never wake.
    public bool isFrontWheel => Transform.LocalPosition.Z > 0f;
    public bool isLeftWheel => Transform.LocalPosition.X < 0f;

    private VehicleSettings Handling => myVehicle.settings;

    /// <summary>
    /// Replaces any earlier bend instead of adding to it. For 10 degrees a left-hand wheel stores
    /// 10 and a right-hand one 190, its half turn included.
    /// </summary>
    public void Bend(float degrees) => addRot = Roll(degrees);

    /// <summary>Knocks the wheel off its axle.</summary>
    public void CriticalFailure()
    {
        failed = true;
        // Moves the wheel a quarter of a metre in towards the car's middle and as far up. Each
        // call shifts it again.
        Transform.LocalPosition += new Vector3(isLeftWheel ? 1f : -1f, 1f, 0f) * FailedOffsetMetres;
        wheelCollider.Enabled = false;
    }

    protected override void Wake()
    {
        myVehicle = GetComponentInParent<Vehicle>()!;
        meshXForm = Require<Transform>("Mesh");
        wheelCollider = Require<WheelCollider>();
        // The mesh's size along X, across the tread, becomes the width of the skid marks.
        wheelWidth = meshXForm.Owner.Require<MeshRenderer>().Mesh!.Bounds.Size.X;
        // Gives a right-hand wheel its half turn from the start, which PoseMesh relies on when it
        // takes that half turn out again.
        Bend(0f);
    }

    protected override void Start()
    {
        VehicleSettings car = Handling;
        wheelCollider.Spring = isFrontWheel
            ? new SuspensionSpring(car.frontSpring, car.frontDamping, car.frontHeight)
            : new SuspensionSpring(car.rearSpring, car.rearDamping, car.rearHeight);
        // Copying with "with" replaces the stiffness alone and keeps the rest of the collider's
        // friction settings.
        wheelCollider.ForwardFriction = wheelCollider.ForwardFriction with
        {
            Stiffness = isFrontWheel ? car.frontWheelForwardStiffness : car.rearWheelForwardStiffness,
        };
        wheelCollider.SidewaysFriction = wheelCollider.SidewaysFriction with
        {
            Stiffness = isFrontWheel ? car.frontWheelSidewaysStiffness : car.rearWheelSidewaysStiffness,
        };

        VehicleCommonSettings common = car.commonSettings;
        wheelCollider.ConfigureSubsteps(
            common.wheel_speedThreshold,
            common.wheel_stepsBelowThreshold,
            common.wheel_stepsAboveThreshold
        );
    }

    protected override void FixedUpdate()
    {
        grounded = wheelCollider.IsGrounded;
        wheelHit = wheelCollider.Hit;
        // The curve is fed the car's skidValue, not this wheel's own slip, so all wheels of a car
        // get the same result for the same value.
        dotSkid = Handling.skidSettings.skidMarkOutputCurve.Evaluate(myVehicle.skidValue);
        if (!(dotSkid > 0f || SlipsSideways() || SlipsForward()))
            return;

        if (!grounded)
        {
            sidewaysSlip = forwardSlip = 0f;
            return;
        }

        DrawSkidTrail();
        if (dotSkid > VisibleSkid)
            EmitSmoke();
    }

    protected override void LateUpdate()
    {
        // Runs for a failed wheel too; only the posing of the mesh stops.
        Drive();
        if (!failed)
            PoseMesh();
    }

    private void Drive()
    {
        VehicleSettings car = Handling;
        // Eases towards the car's angle: with a rate of 10 at 60 frames a second, a sixth of the
        // gap closes each frame.
        if (steeringWheel)
            wheelCollider.SteerAngle = Maths.Lerp(
                wheelCollider.SteerAngle,
                myVehicle.steeringAngle,
                Clock.DeltaTime * car.wheelSteeringRate
            );
        // Half brake power with a torque of 2000 and a front delivery of 0.6 puts 600 on each
        // front wheel.
        wheelCollider.BrakeTorque =
            myVehicle.brakePower * car.brakeTorque * (isFrontWheel ? car.frontBrakeDelivery : car.rearBrakeDelivery);
        // No torque setting is multiplied in here, unlike for the brakes, so enginePower must
        // already carry the full scale.
        wheelCollider.MotorTorque =
            myVehicle.enginePower * (isFrontWheel ? car.frontPowerDelivery : car.rearPowerDelivery);
    }

    private void PoseMesh()
    {
        // Only the position is taken; the rotation is built below, so that the wheel's bend can be
        // worked into it.
        wheelCollider.GetWorldPose(out Vector3 position, out _);
        // Softens the suspension's jolts: at 60 frames a second the mesh covers half of the
        // remaining distance each frame.
        meshXForm.Position = Vectors.Lerp(meshXForm.Position, position, PoseLerpRate * Clock.DeltaTime);

        // A right-hand wheel is mounted facing the other way, so it rolls backwards about its own axis.
        float turned = Clock.DeltaTime * wheelCollider.Rpm * DegreesPerSecondPerRpm;
        // At 600 rpm a wheel turns 60 degrees in a sixtieth of a second. The remainder keeps the
        // angle within one turn, as a sum that grew without end would lose precision.
        spinDegrees = (spinDegrees + (isLeftWheel ? turned : -turned)) % 360f;
        // Strips the mounting half turn from addRot and leaves the bend alone: 190 degrees on a
        // right-hand wheel becomes 10.
        Quaternion bend = addRot * Quaternion.Inverse(Roll(0f));
        meshXForm.LocalRotation = Rotations.Euler(spinDegrees, wheelCollider.SteerAngle, 0f) * bend;
    }

    private Quaternion Roll(float degrees) => Rotations.AngleAxis((isLeftWheel ? 0f : 180f) + degrees, Vector3.UnitZ);

    private bool SlipsSideways()
    {
        sidewaysSlip = MathF.Abs(wheelHit.SidewaysSlip);
        return sidewaysSlip > Handling.skidSettings.sidewaysSkidOnset;
    }

    private bool SlipsForward()
    {
        // The sign only tells which way the tyre slips, so wheelspin and locking count alike.
        forwardSlip = MathF.Abs(wheelHit.ForwardSlip);
        return forwardSlip > Handling.skidSettings.forwardSkidOnset;
    }

    private void DrawSkidTrail()
    {
        bool braked = wheelCollider.BrakeTorque > 0f;
        // A weak skid still leaves a mark under hard braking: with dotSkid at 0.02, a brakePower
        // of 0.95 draws and one of 0.5 ends the trail. The wheel must have brake torque itself,
        // which an axle with no brake delivery lacks.
        if (dotSkid <= VisibleSkid && !(braked && myVehicle.brakePower >= HardBrake))
        {
            lastSkid = -1;
            return;
        }

        if (!SkidMarks.instance.Exists())
            return;

        // A restart wipes or replaces the marks, which then know nothing of this wheel's segment.
        if (skidSegment == -1 || skidMarks != SkidMarks.instance || skidMarksWipes != SkidMarks.instance.Wipes)
            (skidMarks, skidMarksWipes, skidSegment, lastSkid) = (
                SkidMarks.instance,
                SkidMarks.instance.Wipes,
                SkidMarks.instance.RegisterSegment(),
                -1
            );

        float intensity = braked ? forwardSlip * myVehicle.speedFactor : dotSkid;
        // Places the mark where the contact will be one physics step on: at 30 m/s and a step of
        // 0.02 s, 0.6 m ahead.
        Vector3 position = wheelHit.Point + myVehicle.rBody.Velocity * Clock.FixedDeltaTime;
        lastSkid = SkidMarks.instance.AddSkidMark(
            position,
            wheelHit.Normal,
            intensity,
            skidSegment,
            lastSkid,
            wheelWidth,
            Color.Black
        );
    }

    private void EmitSmoke()
    {
        // Slow cars make no smoke, and puffs are spaced out: if the clock moves 0.02 s a step, the
        // 0.03 s gap lets one through every second step.
        if (
            !SmokeEmitter.instance.Exists()
            || myVehicle.magnitude <= Handling.commonSettings.lowMagnitude
            || Clock.Time <= nextSmoke
        )
            return;

        SmokeEmitter.instance.Emit(wheelHit.Point, myVehicle.rBody.Velocity);
        nextSmoke = Clock.Time + SecondsBetweenPuffs;
    }
}
