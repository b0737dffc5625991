using System.Numerics;

namespace Brantox.Engine.Particles;

/// <summary>Where in its system's space a particle is born, and which way it leaves. The default is a point.</summary>
/// <param name="Size">Half the shape's extent on each axis.</param>
/// <param name="Degrees">How far a cone's rim leans outwards.</param>
/// <param name="Rotation">Euler degrees.</param>
public readonly record struct EmitterShape(
    EmitterShape.Form Kind,
    Vector3 Size,
    float Degrees = 0f,
    Vector3 Rotation = default
)
{
    public enum Form
    {
        Sphere,
        Cone,
        BoxShell,
        Ring,
        Dome,
    }

    /// <summary>Anywhere inside, flying outwards.</summary>
    public static EmitterShape Sphere(float radius) => new(Form.Sphere, new Vector3(radius));

    /// <summary>On a disc, flying forwards.</summary>
    public static EmitterShape Cone(float radius, float degrees = 25f) => new(Form.Cone, new Vector3(radius), degrees);

    /// <summary>A cone that points up.</summary>
    public static EmitterShape Fountain(float radius, float degrees = 25f) =>
        Cone(radius, degrees) with
        {
            Rotation = new Vector3(-90f, 0f, 0f),
        };

    /// <summary>On the faces of a box, flying outwards.</summary>
    public static EmitterShape BoxShell(Vector3 size) => new(Form.BoxShell, size / 2f);

    /// <summary>On a level circle, flying outwards.</summary>
    public static EmitterShape Ring(float radius) => new(Form.Ring, new Vector3(radius));

    /// <summary>On the upper half of a sphere, flying outwards.</summary>
    public static EmitterShape Dome(float radius) => new(Form.Dome, new Vector3(radius));

    internal (Vector3 Point, Vector3 Direction) Pick()
    {
        Vector3 inside = SharedRandom.InsideUnitSphere;
        Vector3 point = Kind switch
        {
            Form.Cone => inside with { Z = 0f },
            Form.BoxShell => inside
                / (MathF.Max(MathF.Abs(inside.X), MathF.Max(MathF.Abs(inside.Y), MathF.Abs(inside.Z))) + 1e-6f),
            Form.Ring => Vectors.Normalized(inside with { Y = 0f }),
            Form.Dome => Vectors.Normalized(inside with { Y = MathF.Abs(inside.Y) }),
            _ => inside,
        };
        Vector3 direction =
            Kind == Form.Cone ? point * MathF.Tan(float.DegreesToRadians(Degrees)) + Vector3.UnitZ : point;

        Quaternion turn = Rotations.Euler(Rotation);
        return (Vector3.Transform(point * Size, turn), Vector3.Transform(Vectors.Normalized(direction), turn));
    }
}
