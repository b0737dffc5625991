/*
 * Carries a body's state into the solver's world and back. Write brings the twin up to date at the
 * start of its part in a step, Read turns the result into a pose of the body, and Park ends that
 * part. The pose, centre and origin last used are remembered, both to skip needless placing and to
 * let Read undo exactly what Place did. Release takes the twin out of the world, after which it
 * must not be used.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brantox.Engine.Physics;

/// <summary>A body's twin in the solver: it has no shape, and its origin is the centre of mass.</summary>
internal sealed class SolverBody
{
    private readonly RigidBody body;
    private readonly Solver solver;
    /// <summary>
    /// The pose at which the twin was last placed or read; null matches no pose, so the next Write
    /// places the twin again.
    /// </summary>
    private Pose? pose;
    private Vector3 origin;
    private Vector3 centre;
    private (float Mass, JSymmetricMatrix Inertia) weight;

    public SolverBody(Solver solver, RigidBody body)
    {
        this.solver = solver;
        this.body = body;
        Twin = solver.World.CreateRigidBody();
        Twin.Damping = (0f, 0f);
        Twin.AffectedByGravity = false;
    }

    public Jitter2.Dynamics.RigidBody Twin { get; }

    /// <summary>Whether the twin takes part in the step under way.</summary>
    public bool IsWritten { get; private set; }

    /// <summary>Whether the body's own contacts have been looked for in the step under way.</summary>
    public bool IsSearched { get; set; }

    public bool IsAt(Pose place) => pose == place;

    public void Write()
    {
        IsWritten = true;
        MotionType motion = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Twin.MotionType != motion)
            Twin.MotionType = motion;

        // Constraints do not bind a kinematic body. For others the three directions freeze
        // separately, but rotation as a whole.
        MotionAxes allowed = body.IsKinematic ? MotionAxes.All : AxesLeftBy(body.Constraints);
        if (Twin.AllowedMotion != allowed)
            Twin.AllowedMotion = allowed;

        WriteWeight();
        // A body still where Read left it keeps the twin's own position, without a round trip
        // through world space. A shifted solver origin or centre of mass forces a new placing.
        if (!IsAt(body.Pose.Current) || centre != body.CentreOfMass || origin != solver.Origin)
            Place(body.Pose.Current);
        Twin.Velocity = body.Velocity;
        Twin.AngularVelocity = body.AngularVelocity;
    }

    public void Place(Pose place)
    {
        (pose, centre, origin) = (place, body.CentreOfMass, solver.Origin);
        // With the body at (10, 0, 0), its centre at (0, 1, 0), no rotation and the origin at
        // zero, the twin stands at (10, 1, 0).
        Twin.Position = place.Position - origin + place.DirectionToWorld(centre);
        Twin.Orientation = place.Rotation;
    }

    public Pose Read(out Vector3 velocity, out Vector3 angularVelocity)
    {
        (velocity, angularVelocity) = (Twin.Velocity, Twin.AngularVelocity);
        Quaternion rotation = Twin.Orientation;
        // The reverse of Place, with the centre and origin stored there, even if the body's centre
        // has changed since.
        pose = new Pose((Vector3)Twin.Position - rotation * centre + origin, rotation);
        return pose.Value;
    }

    /// <summary>Stands the twin still, so that it stays put through the steps that it has no part in.</summary>
    public void Park()
    {
        (IsWritten, IsSearched) = (false, false);
        Twin.Velocity = JVector.Zero;
        Twin.AngularVelocity = JVector.Zero;
        if (body.IsKinematic)
            pose = null;
    }

    public void Release() => Twin.World.Remove(Twin);

    private static MotionAxes AxesLeftBy(BodyConstraints constraints) =>
        ((constraints & BodyConstraints.FreezePositionX) == 0 ? MotionAxes.LinearX : 0)
        | ((constraints & BodyConstraints.FreezePositionY) == 0 ? MotionAxes.LinearY : 0)
        | ((constraints & BodyConstraints.FreezePositionZ) == 0 ? MotionAxes.LinearZ : 0)
        | ((constraints & BodyConstraints.FreezeRotation) == 0 ? MotionAxes.Angular : 0);

    private void WriteWeight()
    {
        MassDistribution distribution = body.Distribution;
        if (weight.Mass == body.Mass && weight.Inertia.Equals(distribution.InverseInertia))
            return;

        weight = (body.Mass, distribution.InverseInertia);
        // The distribution is for one kilogram, so a body of 2 kg gets half of its inverse
        // inertia.
        Twin.SetMassInertia(distribution.InverseInertia * (1f / body.Mass), 1f / body.Mass, setAsInverse: true);
    }
}
