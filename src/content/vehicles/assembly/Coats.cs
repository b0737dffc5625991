using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Vehicles;

/// <summary>A part's surfaces, sorted by what paint does to them. Painted ones are modelled in pure red.</summary>
/// <param name="Main">Takes the paint's main coat.</param>
/// <param name="Second">Takes its second coat.</param>
/// <param name="Trim">Keeps its own colours: glass, lamps, rubber, chrome.</param>
public sealed record Coats(Mesh? Main = null, Mesh? Second = null, Mesh? Trim = null)
{
    /// <summary>Each surface with the number of the swatch that colours it.</summary>
    public IEnumerable<(int Swatch, Mesh Mesh)> Surfaces =>
        new[] { Main, Second, Trim }
            .Index()
            .Where(coat => coat.Item is not null)
            .Select(coat => (coat.Index, coat.Item!));

    public Bounds Bounds => Surfaces.Select(coat => coat.Mesh.Bounds).Aggregate((all, next) => all.Including(next));
}
