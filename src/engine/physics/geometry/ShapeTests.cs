using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brantox.Engine.Physics;

/// <summary>Distance, overlap and sweep tests between a convex shape and another shape in the same space.</summary>
internal static class ShapeTests
{
    private const float LeastCoreDistance = 0.002f;

    /// <summary>Finds the nearest or deepest point between a shape and another, given as its core, whole and coat.</summary>
    public static bool Separation<T>(in Convex shape, in T core, in T whole, float coat, out ContactPoint contact)
        where T : ISupportMappable
    {
        bool apart = NarrowPhase.Distance(
            shape with
            {
                Radius = 0f,
            },
            core,
            JQuaternion.Identity,
            JVector.Zero,
            out JVector point,
            out _,
            out JVector away,
            out float distance
        );
        if (apart && distance > LeastCoreDistance)
        {
            contact = new ContactPoint(point + away * shape.Radius, -away, distance - shape.Radius - coat, 0);
            return true;
        }

        bool overlap = NarrowPhase.MprEpa(
            shape,
            whole,
            JQuaternion.Identity,
            JVector.Zero,
            out point,
            out _,
            out away,
            out float depth
        );
        contact = new ContactPoint(point, -away, -depth, 0);
        return overlap;
    }

    /// <summary>Moves a shape against another. The share of the travel is 0 when they overlap from the start.</summary>
    public static bool Sweep<T>(in Convex shape, in T other, Vector3 travel, out ContactPoint contact, out float share)
        where T : ISupportMappable
    {
        bool hit = NarrowPhase.Sweep(
            shape,
            other,
            JQuaternion.Identity,
            JVector.Zero,
            -travel,
            out JVector point,
            out _,
            out JVector away,
            out share
        );
        contact = new ContactPoint(point, -away, Vector3.Dot(travel, away) * share, 0);
        return hit && share <= 1f;
    }

    /// <summary>Whether a shape overlaps another, or went right through it on the travel that brought it here.</summary>
    public static bool Met<T>(in Convex shape, in T other, Vector3 travel)
        where T : ISupportMappable
    {
        if (NarrowPhase.Overlap(shape, other, JQuaternion.Identity, JVector.Zero))
            return true;

        return travel != Vector3.Zero
            && Sweep(shape.Moved(-travel), other, travel, out _, out float share)
            && share > 0f;
    }
}
