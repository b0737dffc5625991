namespace Brantox.Content.Screens;

/// <summary>The point of its parent that a piece holds on to when the window changes shape.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
