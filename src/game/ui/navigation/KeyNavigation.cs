using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>
/// Lets the keys and a pad drive every screen: Space chooses the main button, the arrows, a stick or a direction pad
/// move a focus between the buttons that a click could reach, starting on the main one, and Return or a pad's A
/// presses the focused button. The input module sends the moves and presses; this keeps the focus where it can be seen.
/// </summary>
public sealed class KeyNavigation : Component
{
    // How far a stick must lean before it counts as a press of an arrow.
    private const float Lean = 0.5f;

    // Kept from scene to scene, as the player's hands are.
    private static bool keysInUse;
    private static bool wasLeaning;
    private static Vector2 lastMouse;

    private SceneObject? focusAtFrameEnd;

    static KeyNavigation() =>
        Runtime.Stopped += static () => (keysInUse, wasLeaning, lastMouse) = (false, false, default);

    private static EventSystem? Events => EventSystem.Current;

    private static bool KeysSteer =>
        UIScreenManager.instance.OrNull()?.current.OrNull() is { keysSteer: true }
        && !PopupDialog.anInstanceIsActive
        && !UIScreenManager.MessageDialogActive;

    protected override void Update()
    {
        NoteWhatIsInUse(out bool moved, out bool submitted);
        if (Controls.WasPressed(Key.Space))
            MainButton.InFront()?.Press();
        if (KeysSteer || focusAtFrameEnd is not null)
            return;

        // With nothing focused, the input module had nowhere to send this frame's move or press.
        if (moved)
            Focus(MainButton.InFront() ?? NearestTheMiddle());
        else if (submitted)
            MainButton.InFront()?.Press();
    }

    protected override void LateUpdate()
    {
        if (Events is not { } events)
            return;
        if (KeysSteer)
            events.SetSelected(null);
        else if (keysInUse && !IsFocusable(events.Selected))
            Focus(MainButton.InFront());
        focusAtFrameEnd = IsFocusable(events.Selected) ? events.Selected : null;
    }

    private static bool IsFocusable(SceneObject? target) =>
        target.OrNull()?.GetComponent<Selectable>() is { IsWithinReach: true };

    private static void Focus(Selectable? control)
    {
        if (control is not null)
            Events?.SetSelected(control.Owner);
    }

    private static Selectable? NearestTheMiddle()
    {
        (Selectable? nearest, float least) = (null, float.MaxValue);
        foreach (Selectable control in Selectable.All)
        {
            float distance = Vector2.DistanceSquared(control.RectTransform.ScreenCenter, Display.Size / 2f);
            if (distance < least && control.IsWithinReach)
                (nearest, least) = (control, distance);
        }
        return nearest;
    }

    private static void NoteWhatIsInUse(out bool moved, out bool submitted)
    {
        var lean = new Vector2(Controls.RawAxis("Horizontal"), Controls.RawAxis("Vertical"));
        bool leaning = MathF.Abs(lean.X) > Lean || MathF.Abs(lean.Y) > Lean;
        moved = leaning && !wasLeaning;
        wasLeaning = leaning;
        submitted = Controls.WasButtonPressed("Submit");

        if (moved || submitted || Controls.WasPressed(Key.Space) || Controls.WasButtonPressed("Cancel"))
            keysInUse = true;
        if (Controls.MousePosition != lastMouse || Controls.WasPressed(MouseButton.Left) || Controls.Touches.Length > 0)
            keysInUse = false;
        lastMouse = Controls.MousePosition;
    }
}
