/*
 * Turns a list of nodes into a path of quadratic curves, caching each segment's length, plane
 * normal and easing values on the node that starts it. Refresh fills these caches and Wake calls
 * it; the queries only read them. To move evenly, a caller gives a distance to
 * GetSegmentAtDistance, turns the resulting share into a curve parameter with GetSmoothT, and asks
 * for the position and rotation there. Nodes are stored in the space of the spline's object.
 */
using System.Numerics;
using Brantox.Engine;

namespace Brantox.World;

/// <summary>A chain of quadratic curves for scenery to travel along, at an even speed and without tables.</summary>
public sealed class VorbexBezierSpline : Component
{
    public List<Node> nodes = [];
    public float totalLength;

    public int GetSegmentCount() => nodes.Count - 1;

    public List<Node> GetNodes() => nodes;

    public float GetLength() => totalLength;

    /// <summary>Works out everything derived; needed after a node's position or control point has been changed.</summary>
    public void Refresh()
    {
        totalLength = 0f;
        // Ascending order matters: each binormalDiff reads the binormal just worked out for the
        // segment before.
        for (int i = 0; i < GetSegmentCount(); i++)
        {
            RefreshSegment(i);
            totalLength += nodes[i].length;
        }

        // The last node starts no segment, but after a removal it can still hold the values of
        // one.
        if (nodes is [.., Node last])
            (last.length, last.binormal, last.binormalDiff) = (0f, Vector3.Zero, 0f);
    }

    /// <summary>
    /// Leaves totalLength and the next node's binormalDiff as they were, though both depend on this
    /// segment.
    /// </summary>
    public void RefreshSegment(int segment)
    {
        Node node = nodes[segment];
        (Vector3 p0, Vector3 p1, Vector3 p2) = PointsOf(segment);
        float arc = VorbexBezier.Length(p0, p1, p2);
        node.length = float.IsFinite(arc) ? arc : Vector3.Distance(p0, p2);
        node.binormal = VorbexBezier.Binormal(p0, p1, p2).Normalized();

        Vector3 normal = Vector3.Cross(node.binormal, p1 - p0).Normalized();
        // The angle in radians between the previous segment's plane and this one, seen along the
        // starting direction: 0 when the binormals agree, a quarter turn when the previous one
        // points along normal.
        node.binormalDiff =
            segment == 0
                ? 0f
                : MathF.Atan2(
                    Vector3.Dot(nodes[segment - 1].binormal, normal),
                    Vector3.Dot(nodes[segment - 1].binormal, node.binormal)
                );

        float startHandle = Vector3.Distance(p1, p0);
        float endHandle = Vector3.Distance(p2, p1);
        // These values set the end slopes of the cubic in GetSmoothT to length / (2 * handle),
        // which cancels the curve's own speed there. A straight segment of 10 with handles of 5
        // gives 1 and 2, and the cubic becomes t itself. The clamp keeps it from running
        // backwards.
        node.t_smooth0 = Maths.Approximately(startHandle, 0f)
            ? 3f
            : 3f * Maths.Clamp01(node.length / (6f * startHandle));
        node.t_smooth1 = Maths.Approximately(endHandle, 0f)
            ? 3f
            : 3f * (1f - Maths.Clamp01(node.length / (6f * endHandle)));
    }

    public void AddSegment(Vector3 nodePos, Vector3 ctrlPos)
    {
        // Needs at least one node. The old last node now starts a segment, so the control point
        // belongs to it.
        nodes[^1].ctrlPos = ctrlPos;
        nodes.Add(new Node { position = nodePos });
        RefreshSegment(nodes.Count - 2);
        totalLength += nodes[^2].length;
    }

    public void RemoveSegments(int segment, int count)
    {
        nodes.RemoveRange(segment, count);
        Refresh();
    }

    /// <summary>The segment reached by travelling so far from a place, and the share of its length covered.</summary>
    public int GetSegmentAtDistance(float distance, out float t, bool wrap, int startSegment = 0, float startT = 0f)
    {
        int segment = startSegment;
        int last = GetSegmentCount() - 1;
        // Measured from the start of the segment. With lengths 10 and 20, going 12 from halfway
        // along the first gives 17, which becomes 7 in the second, a share of 0.35.
        float along = nodes[segment].length * startT + distance;

        // A loop with no length could be gone round for ever.
        wrap &= totalLength > 0f;
        // The remainder drops whole laps, which the loops below would otherwise walk segment by
        // segment.
        if (wrap && Math.Abs(along) > 2f * totalLength)
            along %= totalLength;

        while (along > nodes[segment].length && (wrap || segment < last))
        {
            along -= nodes[segment].length;
            segment = segment < last ? segment + 1 : 0;
        }

        while (along < 0f && (wrap || segment > 0))
        {
            segment = segment > 0 ? segment - 1 : last;
            along += nodes[segment].length;
        }

        t = Maths.InverseLerp(0f, nodes[segment].length, along);
        return segment;
    }

    /// <summary>The curve parameter at which about that share of the segment's length has been covered.</summary>
    public float GetSmoothT(int segment, float t) =>
        t * ((1f - t) * (1f - t) * nodes[segment].t_smooth0 + (1f - t) * t * nodes[segment].t_smooth1 + t * t);

    /// <summary>
    /// Takes a curve parameter, not a share of the length, and a segment below GetSegmentCount,
    /// because the curve ends at the next node.
    /// </summary>
    public Vector3 GetPosition(int segment, float t)
    {
        (Vector3 p0, Vector3 p1, Vector3 p2) = PointsOf(segment);
        return Transform.TransformPoint(VorbexBezier.Compute(p0, p1, p2, t));
    }

    public Vector3 GetDerivative(int segment, float t) => Transform.TransformDirection(LocalDerivative(segment, t));

    public Vector3 GetTangent(int segment, float t) => GetDerivative(segment, t).Normalized();

    public Vector3 GetBinormal(int segment) => Transform.TransformDirection(nodes[segment].binormal);

    public Vector3 GetNormal(int segment, float t) =>
        Vector3.Cross(GetBinormal(segment), GetDerivative(segment, t)).Normalized();

    /// <summary>Radians of roll, turning the shorter way towards the next node's.</summary>
    public float GetRollAngle(int segment, float t)
    {
        (Node from, Node to) = (nodes[segment], nodes[segment + 1]);
        // Adding binormalDiff restates the next roll in this segment's frame. From 3 to -3 with no
        // such difference, the wrap gives a turn of about 0.28 instead of -6.
        return from.roll + (Maths.Repeat(to.roll + to.binormalDiff + MathF.PI - from.roll, MathF.Tau) - MathF.PI) * t;
    }

    /// <summary>
    /// The roll, on the right, is applied first about the forward axis; the look rotation then
    /// points that axis along the curve.
    /// </summary>
    public Quaternion GetLocalRotation(int segment, float t, float rollAngle) =>
        Rotations.Look(LocalDerivative(segment, t), nodes[segment].binormal)
        * Quaternion.CreateFromAxisAngle(Vectors.Forward, rollAngle);

    public Quaternion GetRotation(int segment, float t, float rollAngle) =>
        Transform.Rotation * GetLocalRotation(segment, t, rollAngle);

    protected override void Wake() => Refresh();

    private (Vector3, Vector3, Vector3) PointsOf(int segment) =>
        (nodes[segment].position, nodes[segment].ctrlPos, nodes[segment + 1].position);

    private Vector3 LocalDerivative(int segment, float t)
    {
        (Vector3 p0, Vector3 p1, Vector3 p2) = PointsOf(segment);
        return VorbexBezier.Derivative(p0, p1, p2, t);
    }

    /// <summary>A point of the chain and the segment that starts at it. Only the first three fields are authored.</summary>
    public sealed class Node
    {
        public Vector3 position;
        public Vector3 ctrlPos;
        public float roll;
        public Vector3 binormal;
        public float length;
        public float binormalDiff;
        public float t_smooth0;
        public float t_smooth1;
    }
}
