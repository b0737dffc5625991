using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

// Shifting colours, and making circles and gradients of them.
public static partial class VorbexExtensions
{
    public static Color SetAlpha(this Color colour, float alpha) => colour.WithAlpha(alpha);

    /// <summary>Turns the hue and scales the rest. The alpha of a paint is how much it reflects.</summary>
    public static Color HSVShift(
        this Color32 baseColour,
        float hueOffset,
        float hue,
        float saturation,
        float value,
        float reflection
    ) => baseColour.HSVShift(hueOffset, hueMultiplier: 1f, hue, saturation, value, reflection);

    /// <summary>As above, with the base hue scaled first: at 0, every base gives the same hue.</summary>
    public static Color HSVShift(
        this Color32 baseColour,
        float hueOffset,
        float hueMultiplier,
        float hue,
        float saturation,
        float value,
        float reflection
    )
    {
        (float h, float s, float v) = ((Color)baseColour).ToHsv();
        Color32 shifted = Color.FromHsv(
            (h + hueOffset) % 1f * hueMultiplier + hue,
            Maths.Clamp01(s * saturation),
            Maths.Clamp01(v * value)
        );
        return shifted with { A = (byte)Maths.Clamp(baseColour.A * reflection, 0f, byte.MaxValue) };
    }

    /// <summary>Fills the buffer with colours evenly spaced round the circle of hues.</summary>
    public static void SampleColorCircle(float startH, float S, float V, Color[] sampleBuffer)
    {
        for (int i = 0; i < sampleBuffer.Length; i++)
            sampleBuffer[i] = Color.FromHsv(startH + (float)i / sampleBuffer.Length, S, V);
    }

    public static void SampleColorCircle(Color startColor, Color[] buffer)
    {
        (float hue, float saturation, float value) = startColor.ToHsv();
        SampleColorCircle(hue, saturation, value, buffer);
    }

    public static Color[] GetSampledColorCircle(int sampleCount, float startH, float S, float V)
    {
        var samples = new Color[sampleCount];
        SampleColorCircle(startH, S, V, samples);
        return samples;
    }

    public static Color[] GetSampledColorCircle(int sampleCount, Color startColor)
    {
        var samples = new Color[sampleCount];
        SampleColorCircle(startColor, samples);
        return samples;
    }

    /// <summary>Gradients never change, so this replaces the caller's.</summary>
    public static void SetSolidColor(ref Gradient gradient, Color colour) => gradient = SolidColorGradient(colour);

    public static Gradient SolidColorGradient(Color colour) => Gradient.Of(colour);

    /// <summary>Each stop is red, green, blue and then its time.</summary>
    public static Gradient ColorGradient(float alpha, params Vector4[] colorTimes) =>
        new([.. colorTimes.Select(stop => (stop.W, new Color(stop.X, stop.Y, stop.Z, alpha)))]);

    /// <summary>Each stop is an alpha and then its time.</summary>
    public static Gradient AlphaGradient(Color colour, params Vector2[] alphaTimes) =>
        new([.. alphaTimes.Select(stop => (stop.Y, colour.WithAlpha(stop.X)))]);
}
