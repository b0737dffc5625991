namespace Brantox.Engine.Graphics;

/// <summary>The backdrop: a gradient up from the fog's colour, with sun, clouds and hills, or else six pictures.</summary>
public sealed record Sky
{
    /// <summary>The colour overhead.</summary>
    public Color Tint { get; set; } = new(0.16f, 0.5f, 0.93f);

    /// <summary>The colour of the far hills, before the haze.</summary>
    public Color GroundColor { get; set; } = new(0.27f, 0.53f, 0.6f);

    /// <summary>Scales the brightness overhead.</summary>
    public float Exposure { get; set; } = 1f;

    /// <summary>How far up the horizon's haze reaches: 1 is a clear day, 2 a misty one.</summary>
    public float Thickness { get; set; } = 1f;

    public Color Zenith => Tint.Shaded(Exposure).WithAlpha(1f);

    /// <summary>Pictures shown instead, as a camera sees them looking along +x, -x, +y, -y, +z and -z.</summary>
    public Texture[]? Faces { get; set; }
}
