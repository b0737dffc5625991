/*
 * Splits a scaled box into the core and coat that ConvexCollider.ShapeAt places in the world.
 */
using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set => Reshape(out field, value);
    } = Vector3.One;

    private protected override (Vector3 Core, float Radius) Measure(Vector3 scale)
    {
        Vector3 half = Vector3.Max(Vector3.Abs(Size) * scale / 2f, new Vector3(LeastRadius));
        // At most half the smallest half size, so the core stays above zero: 0.02 gives a coat of
        // 0.01.
        float coat = MathF.Min(ContactFinder.Skin, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) / 2f);
        return (half - new Vector3(coat), coat);
    }
}
