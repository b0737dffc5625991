/*
 * Makes two kinds of lamplight. Halo returns a flare for the caller to attach, while LayPool only
 * adds triangles to the plot's shared Pools mesh. Plot.Finish hands that mesh to the section with
 * the Pool material, so pools must be laid before it runs.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Content.Scenery;

/// <summary>The glows and pools of light that show only by night.</summary>
internal static class NightLights
{
    private const int PoolSpokes = 10;

    private static readonly Color Lamplight = Color.Hex(0xFFC873);
    private static readonly Material Glow = new("Night glow")
    {
        Lit = false,
        Blend = Blend.Additive,
        NightOnly = true,
    };

    public static Material Pool { get; } =
        new("Pool of light")
        {
            Lit = false,
            Blend = Blend.Additive,
            NightOnly = true,
            Decal = true,
        };

    public static SceneObject Halo(Vector3 position, float size)
    {
        var halo = new SceneObject("Halo").With(
            new Flare
            {
                Material = Glow,
                Color = Lamplight,
                Size = size,
            }
        );
        halo.Transform.LocalPosition = position;
        return halo;
    }

    /// <summary>Lays a round pool on the road's level, following its rise and fall.</summary>
    public static void LayPool(Plot plot, float s, float x, float radius)
    {
        const float Lift = 0.06f;
        Color bright = Lamplight.WithAlpha(0.42f);
        Color dark = Lamplight.WithAlpha(0f);
        Vector3 centre = plot.Site.Course.Point(s, x, Lift);
        // Each rim point takes its own height from the course. The factor stretches the pool along
        // the road: a radius of 10 reaches up to 12.5 m along it and 10 m across.
        Vector3[] rim = Array.ConvertAll(
            Outline.Circle(radius, PoolSpokes),
            p => plot.Site.Course.Point(s + p.Y * 1.25f, x + p.X, Lift)
        );
        // A fan about the centre that fades out at the rim; the remainder joins the last point to
        // the first.
        for (int i = 0; i < rim.Length; i++)
            plot.Pools.Face([centre, rim[i], rim[(i + 1) % rim.Length]], [bright, dark, dark]);
    }
}
