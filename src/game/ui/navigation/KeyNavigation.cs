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

    // Deep enough for a popup over an overlay over a screen.
    private const int MostCovered = 8;

    // The controls that had the focus when something was laid over them, the newest last.
    private readonly List<Selectable> covered = [];

    private SceneObject? focusAtFrameEnd;

    static KeyNavigation()
    {
        Runtime.Stopped += static () => (keysInUse, wasLeaning, lastMouse) = (false, false, default);

        // The arrows keep to the screen in front, and reach the bar that the screens share only past its edge.
        Selectable.RegionOf = static control => control.Owner.GetComponentInParent<UIScreen>();
    }

    private static EventSystem? Events => EventSystem.Current;

    /// <summary>Whether the keys or a pad, rather than the mouse, were the last to be used.</summary>
    public static bool KeysInUse => keysInUse;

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
        NoteWhetherCovered(focusAtFrameEnd);
        if (KeysSteer)
            events.SetSelected(null);
        // Also after a click closed what lay over it: the next arrow then starts where the player left off, and not
        // on a main button beneath, such as the one that starts a run.
        else if (!IsFocusable(events.Selected))
            Focus(Uncovered() ?? (keysInUse ? MainButton.InFront() : null));
        focusAtFrameEnd = IsFocusable(events.Selected) ? events.Selected : null;
    }

    // A control that is still there but can no longer be clicked has had something laid over it, or went with the
    // screen it opened, as the top bar's cart goes while the shop shows.
    private void NoteWhetherCovered(SceneObject? focused)
    {
        if (focused.OrNull()?.GetComponent<Selectable>() is not { Interactable: true } control)
            return;
        if (control.IsWithinScrollingReach || covered.Contains(control))
            return;
        if (covered.Count == MostCovered)
            covered.RemoveAt(0);
        covered.Add(control);
    }

    // When what lay over it goes, the focus goes back where it was rather than to the main button beneath: to the
    // newest that can be clicked again, forgetting those laid over it, which went with what covered it.
    private Selectable? Uncovered()
    {
        covered.RemoveAll(static control => !control.Exists());
        int newest = covered.FindLastIndex(static control => control.IsWithinReach);
        if (newest < 0)
            return null;
        Selectable control = covered[newest];
        covered.RemoveRange(newest, covered.Count - newest);
        return control;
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
