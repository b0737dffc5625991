using Brantox.Engine;

namespace Brantox.Core;

/// <summary>One coat of a paint job, as the shift in hue, saturation and value that it gives a model's colours.</summary>
public sealed class ColorSwatch : IShared
{
    public float main_baseHueOffset;
    public float hueMultiplier;
    public float main_hue;
    public float main_saturation;
    public float main_value;
    public float main_specular = 1f;

    /// <summary>The swatch that changes nothing.</summary>
    public static ColorSwatch Unpainted =>
        new()
        {
            hueMultiplier = 1f,
            main_saturation = 1f,
            main_value = 1f,
        };

    /// <summary>The swatch that turns bodywork, which is modelled at full saturation and value, into that colour.</summary>
    public static ColorSwatch For(Color colour)
    {
        (float hue, float saturation, float value) = colour.ToHsv();
        return new ColorSwatch
        {
            main_hue = hue,
            main_saturation = saturation,
            main_value = value,
        };
    }
}
