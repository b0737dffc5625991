using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>A part's surfaces, sorted by what paint does to them. Painted ones are modelled in pure red.</summary>
/// <param name="Main">Takes the paint's main coat.</param>
/// <param name="Second">Takes its second coat.</param>
/// <param name="Trim">Keeps its own colours: glass, lamps, rubber, chrome.</param>
public sealed record Coats(Mesh? Main = null, Mesh? Second = null, Mesh? Trim = null)
{
    private const float DentsPerMetre = 3.7f;
    private const float ScuffedShade = 0.62f;

    /// <summary>Each surface with the number of the swatch that colours it.</summary>
    public IEnumerable<(int Swatch, Mesh Mesh)> Surfaces =>
        new[] { Main, Second, Trim }
            .Index()
            .Where(coat => coat.Item is not null)
            .Select(coat => (coat.Index, coat.Item!));

    public Bounds Bounds => Surfaces.Select(coat => coat.Mesh.Bounds).Aggregate((all, next) => all.Including(next));

    /// <summary>A dented and scuffed copy, no corner of which has moved further than the depth along any axis.</summary>
    public Coats Crumpled(float depth) => new(Crumple(Main, depth), Crumple(Second, depth), Crumple(Trim, depth));

    private static Mesh? Crumple(Mesh? clean, float depth)
    {
        if (clean is null)
            return null;

        Mesh dented = clean.Copy();
        dented.Positions = Array.ConvertAll(clean.Positions, corner => corner + Dent(corner) * depth);
        dented.Colors = [.. clean.Colors.Select((colour, i) => Scuff(colour, Dent(clean.Positions[i]).X))];
        dented.RecalculateNormals();
        return dented;
    }

    // It depends on the place alone, so corners that meet still meet.
    private static Vector3 Dent(Vector3 corner)
    {
        Vector3 p = corner * DentsPerMetre;
        return Vector3.Sin(new Vector3(p.Y * 2.3f + p.Z, p.Z * 1.7f + p.X * 1.3f + 2f, p.X * 2.1f + p.Y + 4f));
    }

    private static Color32 Scuff(Color colour, float wear) => colour.Shaded(Maths.Lerp(1f, ScuffedShade, wear));
}
