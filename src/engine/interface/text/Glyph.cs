using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>One shape of a font face, and where the atlas holds it once it has been drawn.</summary>
internal sealed class Glyph(FontFace face, int index, float advance, bool isBlank)
{
    public FontFace Face { get; } = face;
    public int Index { get; } = index;

    /// <summary>How far the pen moves on, in ems.</summary>
    public float Advance { get; } = advance;

    public bool IsBlank { get; } = isBlank;

    /// <summary>The filling of the atlas to which the three values below belong.</summary>
    public int AtlasGeneration { get; set; } = -1;

    public Vector2 AtlasTopLeft { get; set; }
    public Vector2 TexelSize { get; set; }

    /// <summary>From the pen to the top left of the picture, in texels with y up.</summary>
    public Vector2 TexelOffset { get; set; }
}
