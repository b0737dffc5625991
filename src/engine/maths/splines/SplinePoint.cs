using System.Numerics;

namespace Brantox.Engine;

/// <summary>A point that a spline runs through, and which way is up there.</summary>
public readonly record struct SplinePoint(Vector3 Position, Vector3 Normal)
{
    public SplinePoint(Vector3 position)
        : this(position, Vector3.UnitY) { }
}
