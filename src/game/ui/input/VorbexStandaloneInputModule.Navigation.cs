/*
 * Turns axes, buttons and keys into signals for the selected object. Process first sends the
 * update signal, then a move, then submit or cancel, and a used event stops the steps after it.
 * GetRawMoveVector merges both axis pairs and the navigation keys into one direction, and MayMove
 * limits how often a held direction is sent. The time, direction and count of the last moves are
 * the state that the repeat timing rests on.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.UI;

public sealed partial class VorbexStandaloneInputModule
{
    private const float MoveDeadZone = 0.6f;

    public bool verticalAxisInvert;
    public bool verticalAxis2Invert;
    public CustomDirectionLogic? axis1Logic;
    public CustomDirectionLogic? axis2Logic;
    public float DEADZONE = 0.25f;

    private float m_PrevActionTime;
    private Vector2 m_LastMoveVector;
    private int m_ConsecutiveMoveCount;

    /// <summary>Turns the raw values of a pair of axes into the direction to use instead.</summary>
    public delegate Vector2 CustomDirectionLogic(Vector2 axes);

    // An axis or button with no name is switched off.
    public string? horizontalAxis { get; set; } = "Horizontal";
    public string? verticalAxis { get; set; } = "Vertical";
    public string? horizontalAxis2 { get; set; }
    public string? verticalAxis2 { get; set; }
    public string? submitButton { get; set; } = "Submit";
    public string? cancelButton { get; set; } = "Cancel";

    /// <summary>The key that submits while <see cref="submitButton"/> is null.</summary>
    public Key submitButtonKC { get; set; }

    /// <summary>Begins with the keys for up, down, left and right.</summary>
    public Key[]? navigationPad { get; set; }

    public float inputActionsPerSecond { get; set; } = 10f;
    public float repeatDelay { get; set; } = 0.5f;

    /// <summary>The direction that is asked for, each component -1, 0 or 1.</summary>
    public Vector2 GetRawMoveVector()
    {
        // Pairs that pull opposite ways with equal strength cancel out; otherwise the stronger one
        // decides the sign.
        var sum =
            ReadPair(horizontalAxis, verticalAxis, verticalAxisInvert, axis1Logic)
            + ReadPair(horizontalAxis2, verticalAxis2, verticalAxis2Invert, axis2Logic);
        var move = new Vector2(MathF.Sign(sum.X), MathF.Sign(sum.Y));
        if (navigationPad is not [var up, var down, var left, var right, ..])
            return move;

        // Keys count only in the pass where they go down, and they replace the axes' value. If
        // opposite keys go down together, down beats up and right beats left.
        if (Controls.WasPressed(up))
            move.Y = 1f;
        if (Controls.WasPressed(down))
            move.Y = -1f;
        if (Controls.WasPressed(left))
            move.X = -1f;
        if (Controls.WasPressed(right))
            move.X = 1f;
        return move;
    }

    private static float RawAxis(string? name) => string.IsNullOrEmpty(name) ? 0f : Controls.RawAxis(name);

    private static bool WentDown(string? name) => !string.IsNullOrEmpty(name) && Controls.WasButtonPressed(name);

    /// <summary>
    /// Compares with zero and not with DEADZONE, so the slightest reading counts as movement.
    /// </summary>
    private bool AnyAxisMoved() =>
        RawAxis(horizontalAxis) != 0f
        || RawAxis(verticalAxis) != 0f
        || RawAxis(horizontalAxis2) != 0f
        || RawAxis(verticalAxis2) != 0f;

    private Vector2 ReadPair(string? horizontal, string? vertical, bool invert, CustomDirectionLogic? logic)
    {
        // Inversion comes first, then the custom logic, then the dead zone. The logic therefore
        // sees small raw values, but a component of its result below DEADZONE is still dropped: at
        // 0.25, 0.2 becomes 0 and 0.25 stays.
        var pair = new Vector2(RawAxis(horizontal), invert ? -RawAxis(vertical) : RawAxis(vertical));
        pair = logic?.Invoke(pair) ?? pair;
        return new Vector2(MathF.Abs(pair.X) < DEADZONE ? 0f : pair.X, MathF.Abs(pair.Y) < DEADZONE ? 0f : pair.Y);
    }

    private bool SendUpdateEventToSelectedObject()
    {
        var data = FreshEvent();
        Signals.UpdateSelected.Send(EventSystem.Selected, data);
        return data.Used;
    }

    private bool SendMoveEventToSelectedObject()
    {
        var move = FreshMoveEvent(GetRawMoveVector(), MoveDeadZone);
        if (move.Direction == MoveDirection.None)
        {
            // Letting go ends the run, so the next push counts as a first move and the long delay
            // follows it again.
            m_ConsecutiveMoveCount = 0;
            return false;
        }

        // A positive dot product means less than a quarter turn from the last move, so right and
        // then up-right belong to one run.
        var similar = Vector2.Dot(move.Vector, m_LastMoveVector) > 0f;
        if (!MayMove(similar))
            return false;

        Signals.Move.Send(EventSystem.Selected, move);
        m_ConsecutiveMoveCount = similar ? m_ConsecutiveMoveCount + 1 : 1;
        m_PrevActionTime = Clock.RealTime;
        m_LastMoveVector = move.Vector;
        return move.Used;
    }

    /// <summary>
    /// A fresh press passes at once. Otherwise a held direction waits repeatDelay after its first
    /// move and one action's length after later ones: with 0.5 and 10, the second move comes after
    /// about 0.5 s and the rest about 0.1 s apart. A turn to a new direction waits only the short
    /// time.
    /// </summary>
    private bool MayMove(bool similar)
    {
        if (WentDown(horizontalAxis) || WentDown(verticalAxis) || WentDown(horizontalAxis2) || WentDown(verticalAxis2))
            return true;
        var wait = similar && m_ConsecutiveMoveCount == 1 ? repeatDelay : 1f / inputActionsPerSecond;
        return Clock.RealTime > m_PrevActionTime + wait;
    }

    private void SendSubmitEventToSelectedObject()
    {
        var data = FreshEvent();
        if (WentDown(submitButton))
            Signals.Submit.Send(EventSystem.Selected, data);
        if (WentDown(cancelButton))
            Signals.Cancel.Send(EventSystem.Selected, data);
        // The key is read only when the name is null; an empty name switches off both.
        if (submitButton == null && Controls.WasPressed(submitButtonKC))
            Signals.Submit.Send(EventSystem.Selected, data);
    }
}
