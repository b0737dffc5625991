using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>Flat closed shapes, for the mesh builder to extrude, sweep and loft.</summary>
public static class Outline
{
    /// <summary>With a flat edge at the bottom, and one at the top when the sides are even in number.</summary>
    public static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Around((i + 0.5f) / sides + 0.5f) * radius)];

    /// <summary>Four points, or eight with a chamfer, clockwise from the bottom left.</summary>
    public static Vector2[] Rectangle(float width, float height, float chamfer = 0f)
    {
        (float x, float y, float c) = (width / 2f, height / 2f, chamfer);
        return c > 0f
            ? Mirrored(new(c - x, -y), new(-x, c - y), new(-x, y - c), new(c - x, y))
            : [new(-x, -y), new(-x, y), new(x, y), new(x, -y)];
    }

    /// <summary>With a point at the top.</summary>
    public static Vector2[] Star(int points, float outerRadius, float innerRadius) =>
        [
            .. Enumerable
                .Range(0, points * 2)
                .Select(i => Around(i / (points * 2f)) * (i % 2 == 0 ? outerRadius : innerRadius)),
        ];

    /// <summary>Points along a curve, both ends included. Degrees run clockwise from the top.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => centre + Around(float.Lerp(fromDegrees, toDegrees, (float)i / steps) / 360f) * radius),
        ];

    /// <summary>The given half and then its reflection in x, backwards: edge i is opposite edge <c>2n - 2 - i</c>.</summary>
    public static Vector2[] Mirrored(params Vector2[] half) =>
        [.. half, .. half.Reverse().Select(p => p with { X = -p.X })];

    /// <summary>Stands the outline across the z axis.</summary>
    public static Vector3[] AtZ(this Vector2[] outline, float z) => Array.ConvertAll(outline, p => new Vector3(p, z));

    /// <summary>Lays the outline level, its y becoming z.</summary>
    public static Vector3[] AtY(this Vector2[] outline, float y) =>
        Array.ConvertAll(outline, p => new Vector3(p.X, y, p.Y));

    /// <summary>Stands the outline as a side view, its x becoming z.</summary>
    public static Vector3[] AtX(this Vector2[] outline, float x) =>
        Array.ConvertAll(outline, p => new Vector3(x, p.Y, p.X));

    /// <summary>Moves every edge inwards by the distance.</summary>
    public static Vector2[] Inset(this Vector2[] outline, float distance)
    {
        float turn = MathF.Sign(SignedArea(outline));
        Vector2 Inward(int edge)
        {
            Vector2 along = (outline[(edge + 1) % outline.Length] - outline[edge % outline.Length]).Normalized();
            return new Vector2(-along.Y, along.X) * turn;
        }

        var inset = new Vector2[outline.Length];
        for (int i = 0; i < inset.Length; i++)
        {
            (Vector2 before, Vector2 after) = (Inward(i + inset.Length - 1), Inward(i));
            inset[i] = outline[i] + (before + after) * distance / MathF.Max(0.3f, 1f + Vector2.Dot(before, after));
        }
        return inset;
    }

    /// <summary>Cuts an outline, which may be concave, into triangles that turn the same way as it does.</summary>
    public static List<int> Triangulate(Vector2[] outline)
    {
        float turn = MathF.Sign(SignedArea(outline));
        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        List<int> triangles = [];
        (int, int, int) CornerAt(int i) =>
            (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        float Side(int from, int to, int point) =>
            turn * Cross(outline[to] - outline[from], outline[point] - outline[from]);
        bool IsEar(int i)
        {
            (int a, int b, int c) = CornerAt(i);
            return Side(a, b, c) >= 0f
                && !left.Exists(p => Side(a, b, p) > 0f && Side(b, c, p) > 0f && Side(c, a, p) >= 0f);
        }

        while (left.Count >= 3)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            (int a, int b, int c) = CornerAt(ear);
            triangles.AddRange([a, b, c]);
            left.RemoveAt(ear);
        }
        return triangles;
    }

    /// <summary>Positive when the outline runs anticlockwise.</summary>
    internal static float SignedArea(Vector2[] outline) =>
        outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum() / 2f;

    private static Vector2 Around(float turns) => new(MathF.Sin(turns * MathF.Tau), MathF.Cos(turns * MathF.Tau));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
