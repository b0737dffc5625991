using System.Numerics;

namespace Brantox.Engine.Physics;

/// <summary>A position and a rotation, without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public static Pose Of(Transform transform) => new(transform.Position, transform.Rotation);

    public Vector3 ToWorld(Vector3 point) => Position + Vector3.Transform(point, Rotation);

    public Vector3 ToLocal(Vector3 point) => DirectionToLocal(point - Position);

    public Vector3 DirectionToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 DirectionToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    /// <summary>Half the size of the upright box around a box of the given half size that is turned like this pose.</summary>
    public Vector3 Envelope(Vector3 half) =>
        Vector3.Abs(DirectionToWorld(Vector3.UnitX)) * half.X
        + Vector3.Abs(DirectionToWorld(Vector3.UnitY)) * half.Y
        + Vector3.Abs(DirectionToWorld(Vector3.UnitZ)) * half.Z;

    public Region ToWorld(Region region) => Region.Around(ToWorld(region.Centre), Envelope(region.Half));

    public Region ToLocal(Region region)
    {
        Pose unturned = new(Vector3.Zero, Quaternion.Conjugate(Rotation));
        return Region.Around(ToLocal(region.Centre), unturned.Envelope(region.Half));
    }
}
