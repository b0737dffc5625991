using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brantox.Engine.Physics;

/// <summary>One face of a mesh collider, solid from both sides.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    // Neighbours overlap by this share of their size, so that nothing slips through the edge between them.
    private const float EdgeTolerance = 1e-4f;

    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public Region Region => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    public Triangle Placed(in Pose pose) => new(pose.ToWorld(A), pose.ToWorld(B), pose.ToWorld(C));

    /// <summary>Whether a point lies straight above or below the face.</summary>
    public bool Covers(Vector3 point)
    {
        Vector3 area = Vector3.Cross(B - A, C - A);
        float least = -EdgeTolerance * area.LengthSquared();
        return Vector3.Dot(Vector3.Cross(B - A, point - A), area) >= least
            && Vector3.Dot(Vector3.Cross(C - B, point - B), area) >= least
            && Vector3.Dot(Vector3.Cross(A - C, point - C), area) >= least;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float length, out float distance)
    {
        Vector3 area = Vector3.Cross(B - A, C - A);
        distance = Vector3.Dot(A - origin, area) / Vector3.Dot(direction, area);
        return distance >= 0f && distance <= length && Covers(origin + direction * distance);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        Vector3 best = Vector3.Dot(A - B, towards) > 0f ? A : B;
        result = Vector3.Dot(best - C, towards) > 0f ? best : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3f;
}
