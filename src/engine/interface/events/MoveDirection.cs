namespace Brantox.Engine.Interface;

/// <summary>The direction of a step of navigation.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
