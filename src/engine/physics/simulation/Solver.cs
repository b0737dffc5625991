using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Brantox.Engine.Physics;

/// <summary>
/// Solves a step's contacts and joints and moves the bodies. Forces are applied and contacts are found before it
/// runs; each contact point is handed over as a pair of its own, so that none is merged away or outlives its step.
/// </summary>
internal sealed class Solver : IDisposable
{
    private const int Substeps = 4;
    private const int Iterations = 6;
    private const int Relaxations = 2;

    // Deeper overlaps are undone over several steps rather than in one leap.
    private const float DeepestOverlap = 0.25f;

    private const float FarFromOrigin = 1000f;

    private readonly List<SolverBody> written = [];
    private readonly List<Arbiter> arbiters = [];
    private readonly List<float> impulses = [];
    private readonly List<(ulong, ulong)> keys = [];
    private readonly List<(ulong, ulong)> formerKeys = [];
    private readonly HashSet<(ulong, ulong)> renewed = [];

    public Solver()
    {
        World = new World
        {
            Gravity = JVector.Zero,
            AllowDeactivation = false,
            SubstepCount = Substeps,
            SolverIterations = (Iterations, Relaxations),
            CcdRelaxationFactor = 1f,
        };
        World.PostSubStep += _ => SumImpulses();
    }

    /// <summary>Raised while joints hold the impulses of the substep that has just been solved.</summary>
    public event Action? SubstepSolved;

    public World World { get; }

    /// <summary>The point of the world that is the solver's zero.</summary>
    public Vector3 Origin { get; private set; }

    /// <summary>
    /// Keeps the origin near a point; call it before any body is enlisted. Kilometres out, the small corrections that
    /// hold joints together would be rounded away.
    /// </summary>
    public void FocusOn(Vector3 point)
    {
        if (Vector3.Distance(point, Origin) > FarFromOrigin)
            Origin = Vector3.Round(point);
    }

    /// <summary>Has a body take part in the step, with the pose and velocities it has now.</summary>
    public SolverBody Enlist(RigidBody body)
    {
        SolverBody twin = body.InSolver ??= new SolverBody(this, body);
        if (!twin.IsWritten)
        {
            twin.Write();
            written.Add(twin);
        }
        return twin;
    }

    public Jitter2.Dynamics.RigidBody TwinOf(RigidBody? body) => body is null ? World.NullBody : Enlist(body).Twin;

    /// <summary>Adds a contact, given in world space, and answers the number that its impulse can be read by.</summary>
    /// <param name="source">With the contact's feature, tells it from all others and finds its last step's impulse.</param>
    public int Add(long source, RigidBody body, RigidBody? other, in ContactPoint contact, float friction)
    {
        Jitter2.Dynamics.RigidBody first = TwinOf(body);
        Jitter2.Dynamics.RigidBody second = TwinOf(other);
        (ulong, ulong) key = ((ulong)source, (ulong)contact.Feature);
        if (
            World.GetArbiter(key.Item1, key.Item2, out Arbiter? former)
            && (former.Body1 != first || former.Body2 != second)
        )
            World.Remove(former);

        World.GetOrCreateArbiter(key.Item1, key.Item2, first, second, out Arbiter arbiter);
        Vector3 point = contact.Point - Origin;
        Vector3 opposite = point - contact.Normal * MathF.Max(contact.Gap, -DeepestOverlap);
        World.RegisterContact(arbiter, point, opposite, -contact.Normal);
        arbiter.Handle.Data.Friction = friction;

        keys.Add(key);
        renewed.Add(key);
        arbiters.Add(arbiter);
        impulses.Add(0f);
        return arbiters.Count - 1;
    }

    public void Solve(float seconds)
    {
        foreach ((ulong, ulong) key in formerKeys)
        {
            if (!renewed.Contains(key) && World.GetArbiter(key.Item1, key.Item2, out Arbiter? lapsed))
                World.Remove(lapsed);
        }

        if (written.Count > 0)
            World.Step(seconds, multiThread: false);
    }

    /// <summary>The newton seconds with which a contact pushed during the whole step.</summary>
    public float ImpulseOf(int contact) => impulses[contact];

    public void EndStep()
    {
        foreach (SolverBody twin in written)
            twin.Park();

        formerKeys.Clear();
        formerKeys.AddRange(keys);
        written.Clear();
        keys.Clear();
        renewed.Clear();
        arbiters.Clear();
        impulses.Clear();
    }

    public void Dispose() => World.Dispose();

    /// <summary>
    /// Solves a contact and each kind of joint in a world of their own. The code that solves them is then compiled
    /// before play, rather than in the frames of a run's first hit and first crash, which it held up by 50 to 90 ms.
    /// </summary>
    public static void Rehearse()
    {
        using var solver = new Solver();
        World world = solver.World;
        Jitter2.Dynamics.RigidBody below = world.CreateRigidBody();
        Jitter2.Dynamics.RigidBody above = world.CreateRigidBody();
        above.Position = new JVector(0f, 0.5f, 0f);
        above.Velocity = new JVector(0f, -1f, 0f);
        world.GetOrCreateArbiter(1, 2, above, below, out Arbiter arbiter);
        world.RegisterContact(arbiter, new JVector(0f, 0.01f, 0f), JVector.Zero, JVector.UnitY);
        world.CreateConstraint<BallSocket>(below, above).Initialize(new JVector(0f, 0.25f, 0f));
        world.CreateConstraint<HingeAngle>(below, above).Initialize(JVector.UnitX, AngularLimit.FromDegree(-30f, 30f));
        world.CreateConstraint<ConeLimit>(below, above).Initialize(JVector.UnitY, AngularLimit.FromDegree(0f, 45f));
        world
            .CreateConstraint<TwistAngle>(below, above)
            .Initialize(JVector.UnitY, JVector.UnitY, AngularLimit.FromDegree(-30f, 30f));
        world.Step(1f / 60f, multiThread: false);
    }

    private static float ImpulseIn(ref ContactData pair) =>
        ((pair.UsageMask & ContactData.MaskContact0) != 0 ? pair.Contact0.Impulse : 0f)
        + ((pair.UsageMask & ContactData.MaskContact1) != 0 ? pair.Contact1.Impulse : 0f)
        + ((pair.UsageMask & ContactData.MaskContact2) != 0 ? pair.Contact2.Impulse : 0f)
        + ((pair.UsageMask & ContactData.MaskContact3) != 0 ? pair.Contact3.Impulse : 0f);

    private void SumImpulses()
    {
        for (int i = 0; i < arbiters.Count; i++)
            impulses[i] += ImpulseIn(ref arbiters[i].Handle.Data);
        SubstepSolved?.Invoke();
    }
}
