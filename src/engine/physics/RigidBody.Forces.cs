using System.Numerics;

namespace Brantox.Engine.Physics;

// Forces do nothing to a kinematic body.
public sealed partial class RigidBody
{
    [NotCopied]
    private Vector3 force;

    [NotCopied]
    private Vector3 torque;

    public void AddForce(Vector3 amount, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;

        if (mode == ForceMode.Force)
            SetMotion(out force, force + Finite(amount));
        else
            Velocity += mode == ForceMode.Impulse ? amount / Mass : amount;
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 amount, ForceMode mode = ForceMode.Force) => AddForce(Rotation * amount, mode);

    public void AddTorque(Vector3 amount, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;

        if (mode == ForceMode.Force)
            SetMotion(out torque, torque + Finite(amount));
        else
            AngularVelocity += mode == ForceMode.Impulse ? SpinFrom(amount) : amount;
    }

    /// <summary>A torque given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 amount, ForceMode mode = ForceMode.Force) =>
        AddTorque(Rotation * amount, mode);

    /// <summary>Pushes at a point of the world, which also turns the body. A velocity change is that of its centre.</summary>
    public void AddForceAtPosition(Vector3 amount, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.VelocityChange)
            (amount, mode) = (amount * Mass, ForceMode.Impulse);

        AddForce(amount, mode);
        AddTorque(Vector3.Cross(position - WorldCentreOfMass, amount), mode);
    }

    /// <summary>Pushes the body's nearest point away from a blast that fades to nothing at its radius.</summary>
    /// <param name="lift">The push seems to come from this far below the centre, which throws things upwards.</param>
    public void AddExplosionForce(
        float strength,
        Vector3 centre,
        float radius,
        float lift = 0f,
        ForceMode mode = ForceMode.Force
    )
    {
        Vector3 nearest = NearestPoint(centre);
        float share = Maths.Clamp01(1f - Vector3.Distance(nearest, centre) / radius);
        Vector3 away = (nearest - centre + Vectors.Up * lift).Normalized();
        AddForceAtPosition(away * (strength * share), nearest, mode);
    }

    /// <summary>The change of velocity that an impulse of 1 along a direction makes at a point.</summary>
    internal float ResponseAt(Vector3 point, Vector3 direction)
    {
        if (IsKinematic)
            return 0f;

        Vector3 leverage = Vector3.Cross(point - WorldCentreOfMass, direction);
        return 1f / Mass + Vector3.Dot(leverage, SpinFrom(leverage));
    }

    private Vector3 SpinFrom(Vector3 angularImpulse)
    {
        Pose pose = Pose.Current;
        return pose.DirectionToWorld(Distribution.SpinFrom(pose.DirectionToLocal(angularImpulse))) / Mass;
    }

    private Vector3 NearestPoint(Vector3 point)
    {
        Vector3 nearest = WorldCentreOfMass;
        foreach (ColliderProxy part in Colliders)
        {
            Vector3 candidate = part.Collider.ClosestPoint(point);
            if (!part.Collider.IsTrigger && Vector3.Distance(candidate, point) < Vector3.Distance(nearest, point))
                nearest = candidate;
        }
        return nearest;
    }
}
