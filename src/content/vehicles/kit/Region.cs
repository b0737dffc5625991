using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>A convex volume that picks out bodywork, ignoring faces that are turned away from it.</summary>
public sealed record Region(Plane[] Planes, Vector3 Facing)
{
    private const float LeastFacing = -0.3f;
    private const float OnPlane = 1e-4f;

    /// <summary>A side view (z, y), on the right of the car beyond a distance from its centre line.</summary>
    public static Region Side(Vector2[] outline, float fromX = 0.2f) => Prism(outline.AtX(0f), Vector3.UnitX, fromX);

    /// <summary>A plan (x, z).</summary>
    public static Region Above(Vector2[] outline, float fromY = 0f) => Prism(outline.AtY(0f), Vector3.UnitY, fromY);

    public static Region Ahead(Vector2[] outline, float fromZ = 0f) => Prism(outline.AtZ(0f), Vector3.UnitZ, fromZ);

    public static Region Behind(Vector2[] outline, float fromZ = 0f) => Prism(outline.AtZ(0f), -Vector3.UnitZ, -fromZ);

    /// <summary>Everything between two distances along an axis.</summary>
    public static Region Slab(Vector3 axis, float from, float to) => new([new(axis, -from), new(-axis, to)], default);

    /// <summary>What of a face lies inside, if any does. The rest of such a face is added to the offcuts.</summary>
    internal Facet? Clip(Facet face, List<Facet>? offcuts = null)
    {
        if (Vector3.Dot(face.Normal, Facing) < LeastFacing)
            return null;

        List<Facet> outside = [];
        Facet inside = face;
        foreach (Plane plane in Planes)
        {
            if (inside.Above(plane) is not { } kept)
                return null;
            if (inside.Above(new Plane(-plane.Normal, -plane.D)) is { } rest)
                outside.Add(rest);
            inside = kept;
        }

        offcuts?.AddRange(outside);
        return inside;
    }

    internal bool Borders(Vector3 a, Vector3 b) =>
        Array.Exists(
            Planes,
            plane => MathF.Abs(Plane.DotCoordinate(plane, a)) + MathF.Abs(Plane.DotCoordinate(plane, b)) < OnPlane
        );

    private static Region Prism(Vector3[] outline, Vector3 axis, float from)
    {
        Vector3 middle = outline.Aggregate(Vector3.Add) / outline.Length;
        Plane Wall(Vector3 corner, int i)
        {
            Vector3 normal = Vector3.Cross(outline[(i + 1) % outline.Length] - corner, axis).Normalized();
            normal *= MathF.Sign(Vector3.Dot(normal, middle - corner));
            return new Plane(normal, -Vector3.Dot(normal, corner));
        }

        return new Region([new Plane(axis, -from), .. outline.Select(Wall)], axis);
    }
}
