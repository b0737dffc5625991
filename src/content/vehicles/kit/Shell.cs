using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>The right half of a smooth pressing, such as a body or a cabin, to be painted, cut and trimmed by region.</summary>
public sealed class Shell
{
    private const float LeastArea = 1e-7f;
    private const float ProbeWidth = 0.01f;
    private const float PanelThickness = 0.05f;
    private const float DecalHeight = 0.008f;

    // Only the skin is worked on: what is finished has been sunk into it or laid over it.
    private readonly List<Facet> finished = [];
    private List<Facet> skin = [];

    /// <param name="rows">Seen from outside, the rows go upwards when each runs to the right.</param>
    public Shell(IReadOnlyList<Vector3[]> rows, Coat coat)
    {
        for (int i = 0; i < rows.Count - 1; i++)
        {
            for (int j = 0; j < rows[i].Length - 1; j++)
            {
                Vector3[] quad = [rows[i][j], rows[i + 1][j], rows[i + 1][j + 1], rows[i][j + 1]];
                if (quad.Distinct().ToArray() is { Length: >= 3 } corners)
                    skin.Add(Facet.Flat(coat, CarPart.BodyName, corners));
            }
        }

        skin.RemoveAll(face => face.Area.Length() < LeastArea);
        Smooth();
    }

    internal IEnumerable<Facet> Facets => skin.Concat(finished).Where(face => face.Area.Length() >= LeastArea);

    public void Paint(Region region, Coat coat)
    {
        List<Facet> inside = Cut(region);
        skin.AddRange(inside.Select(face => face with { Coat = coat }));
    }

    /// <summary>Lays a piece over the skin, standing so far off it.</summary>
    public void Emboss(Region region, Coat coat, float height = DecalHeight)
    {
        foreach (Facet face in Within(region))
        {
            Facet under = face with { Coat = coat };
            Facet over = under.With(point => point with { Place = point.Place + point.Normal * height });
            finished.Add(over);
            if (height > DecalHeight * 2f)
                finished.AddRange(Walls(region, under, over));
        }
    }

    /// <summary>Presses a hollow into the skin.</summary>
    public void Sink(Region region, Coat coat, Func<Vector3, Vector3> toBottom, bool floored = true)
    {
        foreach (Facet face in Cut(region))
        {
            Facet rim = face with { Coat = coat, Part = CarPart.BodyName };
            Facet bottom = rim.With(point => point with { Place = toBottom(point.Place) });
            if (floored)
                finished.Add(bottom);
            finished.AddRange(Walls(region, rim, bottom));
        }
    }

    /// <summary>Makes a part of its own of a panel, with a dark hollow behind it that shows in the seam.</summary>
    public void Separate(string part, Region opening, Region panel, float depth)
    {
        Facet[] pieces = [.. Within(panel).Select(face => face with { Part = part })];
        Sink(opening, Livery.Hollow, place => place - opening.Facing * depth);
        skin.AddRange(pieces);
        foreach (Facet face in pieces)
        {
            Facet back = face.With(point => point with { Place = point.Place - opening.Facing * PanelThickness });
            finished.Add(back.Reversed() with { Coat = face.Coat.Shaded(0.7f) });
            finished.AddRange(Walls(panel, back, face));
        }
    }

    public void Open(Region region) => Cut(region);

    /// <summary>Takes another shell, turned inside out, as its inside.</summary>
    public void Line(Shell lining) => finished.AddRange(lining.Facets.Select(face => face.Reversed()));

    /// <summary>The height of the skin over a place, or 0 where there is none.</summary>
    public float HeightAt(float x, float z) =>
        Reach(Region.Above(Stencil.Oblong(MathF.Abs(x), z, ProbeWidth, ProbeWidth)));

    public float HalfWidthAt(float z, float y) => Reach(Region.Side(Stencil.Oblong(z, y, ProbeWidth, ProbeWidth), 0f));

    private static IEnumerable<Facet> Walls(Region region, Facet from, Facet to)
    {
        for (int i = 0; i < from.Points.Length; i++)
        {
            int next = (i + 1) % from.Points.Length;
            (Vector3 a, Vector3 b) = (from.Points[i].Place, from.Points[next].Place);
            if (region.Borders(a, b))
                yield return Facet.Flat(from.Coat, from.Part, a, b, to.Points[next].Place, to.Points[i].Place);
        }
    }

    private float Reach(Region region) =>
        Within(region).Select(face => Vector3.Dot(face.Points[0].Place, region.Facing)).DefaultIfEmpty().Max();

    private IEnumerable<Facet> Within(Region region) => skin.Select(face => region.Clip(face)).OfType<Facet>();

    private List<Facet> Cut(Region region)
    {
        List<Facet> inside = [];
        List<Facet> outside = [];
        foreach (Facet face in skin)
        {
            if (region.Clip(face, outside) is { } piece)
                inside.Add(piece);
            else
                outside.Add(face);
        }

        skin = outside;
        return inside;
    }

    // Weighed by area, so that broad panels stay flat and the narrow bands between them look round.
    private void Smooth()
    {
        Dictionary<Vector3, Vector3> sums = [];
        foreach (Facet face in skin)
        {
            foreach ((Vector3 place, _) in face.Points)
                sums[place] = sums.GetValueOrDefault(place) + (place.X == 0f ? face.Area with { X = 0f } : face.Area);
        }

        skin = skin.ConvertAll(face => face.With(point => point with { Normal = Mesh.UnitOrUp(sums[point.Place]) }));
    }
}
