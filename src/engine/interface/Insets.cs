using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>A width along each of the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 BottomLeft => new(Left, Bottom);
    public Vector2 TopRight => new(Right, Top);
    public Vector2 TopLeft => new(Left, Top);

    /// <summary>Left and right together, and bottom and top together.</summary>
    public Vector2 Total => BottomLeft + TopRight;
}
