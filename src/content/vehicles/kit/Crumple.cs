using System.Numerics;
using Brantox.Engine;

namespace Brantox.Content.Vehicles;

/// <summary>Dents bodywork along slanting folds. Faces are cut at each fold, so that those that met still meet.</summary>
internal static class Crumple
{
    /// <summary>Shading shows a dent as so many times deeper than it is.</summary>
    private const float Exaggeration = 2.6f;
    private const float ScuffedShade = 0.78f;

    /// <summary>A face smaller than this, in square metres, is moved whole.</summary>
    private const float LeastFolded = 0.012f;

    private static readonly (Vector3 Across, Vector3 Push)[] Folds =
    [
        (new(0.62f, 0.45f, 0.64f), new(0.7f, -0.7f, 0.6f)),
        (new(-0.7f, 0.6f, 0.39f), new(0.6f, 0.6f, -0.7f)),
    ];

    /// <param name="spacing">Metres between folds.</param>
    public static IEnumerable<Facet> Apply(IEnumerable<Facet> faces, float depth, float spacing)
    {
        foreach ((Vector3 across, _) in Folds)
            faces = faces.SelectMany(face => Split(face, across / spacing));
        return faces.Select(face => Dent(face, depth, spacing));
    }

    private static IEnumerable<Facet> Split(Facet face, Vector3 across)
    {
        if (face.Area.Length() < LeastFolded)
            return [face];

        float[] phases = Array.ConvertAll(face.Points, point => Vector3.Dot(point.Place, across));
        int first = (int)MathF.Floor(phases.Min());
        return Enumerable
            .Range(first, (int)MathF.Floor(phases.Max()) - first + 1)
            .Select(fold => face.Above(new Plane(across, -fold))?.Above(new Plane(-across, fold + 1)))
            .OfType<Facet>();
    }

    private static Facet Dent(Facet face, float depth, float spacing)
    {
        Vector3 Shift(Vector3 place) =>
            Folds.Select(fold => fold.Push * Zigzag(Vector3.Dot(place, fold.Across) / spacing)).Aggregate(Vector3.Add);

        Facet dented = face.With(point => point with { Place = point.Place + Shift(point.Place) * depth });
        Vector3 tilt = (dented.Normal - face.Normal) * Exaggeration;
        return dented.With(point => point with { Normal = point.Normal + tilt }) with
        {
            Coat = face.Coat.Shaded(Maths.Lerp(1f, ScuffedShade, tilt.Length())),
        };
    }

    private static float Zigzag(float phase) => MathF.Abs(phase - 2f * MathF.Floor(phase / 2f) - 1f) * 2f - 1f;
}
