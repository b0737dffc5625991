/*
 * Converts colours between four bytes, float channels and hexadecimal text.
 */
using System.Globalization;

namespace Brantox.Engine;

/// <summary>A colour in four bytes, as meshes and pictures store it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Reads RRGGBB or RRGGBBAA.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        // AllowHexSpecifier admits neither a sign, spaces nor a 0x prefix, so eight digits fit the
        // 32 bits exactly.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        // Six digits move up a byte to leave room for full alpha: FF8000 becomes FF8000FF.
        bits = text.Length == 6 ? bits << 8 | 0xFF : bits;
        color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public override string ToString() => $"{R:X2}{G:X2}{B:X2}{A:X2}";

    /// <summary>
    /// The cast cuts off fractions, so adding 0.5 rounds: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
