using System.Numerics;

namespace Brantox.Content.Vehicles;

/// <summary>A place on a car where something is fitted, and how it is turned there.</summary>
public readonly record struct Mount(Vector3 Position, Vector3 EulerDegrees = default, float Scale = 1f)
{
    public Mount(float x, float y, float z)
        : this(new Vector3(x, y, z)) { }

    /// <summary>This place and its twin on the car's other side.</summary>
    public Mount[] BothSides() =>
        [new(Position * new Vector3(-1f, 1f, 1f), EulerDegrees * new Vector3(1f, -1f, -1f), Scale), this];
}
