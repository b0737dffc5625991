using System.Numerics;

namespace Brantox.Content.Screens;

/// <summary>A flat shape known by the distance from any point to its edge, which is negative inside it.</summary>
public sealed class Figure(Func<Vector2, float> distance)
{
    public float DistanceTo(Vector2 point) => distance(point);

    public static Figure operator +(Figure a, Figure b) => new(p => MathF.Min(a.DistanceTo(p), b.DistanceTo(p)));

    public static Figure operator -(Figure a, Figure b) => new(p => MathF.Max(a.DistanceTo(p), -b.DistanceTo(p)));

    public static Figure operator &(Figure a, Figure b) => new(p => MathF.Max(a.DistanceTo(p), b.DistanceTo(p)));

    public static Figure Disc(float x, float y, float radius) =>
        new(p => Vector2.Distance(p, new Vector2(x, y)) - radius);

    public static Figure Ring(float x, float y, float radius, float width) => Disc(x, y, radius).Edge(width);

    /// <summary>A box centred on (x, y).</summary>
    public static Figure Box(float x, float y, float width, float height, float radius = 0.8f) =>
        new(p =>
        {
            Vector2 beyond = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(width / 2 - radius, height / 2 - radius);
            return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
        });

    /// <summary>A round-ended stroke through points given as x, y, x, y and so on.</summary>
    public static Figure Stroke(float width, params float[] path)
    {
        Vector2[] points = Points(path);
        return new(p => DistanceToPath(p, points) - width / 2);
    }

    /// <summary>A polygon through points given as x, y, x, y and so on.</summary>
    public static Figure Polygon(params float[] path)
    {
        Vector2[] points = Points([.. path, path[0], path[1]]);
        return new(p => DistanceToPath(p, points) * (Encloses(points, p) ? -1 : 1));
    }

    /// <summary>A round-ended arc, anticlockwise between two angles in degrees from the x axis.</summary>
    public static Figure Arc(float x, float y, float radius, float from, float to, float width)
    {
        var centre = new Vector2(x, y);
        Vector2 middle = Direction((from + to) / 2);
        float reach = Direction((to - from) / 2).X;
        Vector2 start = Direction(from) * radius;
        Vector2 end = Direction(to) * radius;
        return new(point =>
        {
            Vector2 p = point - centre;
            float toLine =
                Vector2.Dot(p, middle) >= reach * p.Length()
                    ? MathF.Abs(p.Length() - radius)
                    : MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end));
            return toLine - width / 2;
        });
    }

    /// <summary>A star around the origin with one point straight up.</summary>
    public static Figure Star(int points, float outer, float inner) =>
        Polygon([
            .. Enumerable
                .Range(0, points * 2)
                .Select(i => Direction(90 + 180f * i / points) * (i % 2 == 0 ? outer : inner))
                .SelectMany(corner => new[] { corner.X, corner.Y }),
        ]);

    /// <summary>Swells the shape all round, which also rounds its corners.</summary>
    public Figure Grow(float amount) => new(p => distance(p) - amount);

    public Figure Edge(float width) => new(p => MathF.Abs(distance(p)) - width / 2);

    public Figure Move(float x, float y) => new(p => distance(p - new Vector2(x, y)));

    public Figure Scale(float factor) => new(p => distance(p / factor) * factor);

    /// <summary>Turns the shape anticlockwise about the origin.</summary>
    public Figure Turn(float degrees)
    {
        var back = Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees));
        return new(p => distance(Vector2.Transform(p, back)));
    }

    public Figure Flip() => new(p => distance(p with { X = -p.X }));

    /// <summary>The right half of the shape together with its reflection.</summary>
    public Figure Mirror() => new(p => distance(p with { X = MathF.Abs(p.X) }));

    /// <summary>Copies spread evenly about the origin.</summary>
    public Figure Around(int copies) =>
        Enumerable.Range(0, copies).Select(i => Turn(360f * i / copies)).Aggregate((a, b) => a + b);

    /// <summary>Lays another shape on top, with a gap that keeps the two apart in one colour.</summary>
    public Figure Under(Figure top, float gap = 1.1f) => this - top.Grow(gap) + top;

    private static Vector2 Direction(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    private static Vector2[] Points(float[] path) => [.. path.Chunk(2).Select(pair => new Vector2(pair))];

    private static float DistanceToPath(Vector2 p, Vector2[] points)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
        {
            Vector2 side = points[i] - points[i - 1];
            Vector2 offset = p - points[i - 1];
            float along = Math.Clamp(Vector2.Dot(offset, side) / side.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, (offset - side * along).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    private static bool Encloses(Vector2[] loop, Vector2 p)
    {
        bool inside = false;
        for (int i = 1; i < loop.Length; i++)
        {
            (Vector2 a, Vector2 b) = (loop[i - 1], loop[i]);
            if (a.Y > p.Y != b.Y > p.Y && p.X < a.X + (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }

        return inside;
    }
}
