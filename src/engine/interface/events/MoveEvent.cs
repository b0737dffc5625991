/*
 * Reduces a direction vector to one of four steps in an event object that can be aimed again for
 * each use, so its values hold only until the next Aim.
 */
using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>A step of navigation.</summary>
public sealed class MoveEvent : InterfaceEvent
{
    public Vector2 Vector { get; private set; }
    public MoveDirection Direction { get; private set; }

    internal MoveEvent Aim(Vector2 vector, float deadZone)
    {
        (Vector, Used) = (vector, false);
        // Equal lengths count as vertical: (0.5, 0.5) gives Up.
        Direction =
            vector.Length() < deadZone ? MoveDirection.None
            : MathF.Abs(vector.X) > MathF.Abs(vector.Y) ? (vector.X > 0f ? MoveDirection.Right : MoveDirection.Left)
            : (vector.Y > 0f ? MoveDirection.Up : MoveDirection.Down);
        return this;
    }
}
