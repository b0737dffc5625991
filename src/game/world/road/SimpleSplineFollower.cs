using System.Numerics;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.World;

/// <summary>Glides along a spline, always heading for a place a little ahead of its own.</summary>
public sealed class SimpleSplineFollower : Component
{
    public required Spline spline;
    public float followSpeed = 3f;

    /// <summary>How far ahead it aims, as a share of the spline.</summary>
    public double offset = 0.02;
    public Vector3 targetOffset;

    private Vector3 lastPos;

    protected override void Start() => GameManager.instance.OrNull()?.SetTrackTarget(Transform, spline);

    protected override void Update()
    {
        float blend = Clock.DeltaTime * followSpeed;
        Vector3 target = spline.Evaluate(spline.Project(Transform.Position) + offset).Position + targetOffset;
        Transform.Position = Vectors.Lerp(Transform.Position, target, blend);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.Look(Transform.Position - lastPos), blend);
        lastPos = Transform.Position;
    }
}
