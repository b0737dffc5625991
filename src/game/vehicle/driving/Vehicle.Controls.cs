/*
 * Smooths the raw input into steering, throttle and brake values, then turns those into the
 * steering angle, engine power and brake power asked of the wheels. ReadInput smooths steering and
 * throttle for the player's car only, while Steer, UpdateEnginePower and UpdateBrakes work from
 * whatever values the car holds. UpdateEnginePower reads the braking flag that UpdateBrakes sets,
 * so the order of those two decides which step's flag it sees.
 */
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Vehicles;

public sealed partial class Vehicle
{
    private const float CounterSteerGain = 4f;
    private const float CounterSteerSpinKept = 0.5f;
    private const float InputDeadZone = 0.01f;
    private const float MaxEngineBrake = 0.8f;
    private const float MinEngineBrakeSpeedFactor = 0.01f;

    // The raw input, as the player or a replay gives it.
    public float horizontalInput;
    public float verticalInput;

    public float currentSteeringInput;
    public float currentThrottleInput;
    public float currentBrakeInput;

    // What the wheels are asked for: degrees, newton metres, and a fraction of the full brake.
    public float steeringAngle;
    public float enginePower;
    public float brakePower;

    public bool braking;
    private bool wasSteering;
    private bool steeringRight;
    private bool steeringLeft;

    private void ReadInput()
    {
        if (GameManager.instance.playerVehicle != this)
            return;

        currentSteeringInput = Math.Clamp(SmoothSteering(), -1f, 1f);
        currentThrottleInput =
            crashed ? 0f
            : throttleLock ? 1f
            : Math.Clamp(SmoothThrottle(), -1f, 1f);
    }

    private float SmoothSteering()
    {
        if (horizontalInput == 0f)
            return Decay(currentSteeringInput, settings.upgradedInputDecay);

        float step = Clock.DeltaTime * settings.inputSensitivity * settings.steeringSpeedFalloff.Evaluate(speedFactor);
        // Opposite signs mean the player steers against the present lock, so it unwinds four times
        // as fast: from 0.8 with input -1 and a step of 0.05, the result is 0.6 instead of 0.75.
        if (currentSteeringInput * horizontalInput < 0f)
            step *= CounterSteerGain;
        return currentSteeringInput + step * horizontalInput;
    }

    private float SmoothThrottle() =>
        verticalInput == 0f
            ? Decay(currentThrottleInput, settings.inputDecayRate)
            : currentThrottleInput + verticalInput * Clock.DeltaTime * settings.inputSensitivity;

    /// <summary>
    /// Shrinks the input by a share of itself, which alone would only creep towards zero. The snap
    /// inside the dead zone gives the exact zero that Steer tests for.
    /// </summary>
    private static float Decay(float input, float rate)
    {
        float decayed = Maths.Lerp(input, 0f, Clock.DeltaTime * rate);
        return MathF.Abs(decayed) < InputDeadZone ? 0f : decayed;
    }

    private void Steer()
    {
        if (crashed)
            return;

        steeringAngle = 0f;
        if (currentSteeringInput != 0f)
        {
            SteerTowards(right: currentSteeringInput > 0f);
            // The curve sees only the size of the input, and the sign is put back on the next
            // line, so both sides respond alike.
            float fraction = settings.steeringLinearity.Evaluate(MathF.Abs(currentSteeringInput));
            steeringAngle = MathF.Sign(currentSteeringInput) * settings.maxSteeringAngle * fraction;
        }

        if (steeringAngle != 0f)
        {
            rBody.AngularDrag = FreeAngularDrag;
            wasSteering = true;
        }
        else if (wasSteering)
        {
            // Forgets the last side once the steering is centred, so that a later turn the other
            // way does not count as a reversal and lose spin.
            wasSteering = steeringRight = steeringLeft = false;
        }
    }

    private void SteerTowards(bool right)
    {
        // Must be read before the flags below are overwritten. They flip at once, so each reversal
        // halves the spin a single time.
        bool reversed = right ? steeringLeft : steeringRight;
        if (reversed && !airborne)
            rBody.AngularVelocity *= CounterSteerSpinKept;
        steeringRight = right;
        steeringLeft = !right;
    }

    /// <summary>
    /// Reverse power follows the throttle's size, but forward power does not: any positive throttle
    /// gives what the curve allows at this speed.
    /// </summary>
    private void UpdateEnginePower()
    {
        if (currentThrottleInput < 0f && !braking)
            enginePower = settings.UpgradedTorque * currentThrottleInput;
        else if (currentThrottleInput > 0f && !airborne)
            enginePower = settings.UpgradedTorque * engineBoostFactor * settings.enginePowerCurve.Evaluate(speedFactor);
        else
            enginePower = 0f;
    }

    private void UpdateBrakes()
    {
        // Near standstill the brake drops to zero and braking turns false, which lets a throttle
        // still held back drive the car in reverse.
        currentBrakeInput = magnitude <= StandstillSpeed ? 0f : Math.Clamp(WantedBrake(), -1f, 1f);
        brakePower = currentBrakeInput;
        braking = brakePower > 0f && verticalInput < 0f;
    }

    /// <summary>
    /// The first case that applies wins: a crash releases the brake, too much speed without a boost
    /// brakes fully, and the player's own braking builds up from the last value. Coasting comes
    /// last, with a brake that grows with speed: a speed factor of 0.5 and a multiplier of 0.4 give
    /// 0.2.
    /// </summary>
    private float WantedBrake()
    {
        if (crashed)
            return 0f;
        if (magnitude > settings.UpgradedMagnitude * engineBoostFactor && !isBoosting)
            return 1f;
        if (verticalInput < 0f)
            return currentBrakeInput + Clock.DeltaTime * settings.inputSensitivity;

        bool coasting =
            !throttleLock && verticalInput == 0f && vectorDot > 0f && speedFactor > MinEngineBrakeSpeedFactor;
        return coasting ? Math.Clamp(speedFactor * settings.engineBrakeMultiplier, 0f, MaxEngineBrake) : 0f;
    }
}
