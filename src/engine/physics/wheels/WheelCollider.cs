using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>
/// A sprung wheel under a dynamic body, which feels for the ground with a ray. Its object marks the hub at mid travel
/// and gives the layer; its axes are the body's. It rolls on static and kinematic colliders only.
/// </summary>
public sealed partial class WheelCollider : Component
{
    // Steeper than this against the wheel's own up, a surface is a wall and left to the body's colliders.
    private const float LeastGroundDot = 0.35f;

    [NotCopied]
    private RigidBody? body;

    [NotCopied]
    private int id;

    // How far the hub hangs below the top of its travel; negative when it is pushed past the bump stop.
    [NotCopied]
    private float extension;

    [NotCopied]
    private RaycastHit? ground;

    [NotCopied]
    private int? bumpStop;

    [NotCopied]
    private float bumpStopLoad;

    public float Radius { get; set; } = 0.4f;

    /// <summary>Metres from fully pushed in to fully hanging.</summary>
    public float Travel { get; set; } = 0.3f;

    public SuspensionSpring Spring { get; set; } = new(35_000f, 4500f, 0.5f);

    /// <summary>Degrees to the right.</summary>
    public float SteerAngle { get; set; }

    [field: NotCopied]
    public bool IsGrounded { get; private set; }

    /// <summary>All zero while the wheel is off the ground.</summary>
    [field: NotCopied]
    public WheelHit Hit { get; private set; }

    /// <summary>Where to draw the wheel: sprung, steered and rolled, on the body as its transform shows it.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        Quaternion frame = (body?.Transform ?? Transform).Rotation;
        float drop = IsRunning ? MathF.Max(0f, extension) - Travel / 2f : 0f;
        position = Transform.Position + frame * Vectors.Down * drop;
        rotation = frame * Rotations.Euler(float.RadiansToDegrees(rolledRadians), SteerAngle, 0f);
    }

    internal void Step(Simulation world, float seconds)
    {
        (IsGrounded, Hit, ground) = (false, default, null);
        if (body is not { IsRunning: true, IsKinematic: false })
        {
            extension = Travel / 2f;
            return;
        }

        Vector3 up = body.Rotation * Vectors.Up;
        FeelForGround(world, body, up, seconds);
        if (ground is { } hit && IsGrounded)
        {
            Vector3 velocity = body.VelocityAt(hit.Point) - (hit.Collider.Body?.VelocityAt(hit.Point) ?? default);
            float load = SpringLoad(body, hit, Vector3.Dot(velocity, hit.Normal), seconds);
            body.AddForceAtPosition(hit.Normal * load, hit.Point);
            Grip(body, hit, velocity, load + bumpStopLoad, seconds);
        }
        else
        {
            SpinFreely(seconds);
        }
        rolledRadians = (rolledRadians + spin * seconds) % MathF.Tau;
    }

    /// <summary>The end of the travel is a hard contact, so no landing or down-force can push the wheel through it.</summary>
    internal void AddBumpStop(Solver solver, float seconds)
    {
        bumpStop = null;
        if (body is null || ground is not { } hit)
            return;

        Vector3 up = body.Rotation * Vectors.Up;
        float gap = extension * Vector3.Dot(up, hit.Normal);
        float closing = -Vector3.Dot(body.VelocityAt(hit.Point), hit.Normal) * seconds;
        if (gap > closing + ContactFinder.Margin)
            return;

        ContactPoint contact = new(hit.Point + up * extension, hit.Normal, gap, 0);
        bumpStop = solver.Add(id, body, hit.Collider.Body, contact, friction: 0f);
    }

    internal void EndStep(Solver solver, float seconds) =>
        bumpStopLoad = bumpStop is { } contact ? solver.ImpulseOf(contact) / seconds : 0f;

    protected override void OnEnable()
    {
        body = GetComponentInParent<RigidBody>();
        body?.Wheels.Add(this);
        id = Simulation.Current.Colliders.NextId();
        (extension, spin, lastGroundSpeed, bumpStopLoad) = (Travel / 2f, 0f, 0f, 0f);
        Simulation.Current.Wheels.Add(this);
    }

    protected override void OnDisable()
    {
        Simulation.Current.Wheels.Remove(this);
        body?.Wheels.Remove(this);
        (IsGrounded, Hit) = (false, default);
    }

    private void FeelForGround(Simulation world, RigidBody car, Vector3 up, float seconds)
    {
        // From the top of the pushed-in tyre, and past full droop by what the body may fall in this step.
        Vector3 top = Transform.Position + up * (Travel / 2f + Radius);
        float fall = MathF.Max(0f, -Vector3.Dot(car.VelocityAt(top), up) * seconds);
        float length = 2f * Radius + Travel + fall + ContactFinder.Margin;
        RayFilter filter = new(world.Layers.MaskOf(Owner.Layer), Triggers: false, DynamicBodies: false);

        extension = Travel;
        if (
            !world.Colliders.Raycast(new Ray(top, -up), length, filter, out RaycastHit hit)
            || Vector3.Dot(hit.Normal, up) < LeastGroundDot
        )
            return;

        ground = hit;
        IsGrounded = hit.Distance - 2f * Radius <= Travel;
        extension = MathF.Min(Travel, hit.Distance - 2f * Radius);
    }

    private float SpringLoad(RigidBody car, in RaycastHit hit, float risingSpeed, float seconds)
    {
        // Beyond these a spring or damper would overshoot within one step and shake the body apart.
        float mass = EffectiveMass(car, hit.Point, hit.Normal);
        float stiffness = MathF.Min(Spring.Stiffness, mass / (seconds * seconds));
        float damper = MathF.Min(Spring.Damper, mass / seconds);

        float weight = car.Mass * ShareOfWeight(car) * PhysicsWorld.Gravity.Length();
        float squeeze = Spring.TargetPosition * Travel - MathF.Max(0f, extension);
        return MathF.Max(0f, weight + stiffness * squeeze - damper * risingSpeed);
    }

    /// <summary>The mass that this wheel may safely act on at a point while the others do the same.</summary>
    private static float EffectiveMass(RigidBody car, Vector3 point, Vector3 direction) =>
        1f / (car.ResponseAt(point, direction) * car.Wheels.Count);

    /// <summary>An equal share, shifted between front and rear so that the body rests level.</summary>
    private float ShareOfWeight(RigidBody car)
    {
        (float sum, float sumOfSquares, int count) = (0f, 0f, car.Wheels.Count);
        foreach (WheelCollider wheel in car.Wheels)
        {
            float lever = wheel.AheadOfCentre(car);
            (sum, sumOfSquares) = (sum + lever, sumOfSquares + lever * lever);
        }

        float mean = sum / count;
        float spread = sumOfSquares - sum * mean;
        return 1f / count - (spread > Radius * Radius ? mean * (AheadOfCentre(car) - mean) / spread : 0f);
    }

    private float AheadOfCentre(RigidBody car) => car.Pose.Current.ToLocal(Transform.Position).Z - car.CentreOfMass.Z;
}
