using System.Numerics;

namespace Brantox.Engine;

/// <summary>A place on a spline with its frame; <c>Percent</c> is the share of the length before it, 0 to 1.</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Direction, Vector3 Normal, double Percent)
{
    public static SplineSample Origin => new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 0);

    public Vector3 Right => Vector3.Cross(Normal, Direction);

    public Quaternion Rotation => Rotations.Look(Direction, Normal);
}
