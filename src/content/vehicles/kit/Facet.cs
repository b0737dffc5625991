/*
 * Holds a flat polygon with a normal at each corner, and the operations that cut, turn and mirror
 * it. Each operation leaves the face it was called on unchanged. Corner order carries the facing,
 * so whatever flips a face must also reverse its points.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>One convex face of a car, which keeps its smooth shading however it is cut up.</summary>
/// <param name="Points">Clockwise as seen.</param>
internal sealed record Facet(Facet.Point[] Points, Coat Coat, string Part = CarPart.BodyName)
{
    private const float Touching = 1e-5f;

    /// <summary>
    /// Sums a fan of cross products, so the length is the area and the direction is the facing. It
    /// needs three points or more. Corners (0,0,0), (0,1,0), (1,0,0) give (0,0,-0.5).
    /// </summary>
    public Vector3 Area =>
        Enumerable
            .Range(2, Points.Length - 2)
            .Select(i => Vector3.Cross(Points[i - 1].Place - Points[0].Place, Points[i].Place - Points[0].Place))
            .Aggregate(Vector3.Add) / 2f;

    /// <summary>
    /// A face without area gets an upward normal, as normalizing zero would give NaN.
    /// </summary>
    public Vector3 Normal => Area is var area && area != Vector3.Zero ? Vector3.Normalize(area) : Vector3.UnitY;

    public static Facet Flat(Coat coat, string part, params Vector3[] corners)
    {
        var face = new Facet(Array.ConvertAll(corners, corner => new Point(corner, default)), coat, part);
        Vector3 normal = face.Normal;
        return face.With(point => point with { Normal = normal });
    }

    /// <summary>
    /// Colour and finish come from the first corner of each triangle.
    /// </summary>
    public static IEnumerable<Facet> Of(Mesh mesh, string part) =>
        mesh
            .Triangles.Chunk(3)
            .Select(corners => new Facet(
                Array.ConvertAll(corners, i => new Point(mesh.Positions[i], mesh.Normals[i])),
                new Coat(mesh.Colors[corners[0]], mesh.Finishes[corners[0]]),
                part
            ));

    public Facet With(Func<Point, Point> change) => this with { Points = [.. Points.Select(change)] };

    public Facet Reversed() => TurnedOver().With(point => point with { Normal = -point.Normal });

    /// <summary>
    /// Reflection in x reverses the winding, so the points are turned round to keep the face
    /// pointing outwards.
    /// </summary>
    public Facet Mirrored()
    {
        var flip = new Vector3(-1f, 1f, 1f);
        return TurnedOver().With(point => new Point(point.Place * flip, point.Normal * flip));
    }

    /// <summary>What lies on the side that the plane faces, if anything does.</summary>
    public Facet? Above(Plane plane)
    {
        float[] heights = Array.ConvertAll(Points, point => Plane.DotCoordinate(plane, point.Place));
        // This test comes first, so a face lying in the plane yields null.
        if (heights.Max() <= Touching)
            return null;
        if (heights.Min() >= -Touching)
            return this;

        List<Point> kept = [];
        for (int i = 0; i < Points.Length; i++)
        {
            int next = (i + 1) % Points.Length;
            (float here, float there) = (heights[i], heights[next]);
            if (here >= -Touching)
                kept.Add(Points[i]);
            // Adds a corner only where the edge clearly crosses, so points on the plane are not
            // doubled. Heights 0.3 and -0.1 cut it at 0.75 of its length.
            if (MathF.Min(here, there) < -Touching && MathF.Max(here, there) > Touching)
                kept.Add(Points[i].Towards(Points[next], here / (here - there)));
        }
        return this with { Points = [.. kept] };
    }

    private Facet TurnedOver() => this with { Points = [.. Points.Reverse()] };

    public readonly record struct Point(Vector3 Place, Vector3 Normal)
    {
        /// <summary>
        /// The mixed normal is not of unit length; Weld passes it through Mesh.UnitOrUp later.
        /// </summary>
        public Point Towards(Point other, float share) =>
            new(Vector3.Lerp(Place, other.Place, share), Vector3.Lerp(Normal, other.Normal, share));
    }
}
