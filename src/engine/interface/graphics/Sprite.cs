using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Interface;

/// <summary>A rectangle of a texture, in texels from its bottom left, for an image to show.</summary>
/// <param name="border">The frame that keeps its size when the sprite is stretched.</param>
public sealed class Sprite(Texture texture, Rect rect, Insets border = default) : IShared
{
    /// <summary>How much a distance-field sprite's value changes from one texel to the next.</summary>
    public const float FieldPerTexel = 0.125f;

    public Sprite(Texture texture, Insets border = default)
        : this(texture, new Rect(0f, 0f, texture.Width, texture.Height), border) { }

    public string Name { get; set; } = "";
    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Insets Border { get; } = border;

    /// <summary>The transparent margin of the rectangle, which need not be drawn.</summary>
    public Insets Padding { get; init; }

    /// <summary>How far, in units, a sliced sprite reaches beyond its rectangle: room for a shadow or a glow.</summary>
    public float Overhang { get; init; }

    public float TexelsPerUnit { get; init; } = 1f;

    /// <summary>Whether the texture's alpha is a distance field, with 0.5 on the shape's edge.</summary>
    public bool IsDistanceField { get; init; }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The texture coordinates of the bottom left corner, inside the padding.</summary>
    public Vector2 UvMin => UvAt(Padding.BottomLeft);

    public Vector2 UvMax => UvAt(Size - Padding.TopRight);

    internal Vector2 UvAt(Vector2 texel) =>
        (new Vector2(Rect.X, Rect.Y) + texel) / new Vector2(Texture.Width, Texture.Height);
}
