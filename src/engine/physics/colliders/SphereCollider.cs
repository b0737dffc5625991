using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>A sphere, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(out field, value);
    } = 0.5f;

    private protected override (Vector3 Core, float Radius) Measure(Vector3 scale) =>
        (Vector3.Zero, MathF.Max(LeastRadius, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
