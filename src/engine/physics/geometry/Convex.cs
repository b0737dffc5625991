using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brantox.Engine.Physics;

/// <summary>
/// A core box with a rounded coat. A sphere's core is a point, a capsule's a line, and a box has a thin coat. Cores
/// stay apart while coats touch, which keeps contact normals steady.
/// </summary>
internal readonly record struct Convex(Pose Pose, Vector3 Core, float Radius) : ISupportMappable
{
    public const int MaxCorners = 8;

    public Region Region => Region.Around(Pose.Position, Pose.Envelope(Core) + new Vector3(Radius));

    public float InnerRadius => MathF.Min(Core.X, MathF.Min(Core.Y, Core.Z)) + Radius;

    public bool IsBox => Vector3.GreaterThanAll(Core, Vector3.Zero);

    public Convex Moved(Vector3 offset) => this with { Pose = Pose with { Position = Pose.Position + offset } };

    public Convex Thinned(float depth) => this with { Radius = MathF.Max(0f, Radius - depth) };

    /// <summary>How far the shape reaches from its centre along a unit direction.</summary>
    public float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(Pose.DirectionToLocal(direction)), Core) + Radius;

    /// <summary>Gives the distinct corners of the core: eight, two or one.</summary>
    public Span<Vector3> Corners(Span<Vector3> buffer)
    {
        int count = 1;
        buffer[0] = Pose.Position;
        for (int axis = 0; axis < 3; axis++)
        {
            if (Core[axis] == 0f)
                continue;

            Vector3 arm = Pose.DirectionToWorld(Vector3.Zero.WithElement(axis, Core[axis]));
            for (int i = 0; i < count; i++)
            {
                buffer[count + i] = buffer[i] + arm;
                buffer[i] -= arm;
            }
            count *= 2;
        }
        return buffer[..count];
    }

    /// <summary>Whether a point is inside the box that just holds the shape.</summary>
    public bool EnvelopeHolds(Vector3 point) =>
        Vector3.LessThanAll(Vector3.Abs(Pose.ToLocal(point)), Core + new Vector3(Radius));

    public Vector3 NearestOnCore(Vector3 point) => Pose.ToWorld(Vector3.Clamp(Pose.ToLocal(point), -Core, Core));

    /// <summary>The nearest point of the solid shape, taking a box's edges as sharp.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        if (IsBox)
            return Sharpened().NearestOnCore(point);

        Vector3 onCore = NearestOnCore(point);
        float distance = Vector3.Distance(point, onCore);
        return distance <= Radius ? point : onCore + (point - onCore) * (Radius / distance);
    }

    /// <summary>
    /// The part of the shape that lies near a region, with <paramref name="origin"/> as its new zero. Single precision
    /// cannot find a centimetre's gap against a slab a kilometre wide, or one that is kilometres out.
    /// </summary>
    public Convex Near(Region region, Vector3 origin)
    {
        Region wanted = Pose.ToLocal(region).Grown(1f + Radius);
        Region kept = new(Vector3.Clamp(wanted.Min, -Core, Core), Vector3.Clamp(wanted.Max, -Core, Core));
        Vector3 centre = Pose.Position - origin + Pose.DirectionToWorld(kept.Centre);
        return new Convex(Pose with { Position = centre }, kept.Half, Radius);
    }

    /// <summary>Casts a ray with a unit direction. A ray that starts inside hits nothing.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        Vector3 from = Pose.ToLocal(origin);
        Vector3 along = Pose.DirectionToLocal(direction);
        Vector3 half = Core + new Vector3(Radius);
        normal = default;
        if (!Region.Around(Vector3.Zero, half).Meets(from, along, length, out distance))
            return false;

        if (!IsBox)
            return RaycastCoat(from, along, length, ref distance, out normal);

        normal = Pose.DirectionToWorld(FaceAt(from + along * distance, half));
        return distance >= 0f;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        Vector3 corner = Pose.ToWorld(Vector3.CopySign(Core, Pose.DirectionToLocal(towards)));
        float length = towards.Length();
        result = length > 0f ? corner + towards * (Radius / length) : corner;
    }

    public void GetCenter(out JVector point) => point = Pose.Position;

    private Convex Sharpened() => new(Pose, Core + new Vector3(Radius), 0f);

    private bool RaycastCoat(Vector3 from, Vector3 along, float length, ref float distance, out Vector3 normal)
    {
        // Starting at the enclosing box keeps the numbers small however far away the ray began.
        float skipped = MathF.Max(0f, distance - Radius);
        Convex local = this with { Pose = Pose.Identity };
        bool hit = NarrowPhase.RayCast(local, from + along * skipped, along, out float rest, out JVector outwards);
        distance = skipped + rest;
        normal = Pose.DirectionToWorld(outwards);
        return hit && rest > 0f && distance <= length;
    }

    private static Vector3 FaceAt(Vector3 point, Vector3 half)
    {
        Vector3 depth = half - Vector3.Abs(point);
        int axis = depth.X < depth.Y ? 0 : 1;
        if (depth.Z < depth[axis])
            axis = 2;
        return Vector3.Zero.WithElement(axis, MathF.CopySign(1f, point[axis]));
    }
}
