/*
 * Reduces an atmosphere and its sun to a value that SkyMesh compares to decide whether to repaint,
 * and from which SkyPainter paints.
 */
using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>Everything that decides how the painted sky looks.</summary>
internal readonly record struct SkyLook(
    Color Zenith,
    Color Horizon,
    Color Hills,
    float Thickness,
    bool IsNight,
    Vector3? ToSun,
    Color SunColor
)
{
    /// <summary>
    /// Thickness stays at least 0.1 because the painter divides by it; without a sun, ToSun is null
    /// and no disc is drawn.
    /// </summary>
    public static SkyLook Of(Atmosphere atmosphere, Light? sun) =>
        new(
            atmosphere.Sky.Zenith,
            atmosphere.FogColor.WithAlpha(1f),
            atmosphere.Sky.GroundColor.WithAlpha(1f),
            MathF.Max(0.1f, atmosphere.Sky.Thickness),
            atmosphere.IsNight,
            -sun?.Transform.Forward,
            (sun?.Color ?? Color.White).WithAlpha(1f)
        );
}
