/*
 * Owns the colliders, layers, solver, joints and wheels, and drives them through a fixed step.
 * Forces come first, then joints, bump stops and contacts are handed to the solver, and its
 * results are read back before it forgets them. Handlers of components are told last, from
 * BreakJoints onwards, when poses and the lists of touches and triggers are settled. Between steps
 * ShowPoses blends the transforms. When the runtime stops, the world is replaced by a new one, so
 * a reference to Current must not be kept beyond that.
 */
using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>The one physical world, and the order of its step.</summary>
internal sealed class Simulation
{
    /// <summary>
    /// The comparison is strict: a move of exactly 15 m still counts as travel.
    /// </summary>
    private const float LongestStepTravelMetres = 15f;

    // Parents come before their children, the order in which their transforms must be written.
    private readonly List<RigidBody> bodies = [];
    private readonly List<Joint> broken = [];
    private readonly TouchTracker touches;
    private readonly TriggerTracker triggers;
    private readonly ContactSearch contacts;

    static Simulation() =>
        Runtime.Stopped += () =>
        {
            Current.Solver.Dispose();
            Current = new Simulation();
        };

    private Simulation()
    {
        // The properties handed on here have initialisers, which run before this body, so they are
        // already set.
        Overlaps = new OverlapTester(Colliders);
        touches = new TouchTracker(Solver);
        triggers = new TriggerTracker(Colliders, Layers, Overlaps);
        contacts = new ContactSearch(Colliders, Layers, Solver, touches);
        Solver.SubstepSolved += SumJointLoads;
    }

    public static Simulation Current { get; private set; } = new();

    public ColliderIndex Colliders { get; } = new();

    public LayerMatrix Layers { get; } = new();

    public Solver Solver { get; } = new();

    public OverlapTester Overlaps { get; }

    public List<Joint> Joints { get; } = [];

    public List<WheelCollider> Wheels { get; } = [];

    /// <summary>Whether a move is too long for one step's travel, so that nothing on the way is touched.</summary>
    public static bool IsTeleport(Vector3 move) =>
        move.LengthSquared() > LongestStepTravelMetres * LongestStepTravelMetres;

    public void Add(RigidBody body) => bodies.Add(body);

    public void Remove(RigidBody body) => bodies.Remove(body);

    /// <summary>Puts a body behind all others. A tree announces its changes parents first, which keeps the order.</summary>
    public void Reorder(RigidBody body)
    {
        Remove(body);
        Add(body);
    }

    /// <summary>Sets the transforms so far, from 0 to 1, between the last two steps.</summary>
    public void ShowPoses(float fraction)
    {
        // Outside moves are taken from all bodies before any is shown, because writing a parent's
        // transform carries its children along, and that must not pass for a move from outside.
        foreach (RigidBody body in bodies)
            body.Pose.TakeOutsideMoves();
        foreach (RigidBody body in bodies)
            body.Pose.Show(body.Interpolate ? fraction : 1f);
    }

    public void Step(float seconds)
    {
        ApplyForces(seconds);
        GatherConstraints(seconds);
        Solver.Solve(seconds);
        TakeResults(seconds);

        triggers.Update();
        BreakJoints();
        triggers.Announce();
        touches.Announce();
    }

    private void ApplyForces(float seconds)
    {
        foreach (WheelCollider wheel in Wheels)
            wheel.Step(this, seconds);
        foreach (RigidBody body in bodies)
            body.BeginStep(seconds);
    }

    private void GatherConstraints(float seconds)
    {
        // This has to precede the joints' BeginStep, since the origin may not shift once bodies
        // are enlisted. With no joints the origin stays where it was.
        if (Joints is [.., Joint newest])
            Solver.FocusOn(newest.Transform.Position);
        foreach (Joint joint in Joints)
            joint.BeginStep(Solver);
        foreach (WheelCollider wheel in Wheels)
            wheel.AddBumpStop(Solver, seconds);
        contacts.Run(bodies, seconds);
    }

    private void TakeResults(float seconds)
    {
        foreach (RigidBody body in bodies)
            body.EndStep(seconds);
        foreach (WheelCollider wheel in Wheels)
            wheel.EndStep(Solver, seconds);
        foreach (Joint joint in Joints)
        {
            // Overloaded joints are set aside until the triggers are updated. Destroying one here
            // could change Joints while it is being enumerated, which throws.
            if (joint.IsOverloaded(seconds))
                broken.Add(joint);
        }

        // Touches read the contact impulses, and Solver.EndStep clears those, so this order must
        // stay.
        touches.Update();
        Solver.EndStep();
        ShowPoses(1f);
    }

    private void SumJointLoads()
    {
        foreach (Joint joint in Joints)
            joint.SumLoad();
    }

    private void BreakJoints()
    {
        foreach (Joint joint in broken)
        {
            joint.DestroyNow();
            Component.Tell(joint.Owner, PhysicsEvent.JointBreak, default);
        }
        broken.Clear();
    }
}
