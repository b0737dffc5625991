using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Brantox.Engine.Physics;

/// <summary>
/// Pins a point of its object's body to another body, which it then does not collide with. Angles count from how the
/// two stood to each other when the joint woke, however they are posed afterwards. Set it up before it wakes.
/// </summary>
public abstract class Joint : Component
{
    [NotCopied]
    private readonly List<Constraint> constraints = [];

    [NotCopied]
    private BallSocket? socket;

    [NotCopied]
    private RigidBody body = null!;

    [NotCopied]
    private Pose restPose;

    [NotCopied]
    private (Vector3 Own, Vector3 Connected, Vector3 Origin) builtForCentres;

    [NotCopied]
    private Vector3 stepImpulse;

    private protected Joint() { }

    /// <summary>Null pins the body to the world. While this body is inactive the joint holds nothing.</summary>
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The pivot, in this object's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>In this object's space: a hinge's pin, or the way a limb points.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>A pull of more newtons than this, over a step, destroys the joint.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    private Pose ConnectedPose => ConnectedBody?.Pose.Current ?? Pose.Identity;

    internal void BeginStep(Solver solver)
    {
        stepImpulse = Vector3.Zero;
        if (!body.IsRunning || ConnectedBody is { IsRunning: false })
        {
            Dissolve();
            return;
        }

        body.WakeUp();
        ConnectedBody?.WakeUp();
        solver.Enlist(body);
        solver.TwinOf(ConnectedBody);

        // The solver measures anchors from the centres of mass, and on the world from its origin.
        (Vector3, Vector3, Vector3) centres = (
            body.CentreOfMass,
            ConnectedBody?.CentreOfMass ?? default,
            solver.Origin
        );
        if (socket is { IsValid: true } && centres == builtForCentres)
            return;

        Dissolve();
        Build(solver);
        builtForCentres = centres;
    }

    internal void SumLoad() => stepImpulse += socket?.Impulse ?? default;

    internal bool IsOverloaded(float seconds) => stepImpulse.Length() > BreakForce * seconds;

    protected override void Wake()
    {
        body = Require<RigidBody>();
        Pose connected = ConnectedBody is null ? Pose.Identity : Pose.Of(ConnectedBody.Transform);
        restPose = new Pose(
            connected.ToLocal(Transform.Position),
            Quaternion.Conjugate(connected.Rotation) * Transform.Rotation
        );
    }

    protected override void OnEnable() => Simulation.Current.Joints.Add(this);

    protected override void OnDisable()
    {
        Simulation.Current.Joints.Remove(this);
        Dissolve();
    }

    /// <summary>Adds the constraints on turning, while the bodies stand in their rest pose.</summary>
    private protected abstract void Limit(Solver solver, Vector3 worldAxis);

    private protected T Constrain<T>(Solver solver)
        where T : Constraint, new()
    {
        T constraint = solver.World.CreateConstraint<T>(solver.TwinOf(ConnectedBody), solver.TwinOf(body));
        constraints.Add(constraint);
        return constraint;
    }

    private void Build(Solver solver)
    {
        // Constraints take the pose they are made in as their zero, so the twin stands at rest for a moment.
        Pose atRest = new(ConnectedPose.ToWorld(restPose.Position), ConnectedPose.Rotation * restPose.Rotation);
        SolverBody twin = solver.Enlist(body);
        twin.Place(atRest);
        socket = Constrain<BallSocket>(solver);
        socket.Initialize(atRest.Position - solver.Origin + atRest.DirectionToWorld(Anchor * Transform.WorldScale));
        Limit(solver, atRest.DirectionToWorld(Axis.Normalized()));
        twin.Place(body.Pose.Current);

        ConnectedBody?.Partners.Add(body);
        if (ConnectedBody is not null)
            body.Partners.Add(ConnectedBody);
    }

    private void Dissolve()
    {
        if (socket is null)
            return;

        foreach (Constraint constraint in constraints)
        {
            // A destroyed body has already taken its constraints with it.
            if (constraint.IsValid)
                constraint.Body2.World.Remove(constraint);
        }

        constraints.Clear();
        socket = null;
        ConnectedBody?.Partners.Remove(body);
        if (ConnectedBody is not null)
            body.Partners.Remove(ConnectedBody);
    }
}
