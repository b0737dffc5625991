/*
 * Tracks the car's contact with the ground and applies the forces that hold it down, slow it and
 * help it steer. UpdateGroundContact counts the wheels and ends a flight through Land, while
 * ApplyForces begins one through ControlInAir and TakeOff. A flight starts when no wheel touches
 * and ends with the first that does, so a car on one to three wheels can be neither grounded nor
 * airborne. ApplyForces refreshes the track's axes before the air helpers use them.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Flow;
using Brantox.Progression;
using Brantox.World;

namespace Brantox.Vehicles;

public sealed partial class Vehicle
{
    private const int WheelCount = 4;
    private const float SteeringSkid = 0.01f;
    private const float SettledSpin = 0.01f;
    private const float SteeringAidSpeedChange = 0.1f;
    private const float LandingSpinKept = 0.15f;

    private const float SmallAirSeconds = 1.25f;
    private const float MediumAirSeconds = 2f;
    private const float BigAirSeconds = 3f;

    // The air assistant presses down until the car falls this fast, and leaves it alone within these degrees.
    private const float FallingSpeed = -0.75f;
    private const float NoseUpDegrees = -1f;
    private const float NoseDownDegrees = 1.5f;
    private const float YawAndRollDegrees = 2f;

    /// <summary>How far the car slides across its own heading, from 0 to 1.</summary>
    public float skidValue;
    public bool skidding = true;

    public int groundedCount = WheelCount;

    /// <summary>All four wheels are down.</summary>
    public bool grounded = true;

    /// <summary>Every wheel has left the ground since the last landing.</summary>
    public bool airborne;
    public float airborneTime;
    private Vector3 airborneStart;

    private Vector3 trackUp;
    private Vector3 trackRight;
    private Vector3 trackForward;

    /// <summary>
    /// The absolute value makes straight reversing count as no slide. A vectorDot of 0.9 at full
    /// steering gives 0.1 + 0.01 = 0.11, so steering alone is enough to set skidding.
    /// </summary>
    private void UpdateSkid()
    {
        float slide = 1f - MathF.Abs(vectorDot) + MathF.Abs(currentSteeringInput * SteeringSkid);
        skidding = slide > 0f;
        skidValue = Math.Clamp(slide, 0f, 1f);
    }

    private void UpdateGroundContact()
    {
        groundedCount = 0;
        foreach (VehicleWheel wheel in wheels)
            groundedCount += wheel.grounded ? 1 : 0;
        grounded = groundedCount == WheelCount;

        if (groundedCount > 0 && airborne)
            Land();
    }

    /// <summary>
    /// Reached only while airborne is false, so the spin is damped once per flight and the start
    /// point stays fixed for the jump's distance.
    /// </summary>
    private void TakeOff()
    {
        rBody.MaxAngularVelocity = FreeMaxRadiansPerSecond;
        rBody.AngularVelocity *= settings.upgradedAngularVelocityDampening;
        airborne = true;
        airborneStart = rBody.Position;
    }

    private void Land()
    {
        airborne = false;
        // Tested from the longest down, so a landing earns one message at most: 2.5 s gives
        // MediumAir, and 1.25 s or less gives none.
        if (airborneTime > BigAirSeconds)
            ScoreMessageManager.instance.AddMessage(ScoreMessageManager.ScoreMessageType.BigAir);
        else if (airborneTime > MediumAirSeconds)
            ScoreMessageManager.instance.AddMessage(ScoreMessageManager.ScoreMessageType.MediumAir);
        else if (airborneTime > SmallAirSeconds)
            ScoreMessageManager.instance.AddMessage(ScoreMessageManager.ScoreMessageType.SmallAir);

        // The straight line from take-off to landing, with the fraction cut off: 12.9 counts as
        // 12.
        BrantoxMissions.AddRunStat("jump_distance", (int)Vector3.Distance(airborneStart, rBody.Position));
        airborneTime = 0f;
        rBody.AngularVelocity *= LandingSpinKept;
    }

    // A car that crashed in the air, or on a ramp's flight, must not land its old jump on the next run.
    private void ForgetFlight()
    {
        airborne = false;
        airborneTime = 0f;
        trickJumping = false;
        groundedCount = WheelCount;
        grounded = true;
    }

    private void ApplyForces()
    {
        SplineSample road = TrackBuilder.instance.lastPlayerResult;
        trackUp = road.Normal;
        trackRight = road.Right;
        trackForward = road.Direction;

        // On the step when the last wheel leaves, airborne is still false here, so the car gets
        // its down force once more. ControlInAir then takes off, and the assistant starts with the
        // next call.
        if (airborne)
            AssistInAir();
        else
            rBody.AddRelativeForce(-trackUp * (settings.downForce * magnitude));

        // Drag acts against the motion and grows with the square of the speed: twice as fast means
        // four times the force.
        rBody.AddForce(rBody.Velocity * (-settings.commonSettings.drag * rBody.Velocity.Length()));

        if (!grounded)
            ControlInAir();
        // The rest needs at least one wheel down. A car with some wheels up gets both the sideways
        // push above and the steering aid or spin decay below.
        if (groundedCount == 0)
            return;

        if (currentSteeringInput != 0f)
            AidSteering(Clock.FixedDeltaTime);
        else if (rBody.AngularVelocity.Length() > SettledSpin)
            rBody.AngularVelocity *= settings.upgradedAngularVelocityDecay;
    }

    private void AssistInAir()
    {
        if (rBody.Velocity.Y > FallingSpeed)
            rBody.AddForce(-trackUp * settings.airDownForce);

        Vector3 forward = xForm.Forward;
        float pitch = Vectors.SignedAngle(trackForward, forward, trackRight);
        // Both directions are flattened, so that climbing or diving does not pass for yaw.
        float yaw = Vectors.SignedAngle(velocityVector with { Y = 0f }, forward with { Y = 0f }, Vector3.UnitY);
        float roll = Vectors.SignedAngle(trackUp, xForm.Up, trackForward);
        // Each torque has a fixed size whatever the error, and is zero inside its band. A pitch of
        // -3 degrees gives -1 times airPitchForce, 0 gives nothing and 2 gives the full force the
        // other way.
        rBody.AddRelativeTorque(
            new Vector3(
                SideOf(pitch, NoseUpDegrees, NoseDownDegrees) * settings.airPitchForce,
                SideOf(yaw, -YawAndRollDegrees, YawAndRollDegrees) * settings.airYawForce,
                SideOf(roll, -YawAndRollDegrees, YawAndRollDegrees) * -settings.airRollForce
            )
        );
    }

    private static float SideOf(float angle, float low, float high) =>
        angle < low ? -1f
        : angle > high ? 1f
        : 0f;

    private void ControlInAir()
    {
        if (!airborne && groundedCount == 0)
            TakeOff();
        // Changes the velocity directly, so the car's mass plays no part: an input of 0.5 and a
        // force of 10 add 0.1 in a step of 0.02 s.
        rBody.Velocity += trackRight * (currentSteeringInput * settings.upgradedLateralAirForce * Clock.FixedDeltaTime);
    }

    // Bends the path and yaws the body towards the steered side, whatever the tyres manage by themselves.
    private void AidSteering(float delta)
    {
        VehicleCommonSettings common = settings.commonSettings;
        float side = MathF.Sign(currentSteeringInput);
        // A vectorDot of 0.8 gives a slip of 0.2, and anything from zero down counts as full slip.
        float slip = Math.Clamp(1f - vectorDot, 0f, 1f);

        float slideAngle = Vectors.SignedAngle(velocityVector, xForm.Forward, Vector3.UnitY);
        float slide = Math.Clamp(MathF.Abs(slideAngle) / 90f, 0f, 1f);
        bool counterSteering = slideAngle > 0f ? side < 0f : side > 0f;
        float yaw = common.slipSteerRotationCurve.Evaluate(slip) * common.slipSteerRotationRate * delta;
        // Steering deeper into a slide gets less yaw as the slide widens, and steering out of it
        // gets more. At 30 degrees slide is a third, so turning in keeps two thirds of the yaw and
        // countering gets one third; from 90 degrees on, only countering gets any.
        rBody.AngularVelocity += xForm.Up * (side * yaw * (counterSteering ? slide : 1f - slide));

        // The yaw above works with any wheel down, but the path itself is bent only when all four
        // are.
        if (!grounded)
            return;

        // The target velocity lies just one unit to the side, so it sets its own limit on the
        // turn: at a speed of 20 straight ahead it is about 3 degrees off.
        float maxRadians = common.slipSteerVelocityCurve.Evaluate(slip) * common.velocitySteerRate * delta;
        Vector3 velocity = rBody.Velocity;
        rBody.Velocity = Vectors.RotateTowards(
            velocity,
            velocity + xForm.Right * side,
            maxRadians,
            SteeringAidSpeedChange
        );
    }
}
