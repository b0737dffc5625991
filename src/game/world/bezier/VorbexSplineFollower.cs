using Brantox.Engine;

namespace Brantox.World;

/// <summary>Moves its object along a Bezier chain at a steady speed, backwards when that is negative.</summary>
public sealed class VorbexSplineFollower : Component
{
    public required VorbexBezierSpline spline;
    public float speed;
    public bool wrap = true;

    private int seg_i;
    private float seg_t;

    protected override void Wake() => Transform.Position = spline.GetPosition(0, 0f);

    protected override void Update()
    {
        seg_i = spline.GetSegmentAtDistance(speed * Clock.DeltaTime, out seg_t, wrap, seg_i, seg_t);
        float even = spline.GetSmoothT(seg_i, seg_t);
        Transform.Position = spline.GetPosition(seg_i, even);
        Transform.LocalRotation = spline.GetLocalRotation(seg_i, even, spline.GetRollAngle(seg_i, seg_t));
    }
}
