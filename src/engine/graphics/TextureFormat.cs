namespace Brantox.Engine.Graphics;

/// <summary>What a texture's pixel holds. The value is its size in bytes.</summary>
public enum TextureFormat
{
    /// <summary>One channel, drawn as white with that opacity.</summary>
    Alpha = 1,
    Rgba = 4,
}
