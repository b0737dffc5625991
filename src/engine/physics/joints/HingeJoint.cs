using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Brantox.Engine.Physics;

/// <summary>Lets a body turn about one axis only, as a door or a knee does.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>Degrees, in the sense of <see cref="Rotations.AngleAxis"/> about the axis.</summary>
    public float MinAngle { get; set; } = -180f;

    /// <inheritdoc cref="MinAngle"/>
    public float MaxAngle { get; set; } = 180f;

    private protected override void Limit(Solver solver, Vector3 worldAxis) =>
        Constrain<HingeAngle>(solver).Initialize(worldAxis, AngularLimit.FromDegree(MinAngle, MaxAngle));
}
