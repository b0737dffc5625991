using System.Numerics;
using Jitter2.Collision;

namespace Brantox.Engine.Physics;

/// <summary>
/// Finds the contacts that one convex shape can make during a step. They are found ahead of time, with the gap still
/// to close, so nothing passes through a wall at any speed. The shape's centre is the origin.
/// </summary>
internal readonly struct ContactFinder(Convex shape, Vector3 travel, Vector3 turn, List<ContactPoint> found)
{
    /// <summary>Contacts this near are kept whatever the motion, for a joint or another contact may change it.</summary>
    public const float Margin = 0.1f;

    /// <summary>A graze shallower than this stops nothing, so a sliding shape does not catch on edges.</summary>
    public const float Skin = 0.03f;

    // An edge that a shape overlaps by less than this is a seam to slide over, not a wall.
    private const float SeamDepth = 0.1f;
    private const float FaceOnDot = 0.9f;
    private const float SamePointDistance = 0.05f;
    private const int FeaturesPerFace = Convex.MaxCorners + 1;

    private readonly float turnReach = TurnReach(shape, turn);

    /// <summary>How far a turn, given as axis times radians, can move a shape's surface.</summary>
    public static float TurnReach(in Convex shape, Vector3 turn) => MathF.Min(turn.Length(), 1f) * shape.Core.Length();

    /// <summary>
    /// Whether a foreseen edge lies in or behind a surface that stops the shape first. A shape that meets a wall or
    /// the road at a slant is on course for the edges of the faces further on, but will never get to them.
    /// </summary>
    public static bool IsOutOfReach(in ContactPoint contact, List<ContactPoint> all, Vector3 travel)
    {
        if (contact.EdgeAhead is not { } edge)
            return false;

        foreach (ContactPoint stop in all)
        {
            bool stops = stop.EdgeAhead is null && stop.Gap < Skin - Vector3.Dot(travel, stop.Normal);
            if (stops && Vector3.Dot(edge - stop.Point, stop.Normal) + stop.Gap < SeamDepth)
                return true;
        }
        return false;
    }

    public void Against(in Convex other)
    {
        if (!Approach(other with { Radius = 0f }, other, other.Radius, out ContactPoint main, out float share))
            return;

        // One point would let a flat face rock or spin, so the corners of the area they share are added.
        int first = found.Count;
        int feature = 1;
        Convex arrived = other.Moved(-travel * share);
        Span<Vector3> buffer = stackalloc Vector3[Convex.MaxCorners];
        foreach (Vector3 corner in shape.Corners(buffer))
            AddCorner(corner, arrived, main.Normal, share, feature++, first);
        foreach (Vector3 corner in arrived.Corners(buffer))
            AddCorner(shape.NearestOnCore(corner), arrived, main.Normal, share, feature++, first);

        if (!IsCovered(main, first))
            found.Add(main);
    }

    public void Against(in Triangle face, int index)
    {
        Vector3 normal = face.Normal;
        if (Vector3.Dot(normal, face.A) > 0f)
            normal = -normal;

        float height = -Vector3.Dot(normal, face.A);
        float leastGap = height - shape.Reach(normal);
        if (leastGap > Allowance(travel, normal) + turnReach)
            return;

        int feature = index * FeaturesPerFace;
        if (AddCornersOver(face, normal, height, feature + 1) < leastGap + Skin)
            return;

        if (!Approach(face, face, 0f, out ContactPoint edge, out float share))
            return;

        float depthAtImpact = -leastGap - Vector3.Dot(travel, normal) * share;
        if (depthAtImpact < MathF.Min(SeamDepth, shape.InnerRadius / 2f))
            edge = edge with { Normal = normal, Gap = height + Vector3.Dot(edge.Point, normal) };
        else if (share > 0f && Vector3.Dot(edge.Normal, normal) < FaceOnDot)
            edge = edge with { EdgeAhead = edge.Point + travel * share };
        found.Add(edge with { Feature = feature });
    }

    private static float Allowance(Vector3 motion, Vector3 normal) =>
        Margin + MathF.Max(0f, -Vector3.Dot(motion, normal));

    private Vector3 MotionOf(Vector3 point) => travel + Vector3.Cross(turn, point);

    /// <summary>The contact where the shapes are nearest or, when that would stop a real motion, where they first meet.</summary>
    private bool Approach<T>(in T core, in T whole, float coat, out ContactPoint contact, out float share)
        where T : ISupportMappable
    {
        share = 0f;
        if (!ShapeTests.Separation(shape, core, whole, coat, out contact))
            return false;
        if (contact.Gap > Allowance(travel, contact.Normal) + turnReach)
            return false;

        float overshoot = -Vector3.Dot(travel, contact.Normal) - MathF.Max(0f, contact.Gap);
        if (overshoot < Skin || contact.Gap < -Skin)
            return true;

        Convex thinned = shape.Thinned(Skin);
        if (!ShapeTests.Sweep(thinned, whole, travel, out ContactPoint impact, out share))
            return false;

        float peeled = shape.Radius - thinned.Radius;
        if (share > 0f && impact.Normal != Vector3.Zero)
            contact = impact with { Point = impact.Point - impact.Normal * peeled, Gap = impact.Gap - peeled };
        return true;
    }

    /// <summary>Adds the corners that are over a face or heading for it, and returns the least of their gaps.</summary>
    private float AddCornersOver(in Triangle face, Vector3 normal, float height, int feature)
    {
        float leastGap = float.PositiveInfinity;
        Span<Vector3> corners = shape.Corners(stackalloc Vector3[Convex.MaxCorners]);
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 point = corners[i] - normal * shape.Radius;
            Vector3 motion = MotionOf(corners[i]);
            float gap = height + Vector3.Dot(point, normal);
            if (gap > Allowance(motion, normal))
                continue;

            // A corner behind the plane counts only if the shape passes through the face itself on the way to it.
            float closing = -Vector3.Dot(motion, normal);
            bool over =
                gap < 0f
                    ? face.Covers(point * (height / (height - gap)))
                    : face.Covers(point) || (closing > gap && face.Covers(point + motion * (gap / closing)));
            if (!over)
                continue;

            found.Add(new ContactPoint(point, normal, gap, feature + i));
            leastGap = MathF.Min(leastGap, gap);
        }
        return leastGap;
    }

    private void AddCorner(Vector3 corner, in Convex other, Vector3 normal, float share, int feature, int first)
    {
        Vector3 opposite = other.NearestOnCore(corner);
        if (!IsAlong(corner - opposite, normal))
            corner = shape.NearestOnCore(opposite);
        if (!IsAlong(corner - opposite, normal))
            return;

        float gap = Vector3.Dot(corner - opposite - travel * share, normal) - shape.Radius - other.Radius;
        ContactPoint contact = new(corner - normal * shape.Radius, normal, gap, feature);
        if (gap <= Allowance(MotionOf(corner), normal) && !IsCovered(contact, first))
            found.Add(contact);
    }

    private static bool IsAlong(Vector3 offset, Vector3 normal) =>
        Vector3.Cross(offset, normal).LengthSquared() < Skin * Skin;

    private bool IsCovered(in ContactPoint contact, int first)
    {
        for (int i = first; i < found.Count; i++)
        {
            bool samePlace = Vector3.Distance(found[i].Point, contact.Point) < SamePointDistance;
            if (samePlace && found[i].Gap < contact.Gap + Skin)
                return true;
        }
        return false;
    }
}
