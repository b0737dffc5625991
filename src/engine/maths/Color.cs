/*
 * Holds a colour as four floats and converts it to and from linear light, HSV and vectors. The
 * operators work on all four channels through Vector4 and do not clamp, so sums can leave the
 * range from 0 to 1. Lerp is built on them and limits only its factor.
 */
using System.Numerics;

namespace Brantox.Engine;

/// <summary>An sRGB colour with opacity, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    /// <summary>
    /// The default value skips the constructor's opacity of 1, so this is black with zero opacity.
    /// </summary>
    public static Color Clear => default;

    public Color Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    /// <summary>The way back from <see cref="Linear"/>.</summary>
    public Color Gamma => new(ToGamma(R), ToGamma(G), ToGamma(B), A);

    public static Color operator +(Color a, Color b) => From(a.ToVector4() + b.ToVector4());

    /// <summary>
    /// Opacity is subtracted too: two opaque colours give an opacity of 0. LerpUnclamped needs this
    /// to blend opacity along with the rest.
    /// </summary>
    public static Color operator -(Color a, Color b) => From(a.ToVector4() - b.ToVector4());

    public static Color operator *(Color a, Color b) => From(a.ToVector4() * b.ToVector4());

    /// <summary>Scales the opacity too; see <see cref="Shaded"/>.</summary>
    public static Color operator *(Color a, float factor) => From(a.ToVector4() * factor);

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) => a + (b - a) * t;

    /// <summary>All three from 0 to 1; the hue wraps.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        float Channel(float offset)
        {
            // Each channel follows the same curve, shifted round the six sectors of the hue. For
            // hue 0 at full saturation and value, offset 5 gives min(5, -1), clamped to 0, so red
            // is 1; offsets 3 and 1 both give 1, so green and blue are 0.
            float sector = Maths.Repeat(offset + hue * 6f, 6f);
            return value * (1f - saturation * Maths.Clamp01(MathF.Min(sector, 4f - sector)));
        }

        return new Color(Channel(5f), Channel(3f), Channel(1f));
    }

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float range = max - MathF.Min(R, MathF.Min(G, B));
        // Greys and black have no hue, and would divide by zero below.
        if (range <= 0f || max <= 0f)
            return (0f, 0f, max);

        // On a tie the earlier channel decides: yellow takes the red case, with sector 1 and hue
        // 1/6.
        float sector =
            max == R ? (G - B) / range
            : max == G ? 2f + (B - R) / range
            : 4f + (R - G) / range;
        // The red case is negative when blue exceeds green: (1, 0, 0.5) gives sector -0.5, which
        // wraps to a hue of about 0.917.
        return (Maths.Repeat(sector / 6f, 1f), range / max, max);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and brighter above, at the same opacity.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector3 ToVector3() => new(R, G, B);

    public Vector4 ToVector4() => new(R, G, B, A);

    // The generated text would recurse through Linear and Gamma.
    public override string ToString() => $"({R}, {G}, {B}, {A})";

    /// <summary>
    /// The straight part near black also takes negative values, for which the power would give NaN.
    /// An input of 0.5 becomes about 0.214.
    /// </summary>
    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float ToGamma(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
}
