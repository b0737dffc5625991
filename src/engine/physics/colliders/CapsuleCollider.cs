/*
 * Reduces a capsule to a core line along one axis and a coat of its radius, for
 * ConvexCollider.ShapeAt to place.
 */
using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(out field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(out field, value);
    } = 2f;

    public CapsuleAxis Axis
    {
        get;
        set => Reshape(out field, value);
    } = CapsuleAxis.Y;

    private protected override (Vector3 Core, float Radius) Measure(Vector3 scale)
    {
        int along = (int)Axis;
        // The remainder wraps to the two cross axes: Z (2) reads scales 0 and 1.
        float radius = MathF.Max(LeastRadius, Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]));
        // A height under twice the radius leaves no line, only a sphere.
        return (Vector3.Zero.WithElement(along, MathF.Max(0f, Height * scale[along] / 2f - radius)), radius);
    }
}
