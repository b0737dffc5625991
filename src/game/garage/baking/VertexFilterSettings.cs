using Brantox.Engine;

namespace Brantox.Garage;

/// <summary>One colour filter: a window of hue, saturation and value, and how it moves the colours inside.</summary>
public sealed class VertexFilterSettings
{
    public float hueMin = 0.145f;
    public float hueMax = 0.249f;

    // Just under 0.7, so that a saturation of 0.7 is still inside after rounding.
    public float satMin = 0.6999999f;
    public float satMax = 1f;
    public float valMin = 0.1725f;
    public float valMax = 0.718f;
    public float hueMul = 1f;
    public float hueAdd;
    public float satMul = 1f;
    public float satAdd;
    public float valMul = 1f;
    public float valAdd;

    public bool Matches(float hue, float sat, float val) =>
        hue >= hueMin && hue <= hueMax && sat >= satMin && sat <= satMax && val >= valMin && val <= valMax;

    public void ApplyHSV(ref float hue, ref float sat, ref float val)
    {
        hue = Maths.Repeat(hue * hueMul + hueAdd, 1f);
        sat = sat * satMul + satAdd;
        val = val * valMul + valAdd;
    }

    public Color ApplyModifier(float hue, float sat, float val)
    {
        ApplyHSV(ref hue, ref sat, ref val);
        return Color.FromHsv(hue, sat, val);
    }
}
