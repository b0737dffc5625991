using System.Numerics;

namespace Brantox.Engine.Physics;

// Kinematic moves, sleep, and the body's share of a step.
public sealed partial class RigidBody
{
    private const float CalmSpeed = 0.06f;
    private const float CalmSpin = 0.15f;
    private const float SecondsToSleep = 0.5f;

    [NotCopied]
    private Vector3? targetPosition;

    [NotCopied]
    private Quaternion? targetRotation;

    [NotCopied]
    private bool wasMoved;

    [NotCopied]
    private float calmSeconds;

    /// <summary>A dynamic body that has lain still for a while costs nothing until something disturbs it.</summary>
    [field: NotCopied]
    public bool IsSleeping { get; private set; }

    /// <summary>
    /// Has a kinematic body travel there during the next step, with the velocity that takes. Any other body, and one
    /// that is sent further than anything travels in a step, is teleported.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        targetPosition = null;
        if (IsRunning && IsKinematic && !Simulation.IsTeleport(Finite(position) - Position))
            targetPosition = position;
        else
            Position = position;
    }

    /// <summary>Has a kinematic body turn so during the next step; any other body is turned at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (IsRunning && IsKinematic)
            targetRotation = rotation.Normalized();
        else
            Rotation = rotation;
    }

    public void WakeUp() => (IsSleeping, calmSeconds) = (false, 0f);

    /// <summary>Wakes the body for one step, after which it sleeps on unless that step has set it moving.</summary>
    internal void Stir() => IsSleeping = false;

    /// <summary>Works out the velocities that the body enters the step's contacts with.</summary>
    internal void BeginStep(float seconds)
    {
        if (IsKinematic)
            AimAtTarget(seconds);
        else if (!IsSleeping || InSolver?.IsAt(Pose.Current) == false)
            Accelerate(seconds);
    }

    internal void Accelerate(float seconds)
    {
        IsSleeping = false;
        velocity += (force / Mass + (UseGravity ? PhysicsWorld.Gravity : default)) * seconds;
        if (torque != Vector3.Zero)
            angularVelocity += SpinFrom(torque * seconds);
        (force, torque) = (default, default);

        velocity = (velocity * MathF.Max(0f, 1f - Drag * seconds)).ClampLength(TopSpeed);
        angularVelocity = (angularVelocity * MathF.Max(0f, 1f - AngularDrag * seconds)).ClampLength(MaxAngularVelocity);
    }

    internal void EndStep(float seconds)
    {
        if (IsKinematic)
            ArriveAtTarget();
        else if (IsSleeping)
            Pose.Advance(Pose.Current);
        else
            TakeSolution(seconds);
    }

    private Pose Target => new(targetPosition ?? Position, targetRotation ?? Rotation);

    private bool HasTarget => targetPosition is not null || targetRotation is not null;

    private void AimAtTarget(float seconds)
    {
        if (!HasTarget && !wasMoved)
            return;

        Pose target = Target;
        Quaternion turn = target.Rotation * Quaternion.Conjugate(Rotation);
        velocity = ((target.ToWorld(CentreOfMass) - WorldCentreOfMass) / seconds).ClampLength(TopSpeed);
        angularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (MathF.CopySign(2f, turn.W) / seconds);
    }

    private void ArriveAtTarget()
    {
        wasMoved = HasTarget;
        if (wasMoved)
            Pose.Advance(Target);
        else
            Pose.FollowTransform();
        (targetPosition, targetRotation) = (null, null);
    }

    private void TakeSolution(float seconds)
    {
        Pose.Advance(InSolver!.Read(out velocity, out angularVelocity));
        bool isCalm = velocity.Length() < CalmSpeed && angularVelocity.Length() < CalmSpin;
        calmSeconds = isCalm ? calmSeconds + seconds : 0f;
        if (calmSeconds >= SecondsToSleep)
            (IsSleeping, velocity, angularVelocity) = (true, default, default);
    }

    private void ForgetMoves() => (targetPosition, targetRotation, wasMoved) = (null, null, false);
}
