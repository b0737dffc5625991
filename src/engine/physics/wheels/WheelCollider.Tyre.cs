using System.Numerics;

namespace Brantox.Engine.Physics;

// The wheel's spin and its grip on the ground.
public sealed partial class WheelCollider
{
    // Slip is measured against at least this speed, or it would have no bound at a standstill.
    private const float LeastSlipSpeed = 3f;

    // No tyre changes a body's speed by this much in a step. It was launched or hit, and the wheel goes along with it.
    private const float LaunchSpeedChange = 5f;

    // Driven and off the ground, a wheel would otherwise spin up without end.
    private const float MostWheelspinSpeed = 25f;
    private const float BearingDrag = 0.25f;

    // A landing loads a tyre many times over for one step, and must not snatch the body round.
    private const float MostLoadInBodyWeights = 2f;

    private float substepSpeed = 3f;
    private int slowSubsteps = 5;
    private int fastSubsteps = 10;

    [NotCopied]
    private float spin;

    [NotCopied]
    private float rolledRadians;

    [NotCopied]
    private float lastGroundSpeed;

    /// <summary>Kilograms of spinning wheel; it adds nothing to the body's weight.</summary>
    public float Mass { get; set; } = 20f;

    public FrictionCurve ForwardFriction { get; set; } = new(0.4f, 1f, 0.8f, 0.5f, 1f);

    public FrictionCurve SidewaysFriction { get; set; } = new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>
    /// How much grip leans the body: at 1 it acts on the ground, as on a real car, which then rolls over long before
    /// a sticky tyre slides; at 0 it acts level with the centre of mass.
    /// </summary>
    public float Lean { get; set; } = 0.3f;

    /// <summary>Newton metres; negative drives backwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton metres.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Positive when rolling forwards.</summary>
    public float Rpm => spin * 60f / MathF.Tau;

    /// <summary>The mass that, sitting on the tread, would be as hard to spin as the wheel is.</summary>
    private float TreadMass => Mass / 2f;

    /// <summary>Sets how finely the spin is worked out within a step, below and above a speed.</summary>
    public void ConfigureSubsteps(float speedThreshold, int stepsBelow, int stepsAbove) =>
        (substepSpeed, slowSubsteps, fastSubsteps) = (speedThreshold, Math.Max(1, stepsBelow), Math.Max(1, stepsAbove));

    private void Grip(RigidBody car, in RaycastHit hit, Vector3 velocity, float load, float seconds)
    {
        Vector3 axle = car.Rotation * Rotations.Euler(0f, SteerAngle, 0f) * Vectors.Right;
        Vector3 forward = Vector3.Cross(axle, hit.Normal).Normalized();
        Vector3 right = Vector3.Cross(hit.Normal, forward);
        float height = Vector3.Dot(car.WorldCentreOfMass - hit.Point, hit.Normal);
        Vector3 point = hit.Point + hit.Normal * (height * (1f - Lean));
        load = MathF.Min(load, MostLoadInBodyWeights * car.Mass * PhysicsWorld.Gravity.Length());

        float speed = Vector3.Dot(velocity, forward);
        float slipScale = MathF.Max(MathF.Abs(speed), LeastSlipSpeed);
        if (MathF.Abs(speed - lastGroundSpeed) > LaunchSpeedChange)
            spin = speed / Radius;
        lastGroundSpeed = speed;
        float drive = Roll(ref speed, slipScale, load, EffectiveMass(car, point, forward), seconds);

        float drift = Vector3.Dot(velocity, right);
        float mostHold = SidewaysFriction.Evaluate(drift / slipScale) * load * seconds;
        float hold = Math.Clamp(-drift * EffectiveMass(car, point, right), -mostHold, mostHold);

        car.AddForceAtPosition((forward * drive + right * hold) / seconds, point);
        Hit = new WheelHit(
            hit.Point,
            hit.Normal,
            Math.Clamp((spin * Radius - speed) / slipScale, -1f, 1f),
            drift / slipScale
        );
    }

    /// <summary>Lets motor, brake and ground act on the spin, and answers the forward impulse on the body.</summary>
    private float Roll(ref float speed, float slipScale, float load, float carMass, float seconds)
    {
        int substeps = MathF.Abs(speed) < substepSpeed ? slowSubsteps : fastSubsteps;
        float slice = seconds / substeps;
        float total = 0f;
        for (int i = 0; i < substeps; i++)
        {
            float spareBrake = ApplyTorques(slice);
            float slide = spin * Radius - speed;
            float most = ForwardFriction.Evaluate(slide / slipScale) * load * slice;

            // Friction can at most end the slide. What the brake has to spare holds the wheel still against it.
            float held = Math.Clamp(slide * carMass, -MathF.Min(most, spareBrake), MathF.Min(most, spareBrake));
            most -= MathF.Abs(held);
            float turning = Math.Clamp((slide - held / carMass) / (1f / TreadMass + 1f / carMass), -most, most);

            spin -= turning / (TreadMass * Radius);
            speed += (held + turning) / carMass;
            total += held + turning;
        }
        return total;
    }

    private void SpinFreely(float seconds)
    {
        ApplyTorques(seconds);
        spin *= 1f - BearingDrag * seconds;
    }

    /// <summary>Answers the impulse at the tread that the brake has left over once it has stopped the wheel.</summary>
    private float ApplyTorques(float seconds)
    {
        float inertia = TreadMass * Radius * Radius;
        float topSpin = (MathF.Abs(lastGroundSpeed) + MostWheelspinSpeed) / Radius;
        float driven = spin + MotorTorque * seconds / inertia;
        float braking = MathF.Max(0f, BrakeTorque) * seconds / inertia;
        spin = Math.Clamp(driven - Math.Clamp(driven, -braking, braking), -topSpin, topSpin);
        return MathF.Max(0f, braking - MathF.Abs(driven)) * inertia / Radius;
    }
}
