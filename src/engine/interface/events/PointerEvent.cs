using System.Numerics;
using Brantox.Engine.Input;

namespace Brantox.Engine.Interface;

/// <summary>The running record of one finger or mouse button. Positions are screen pixels.</summary>
public sealed class PointerEvent(int id) : InterfaceEvent
{
    /// <summary>A finger's id, or a negative number for a mouse button.</summary>
    public int Id { get; } = id;

    public MouseButton Button { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 ScrollDelta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The graphic's object under the pointer now.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The graphic's object that was under the pointer at the press.</summary>
    public SceneObject? PressHit { get; set; }

    public SceneObject? Entered { get; set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed { get; set; }

    public SceneObject? LastPressed { get; set; }
    public SceneObject? DragTarget { get; set; }
    public int ClickCount { get; set; }
    public float ClickTime { get; set; }
    public bool EligibleForClick { get; set; }
    public bool Dragging { get; set; }
    public bool UseDragThreshold { get; set; }

    /// <summary>The entered object and its ancestors: all that have heard an enter and not yet an exit.</summary>
    internal List<SceneObject> Hovered { get; } = [];

    public override string ToString() =>
        $"at {Position}, over {Hit?.Name}, pressed {Pressed?.Name}, dragging {Dragging}";
}
