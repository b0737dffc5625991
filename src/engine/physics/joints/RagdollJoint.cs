using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Brantox.Engine.Physics;

/// <summary>A ball joint for a limb, which swings within a cone and twists about its own length.</summary>
public sealed class RagdollJoint : Joint
{
    /// <summary>Degrees that the axis may lean, in any direction.</summary>
    public float SwingLimit { get; set; } = 45f;

    /// <summary>Degrees that the limb may turn about the axis, either way.</summary>
    public float TwistLimit { get; set; } = 30f;

    private protected override void Limit(Solver solver, Vector3 worldAxis)
    {
        Constrain<ConeLimit>(solver).Initialize(worldAxis, AngularLimit.FromDegree(0f, SwingLimit));
        Constrain<TwistAngle>(solver)
            .Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
    }
}
