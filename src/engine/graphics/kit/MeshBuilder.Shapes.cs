using System.Numerics;

namespace Brantox.Engine.Graphics;

public sealed partial class MeshBuilder
{
    /// <summary>12 triangles, or 44 with a chamfer.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, float chamfer = 0f)
    {
        Vector3 half = Vector3.Abs(size) / 2f;
        float cut = MathF.Min(chamfer, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (cut <= 0f)
            return Taper(centre - Vector3.UnitY * half.Y, new(size.X, size.Z), new(size.X, size.Z), half.Y * 2f);

        // The end rings repeat their corners, so that each corner of the box is cut by a single triangle.
        Vector2[] waist = Outline.Rectangle(half.X * 2f, half.Z * 2f, cut);
        var inner = new Vector2(half.X - cut, half.Z - cut);
        Vector2[] end = Array.ConvertAll(waist, point => Vector2.CopySign(inner, point));
        return At(
            centre,
            m => m.Loft([end.AtY(-half.Y), waist.AtY(cut - half.Y), waist.AtY(half.Y - cut), end.AtY(half.Y)])
        );
    }

    public MeshBuilder Box(Vector3 centre, Vector3 size, Vector3 eulerDegrees, float chamfer = 0f) =>
        At(centre, eulerDegrees, m => m.Box(Vector3.Zero, size, chamfer));

    /// <summary>A box standing on a point, whose top differs in size (x, z) and may be shifted: a cabin, a roof, a wedge.</summary>
    public MeshBuilder Taper(
        Vector3 foot,
        Vector2 bottomSize,
        Vector2 topSize,
        float height,
        Vector2 topShift = default
    )
    {
        Vector2[] top = Array.ConvertAll(Outline.Rectangle(topSize.X, topSize.Y), point => point + topShift);
        return At(foot, m => m.Loft([Outline.Rectangle(bottomSize.X, bottomSize.Y).AtY(0f), top.AtY(height)]));
    }

    /// <summary>A bar of oblong section between two points.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float height) =>
        Sweep([from, to], Outline.Rectangle(width, height));

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 8, float chamfer = 0f)
    {
        float length = Vector3.Distance(from, to);
        return Lathe(
            from,
            to - from,
            [
                new(radius - chamfer, 0f),
                new(radius, chamfer),
                new(radius, length - chamfer),
                new(radius - chamfer, length),
            ],
            sides
        );
    }

    /// <summary>Pointed, or cut short when it has a top radius.</summary>
    public MeshBuilder Cone(Vector3 from, Vector3 to, float radius, float topRadius = 0f, int sides = 8) =>
        Lathe(from, to - from, [new(radius, 0f), new(topRadius, Vector3.Distance(from, to))], sides);

    public MeshBuilder Sphere(Vector3 centre, float radius, int sides = 8) =>
        Sphere(centre, new Vector3(radius), sides);

    public MeshBuilder Sphere(Vector3 centre, Vector3 radii, int sides = 8) =>
        At(centre, Vector3.Zero, radii, m => m.Lathe(Meridian(Vector2.Zero, 1f, 180f, 0f, sides * 2 / 3), sides));

    /// <summary>The upper half of a sphere, closed below.</summary>
    public MeshBuilder Dome(Vector3 centre, Vector3 radii, int sides = 8) =>
        At(centre, Vector3.Zero, radii, m => m.Lathe(Meridian(Vector2.Zero, 1f, 90f, 0f, sides / 3), sides));

    /// <summary>A limb with round ends, centred on the two points.</summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8)
    {
        var end = new Vector2(0f, Vector3.Distance(from, to));
        Vector2[] profile =
        [
            .. Meridian(Vector2.Zero, radius, 180f, 90f, sides / 4),
            .. Meridian(end, endRadius ?? radius, 90f, 0f, sides / 4),
        ];
        return Lathe(from, to - from, profile, sides);
    }

    public MeshBuilder Torus(
        Vector3 centre,
        Vector3 axis,
        float radius,
        float tubeRadius,
        int sides = 12,
        int tubeSides = 6
    )
    {
        Vector2[] tube = Array.ConvertAll(
            Outline.Circle(tubeRadius, tubeSides),
            point => point + Vector2.UnitX * radius
        );
        return Lathe(centre, axis, [.. tube, tube[0]], sides);
    }

    /// <summary>An uneven ball of 20 triangles, or 80 when fine: a rock, a bush, a puff, the crown of a tree.</summary>
    public MeshBuilder Blob(Vector3 centre, Vector3 radii, float roughness = 0.12f, bool fine = false)
    {
        var spin = Matrix4x4.CreateFromYawPitchRoll(Stray() * MathF.PI, Stray(), Stray());
        Matrix4x4 place = spin * Matrices.Compose(centre, Quaternion.Identity, radii);
        return At(place, m => m.Part(ball => ball.Icosphere(fine).Roughen(roughness)));
    }

    /// <summary>A flat round face looking along the normal.</summary>
    public MeshBuilder Disc(Vector3 centre, Vector3 normal, float radius, int sides = 12) =>
        At(Standing(centre, normal), m => m.Face(Outline.Circle(radius, sides).AtY(0f)));

    /// <summary>Extrudes a front view (x, y), which may be concave, along z.</summary>
    public MeshBuilder Prism(Vector2[] outline, float fromZ, float toZ, float chamfer = 0f) =>
        Extrude(outline, fromZ, toZ, chamfer, Outline.AtZ);

    /// <summary>Extrudes a side view (z, y) along x.</summary>
    public MeshBuilder PrismX(Vector2[] outline, float fromX, float toX, float chamfer = 0f) =>
        Extrude(outline, fromX, toX, chamfer, Outline.AtX);

    /// <summary>Extrudes a plan (x, z) along y.</summary>
    public MeshBuilder PrismY(Vector2[] outline, float fromY, float toY, float chamfer = 0f) =>
        Extrude(outline, fromY, toY, chamfer, Outline.AtY);

    /// <summary>Turns a profile of (radius, height) points about the y axis, and closes its ends.</summary>
    /// <param name="coat">For each band of the profile and each side, a coat, or null for the brush's.</param>
    public MeshBuilder Lathe(Vector2[] profile, int sides = 12, Func<int, int, Coat?>? coat = null)
    {
        Vector3[][] rings = Array.ConvertAll(profile, point => Outline.Circle(point.X, sides).AtY(point.Y));
        return Loft(rings, coat, caps: profile[0] != profile[^1]);
    }

    public MeshBuilder Lathe(
        Vector3 origin,
        Vector3 axis,
        Vector2[] profile,
        int sides = 12,
        Func<int, int, Coat?>? coat = null
    ) => At(Standing(origin, axis), m => m.Lathe(profile, sides, coat));

    /// <summary>A round pipe along a path.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6) =>
        Sweep(path, Outline.Circle(radius, sides));

    private MeshBuilder Extrude(
        Vector2[] outline,
        float from,
        float to,
        float chamfer,
        Func<Vector2[], float, Vector3[]> place
    )
    {
        if (chamfer <= 0f)
            return Loft([place(outline, from), place(outline, to)]);

        Vector2[] end = outline.Inset(chamfer);
        float step = MathF.CopySign(chamfer, to - from);
        return Loft([place(end, from), place(outline, from + step), place(outline, to - step), place(end, to)]);
    }

    private MeshBuilder Icosphere(bool fine)
    {
        static Vector3 Belt(int i) =>
            new(
                0.894f * MathF.Sin(i % 10 * MathF.Tau / 10f),
                i % 2 == 0 ? 0.447f : -0.447f,
                0.894f * MathF.Cos(i % 10 * MathF.Tau / 10f)
            );

        for (int i = 0; i < 10; i += 2)
        {
            SphereTriangle(Vector3.UnitY, Belt(i), Belt(i + 2), fine);
            SphereTriangle(Belt(i), Belt(i + 1), Belt(i + 2), fine);
            SphereTriangle(Belt(i + 1), Belt(i + 3), Belt(i + 2), fine);
            SphereTriangle(-Vector3.UnitY, Belt(i + 3), Belt(i + 1), fine);
        }
        return this;
    }

    private MeshBuilder SphereTriangle(Vector3 a, Vector3 b, Vector3 c, bool split)
    {
        if (!split)
            return Face(a, b, c);

        (Vector3 ab, Vector3 bc, Vector3 ca) = ((a + b).Normalized(), (b + c).Normalized(), (c + a).Normalized());
        return Face(a, ab, ca).Face(ab, b, bc).Face(ca, bc, c).Face(ab, bc, ca);
    }

    /// <summary>An arc whose ends on the axis lie exactly on it, so that the poles close.</summary>
    private static Vector2[] Meridian(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        Array.ConvertAll(
            Outline.Arc(centre, radius, fromDegrees, toDegrees, Math.Max(2, steps)),
            point => MathF.Abs(point.X) < radius * 1e-4f ? point with { X = 0f } : point
        );

    private static Matrix4x4 Standing(Vector3 origin, Vector3 up) =>
        Matrices.Compose(origin, Rotations.FromTo(Vector3.UnitY, up), Vector3.One);
}
