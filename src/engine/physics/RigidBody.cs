using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>
/// Puts its object under the physics, with the colliders at and below it as its shape. Moving its transform teleports
/// it. Velocities given to an inactive body are kept for its activation; deactivation stops it.
/// </summary>
public sealed partial class RigidBody : Component, IPlacementListener
{
    /// <summary>Metres a second. Anything faster is slowed to this.</summary>
    public const float TopSpeed = 400f;

    [NotCopied]
    private Vector3 velocity;

    [NotCopied]
    private Vector3 angularVelocity;

    [NotCopied]
    private MassDistribution? distribution;

    private Vector3? chosenCentreOfMass;

    public float Mass
    {
        get;
        set => field = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 1f;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians a second. It is applied after torques and before contacts and joints, which may exceed it.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Whether the transform glides between steps, up to one step behind, rather than jumping.</summary>
    public bool Interpolate { get; set; } = true;

    public BodyConstraints Constraints { get; set; }

    /// <summary>A kinematic body goes only where it is moved and pushes others aside. Turning kinematic stops it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Halt();
            ForgetMoves();
            WakeUp();
        }
    }

    /// <summary>On a kinematic body: that of its last move, or what was set since. Setting it does not move one.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => SetMotion(out velocity, Finite(value).ClampLength(TopSpeed));
    }

    /// <summary>Radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => SetMotion(out angularVelocity, Finite(value));
    }

    /// <summary>The true position, which the transform trails between steps. Setting it teleports.</summary>
    public Vector3 Position
    {
        get => Pose.Current.Position;
        set => Transform.Position = value;
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get => Pose.Current.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>In the body's axes, unscaled. Until it is set it is the centre of the solid colliders.</summary>
    public Vector3 CentreOfMass
    {
        get => chosenCentreOfMass ?? Distribution.Centre;
        set => chosenCentreOfMass = value;
    }

    public Vector3 WorldCentreOfMass => Pose.Current.ToWorld(CentreOfMass);

    [field: NotCopied]
    internal BodyPose Pose => field ??= new BodyPose(Transform);

    [field: NotCopied]
    internal List<ColliderProxy> Colliders { get; } = [];

    [field: NotCopied]
    internal List<WheelCollider> Wheels { get; } = [];

    /// <summary>The bodies that joints tie this one to, which it does not collide with.</summary>
    [field: NotCopied]
    internal List<RigidBody> Partners { get; } = [];

    [field: NotCopied]
    internal SolverBody? InSolver { get; set; }

    /// <summary>Switched off or destroyed on an active object, whose colliders then look for another body.</summary>
    [field: NotCopied]
    internal bool IsGone { get; private set; }

    internal MassDistribution Distribution =>
        IsRunning ? distribution ??= MassDistribution.Of(this) : MassDistribution.Of(this);

    /// <summary>The velocity of the body's material at a point of the world.</summary>
    public Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - WorldCentreOfMass);

    void IPlacementListener.OnAncestryChanged()
    {
        if (IsRunning)
            Simulation.Current.Reorder(this);
    }

    internal void Add(ColliderProxy collider)
    {
        Colliders.Add(collider);
        ForgetMassDistribution();
    }

    internal void Remove(ColliderProxy collider)
    {
        Colliders.Remove(collider);
        ForgetMassDistribution();
    }

    internal void ForgetMassDistribution() => distribution = null;

    protected override void OnEnable()
    {
        IsGone = false;
        Pose.FollowTransform();
        ForgetMassDistribution();
        WakeUp();
        Simulation.Current.Add(this);
        AnnounceBelow(Transform);
    }

    protected override void OnDisable()
    {
        IsGone = Owner.ActiveInHierarchy;
        Simulation.Current.Remove(this);
        Halt();
        ForgetMoves();
        if (IsGone)
            AnnounceBelow(Transform);
    }

    protected override void OnDestroy() => InSolver?.Release();

    /// <summary>A body that comes or goes changes what the colliders and bodies already below it hang from.</summary>
    private static void AnnounceBelow(Transform node)
    {
        foreach (Component component in node.Owner.Components)
        {
            if (component is Collider or RigidBody)
                ((IPlacementListener)component).OnAncestryChanged();
        }
        foreach (Transform child in node.Children)
            AnnounceBelow(child);
    }

    // One bad number would spread through every body it touches, far from the code that made it.
    private Vector3 Finite(Vector3 value) =>
        float.IsFinite(value.X + value.Y + value.Z) ? value : throw new ArgumentException($"{this} was given {value}.");

    private void SetMotion(out Vector3 motion, Vector3 value)
    {
        motion = value;
        if (value != Vector3.Zero)
            WakeUp();
    }

    private void Halt()
    {
        (velocity, angularVelocity, force, torque) = (default, default, default, default);

        // Object initialisers set properties before there is a transform.
        if (Owner is not null)
            Pose.FollowTransform();
    }
}
