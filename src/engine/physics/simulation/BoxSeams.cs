using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>
/// Lets a row of static boxes act as one wall or floor. A face that is buried in the next box pushes nothing, or a car
/// scraping along a rail would be stopped dead by the end of every length of it.
/// </summary>
internal static class BoxSeams
{
    private const float LeastFaceShare = 0.02f;
    private const float LeastOpenShare = 0.1f;
    private const float ProbeInset = 0.05f;
    private const float ProbeDistance = 0.1f;

    /// <summary>Turns a contact, in world space, away from the box's buried faces; false when nothing is left of it.</summary>
    public static bool Smooth(ref ContactPoint contact, ColliderProxy box, List<ColliderProxy> neighbours)
    {
        if (!IsStaticBox(box))
            return true;

        Convex shape = box.Shape;
        Vector3 normal = shape.Pose.DirectionToLocal(contact.Normal);
        Vector3 point = shape.Pose.ToLocal(contact.Point);
        Vector3 inner = Vector3.Max(Vector3.Zero, shape.Core - new Vector3(ProbeInset));
        Vector3 within = Vector3.Clamp(point - normal * contact.Gap, -inner, inner);
        Vector3 open = normal;
        for (int axis = 0; axis < 3; axis++)
        {
            float outside = MathF.CopySign(shape.Core[axis] + ProbeDistance, normal[axis]);
            Vector3 probe = shape.Pose.ToWorld(within.WithElement(axis, outside));
            if (MathF.Abs(normal[axis]) > LeastFaceShare && IsBuried(probe, box, neighbours))
                open[axis] = 0f;
        }

        if (open == normal)
            return true;
        if (open.Length() < LeastOpenShare)
            return false;

        open = Vector3.Normalize(open);
        Vector3 outwards = shape.Pose.DirectionToWorld(open);
        contact = contact with { Normal = outwards, Gap = Vector3.Dot(point, open) - shape.Reach(outwards) };
        return true;
    }

    private static bool IsStaticBox(ColliderProxy proxy) =>
        proxy is { Body: null, Collider: BoxCollider { IsTrigger: false } };

    private static bool IsBuried(Vector3 point, ColliderProxy box, List<ColliderProxy> neighbours)
    {
        foreach (ColliderProxy other in neighbours)
        {
            if (other != box && IsStaticBox(other) && other.Shape.EnvelopeHolds(point))
                return true;
        }
        return false;
    }
}
