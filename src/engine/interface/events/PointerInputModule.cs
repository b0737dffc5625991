/*
 * Keeps the state of each pointer from frame to frame and turns its changes into signals. A
 * derived module first reads a record with ReadTouch or ReadMouse, then hands it to the press,
 * move and drag steps, which work from the Hit, Position and Delta just read. Press chooses who
 * gets the click and the drag, ProcessDrag and Release act on that choice, and Release clears it.
 * A record lives until it is dropped, which lets repeated presses be counted.
 */
using System.Numerics;
using Brantox.Engine.Input;

namespace Brantox.Engine.Interface;

/// <summary>An input module that keeps a record for each pointer and knows hovering, pressing and dragging.</summary>
public abstract class PointerInputModule : InputModule
{
    private const float MultipleClickSeconds = 0.3f;

    private readonly List<PointerEvent> records = [];

    protected IReadOnlyList<PointerEvent> Records => records;

    public override string ToString() => string.Join('\n', records.Select(record => $"{record.Id}: {record}"));

    /// <summary>A finger's record, brought up to date. A finger that had none counts as pressed.</summary>
    protected PointerEvent ReadTouch(Touch touch, out bool pressed, out bool released)
    {
        var record = Find(touch.FingerId);
        pressed = record == null || touch.Phase == TouchPhase.Began;
        released = touch.IsOver;
        record ??= Add(new PointerEvent(touch.FingerId));
        // A new record has no earlier position to measure from, so a press starts with no
        // movement.
        record.Delta = pressed ? Vector2.Zero : touch.Position - record.Position;
        record.Position = touch.Position;
        // A cancelled touch hits nothing, so its release cannot click a pressed object or drop
        // onto one.
        record.Hit = touch.Phase == TouchPhase.Canceled ? null : EventSystem.Raycast(touch.Position);
        return record;
    }

    /// <summary>The records of the three mouse buttons, brought up to date with one ray cast.</summary>
    protected (PointerEvent Left, PointerEvent Right, PointerEvent Middle) ReadMouse()
    {
        var hit = EventSystem.Raycast(Controls.MousePosition);
        return (Read(MouseButton.Left, hit), Read(MouseButton.Right, hit), Read(MouseButton.Middle, hit));
    }

    protected void Drop(PointerEvent record) => records.Remove(record);

    /// <summary>Lets every pointer leave what it is over, and forgets them all.</summary>
    protected void DropRecords()
    {
        // Hovering ends before the list is cleared, because only the records know which objects
        // still await an exit.
        for (var i = 0; i < records.Count; i++)
            Hover(records[i], null);
        records.Clear();
    }

    protected void ClearPointersAndSelection()
    {
        DropRecords();
        EventSystem.SetSelected(null);
    }

    /// <summary>Sends exits and enters so that the pointer is over <paramref name="target"/> and its ancestors.</summary>
    protected static void Hover(PointerEvent record, SceneObject? target)
    {
        if (record.Entered == target)
            return;
        record.Entered = target;
        // Runs backwards because entries are removed on the way. Ancestors shared with the new
        // target stay: moving from one button to its sibling in a panel exits the first button but
        // not the panel.
        for (var i = record.Hovered.Count - 1; i >= 0; i--)
        {
            var hovered = record.Hovered[i];
            if (target.Exists() && hovered.Exists() && target.Transform.IsChildOf(hovered.Transform))
                continue;
            record.Hovered.RemoveAt(i);
            Signals.PointerExit.Send(hovered, record);
        }
        // Climbs from the target to the root, so the innermost object hears its enter first, and
        // those kept above are skipped.
        for (var step = target.Exists() ? target.Transform : null; step != null; step = step.Parent)
        {
            if (record.Hovered.Contains(step.Owner))
                continue;
            record.Hovered.Add(step.Owner);
            Signals.PointerEnter.Send(step.Owner, record);
        }
    }

    /// <summary>A finger has no hover of its own: it enters as it lands and exits as it lifts.</summary>
    protected void ProcessTouchPress(PointerEvent record, bool pressed, bool released)
    {
        if (pressed)
        {
            Hover(record, record.Hit);
            Press(record);
        }
        if (released)
        {
            // The release needs the hit and comes before the exits, so a click arrives while the
            // object is still hovered.
            Release(record);
            Hover(record, null);
        }
    }

    protected void Press(PointerEvent record)
    {
        var hit = record.Hit;
        (record.EligibleForClick, record.UseDragThreshold, record.Dragging) = (true, true, false);
        (record.Delta, record.PressPosition, record.PressHit) = (Vector2.Zero, record.Position, hit);
        // Pressing within the selected object keeps the selection; pressing elsewhere clears it.
        // This comes before PointerDown, so that a selection made by its handler survives.
        if (Signals.Select.HandlerAbove(hit) != EventSystem.Selected)
            EventSystem.SetSelected(null);

        // An object that handles only clicks is still taken as pressed, or Release would have
        // nothing to match its click against.
        var pressed = Signals.PointerDown.Bubble(hit, record) ?? Signals.PointerClick.HandlerAbove(hit);
        // The gap is measured from the previous press, not the first: presses on one object at
        // 1.0, 1.2 and 1.4 seconds count 1, 2 and 3.
        var isRepeat = pressed == record.LastPressed && Clock.RealTime - record.ClickTime < MultipleClickSeconds;
        (record.ClickCount, record.ClickTime) = (isRepeat ? record.ClickCount + 1 : 1, Clock.RealTime);
        record.Pressed = record.LastPressed = pressed;

        // The drag may belong to an ancestor of the pressed object, such as the list around a
        // button. The threshold was switched on above, so a PotentialDrag handler can switch it
        // off for this press.
        record.DragTarget = Signals.Drag.HandlerAbove(hit);
        Signals.PotentialDrag.Send(record.DragTarget, record);
    }

    protected static void Release(PointerEvent record)
    {
        var wasDragged = record.DragTarget != null && record.Dragging;
        Signals.PointerUp.Send(record.Pressed, record);
        // A click needs the release to be over the object that took the press, though not over the
        // same graphic. Otherwise a finished drag is offered to whatever lies under the pointer.
        if (record.EligibleForClick && record.Pressed == Signals.PointerClick.HandlerAbove(record.Hit))
            Signals.PointerClick.Send(record.Pressed, record);
        else if (wasDragged)
            Signals.Drop.Bubble(record.Hit, record);
        (record.EligibleForClick, record.Pressed) = (false, null);

        // EndDrag follows Drop, and the drag fields are cleared last, so that handlers of both can
        // still read DragTarget.
        if (wasDragged)
            Signals.EndDrag.Send(record.DragTarget, record);
        (record.Dragging, record.DragTarget) = (false, null);
    }

    protected static void ProcessMove(PointerEvent record) => Hover(record, record.Hit);

    protected void ProcessDrag(PointerEvent record)
    {
        if (record.DragTarget == null || record.Delta == Vector2.Zero)
            return;
        if (!record.Dragging)
        {
            // Travel is the straight distance from the press, so a slow drag also passes the
            // threshold in the end. Once Dragging is set, the threshold is not checked again.
            var travel = Vector2.Distance(record.PressPosition, record.Position);
            if (record.UseDragThreshold && travel < EventSystem.DragThreshold)
                return;
            Signals.BeginDrag.Send(record.DragTarget, record);
            record.Dragging = true;
        }

        // Dragging a list by one of its buttons lets go of the button.
        if (record.Pressed != record.DragTarget)
        {
            Signals.PointerUp.Send(record.Pressed, record);
            (record.EligibleForClick, record.Pressed) = (false, null);
        }
        Signals.Drag.Send(record.DragTarget, record);
    }

    private PointerEvent Read(MouseButton button, SceneObject? hit)
    {
        // Button values from zero up map to -1 and below, for example 2 to -3, which keeps them
        // apart from finger ids.
        var id = -1 - (int)button;
        // A new record starts at the mouse's position, which makes its first Delta zero.
        var record = Find(id) ?? Add(new PointerEvent(id) { Button = button, Position = Controls.MousePosition });
        record.Delta = Controls.MousePosition - record.Position;
        (record.Position, record.ScrollDelta, record.Hit) = (Controls.MousePosition, Controls.ScrollDelta, hit);
        return record;
    }

    private PointerEvent? Find(int id)
    {
        foreach (var record in records)
        {
            if (record.Id == id)
                return record;
        }
        return null;
    }

    private PointerEvent Add(PointerEvent record)
    {
        records.Add(record);
        return record;
    }
}
