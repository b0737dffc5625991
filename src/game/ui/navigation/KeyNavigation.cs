using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>
/// Lets the keys and a pad drive every screen: Space chooses the main button, or the focused control where there is
/// none; the arrows, a stick or a direction pad move a focus between the controls that a click could reach, starting
/// on the main button or else the first control in reading order; and Return or a pad's A presses the focused control.
/// The input module sends the moves and presses; this keeps the focus, and its one ring, where they can be seen.
/// </summary>
public sealed class KeyNavigation : Component
{
    // How far a stick must lean before it counts as a press of an arrow.
    private const float Lean = 0.5f;

    // Kept from scene to scene, as the player's hands are.
    private static bool keysInUse;
    private static bool padInUse;
    private static bool wasLeaning;
    private static Vector2 lastMouse;

    // The control that opened a screen that has just been left, which has the focus again once it can be reached.
    private static SceneObject? returnTo;

    // The newest control to have had the focus, kept while something covers it, as the fade to another screen does.
    private static SceneObject? lastFocus;

    // Another screen has been shown: what the old one covered is of no more use, and the new one starts afresh.
    private static bool screenChanged;

    // A, B, X, Y and Start.
    private static readonly Key[] PadButtons =
    [
        Key.JoystickButton0,
        Key.JoystickButton1,
        Key.JoystickButton2,
        Key.JoystickButton3,
        Key.JoystickButton7,
    ];

    // The stick's and the direction pad's own axes, which the arrows do not feed.
    private static readonly string[] PadAxes = ["X axis", "Y axis", "5th axis", "6th axis"];

    // Deep enough for a popup over an overlay over a screen.
    private const int MostCovered = 8;

    // The controls that had the focus when something was laid over them, the newest last.
    private readonly List<Selectable> covered = [];

    private SceneObject? focusAtFrameEnd;

    // A first control that the focus was put on by itself rather than by the player, who has not moved it since: as the
    // screen settles, a main button that shows later (the results' once their figures have counted up), or a control
    // that comes first once the pieces have slid into place, takes the focus from it.
    private SceneObject? standIn;

    // Sent by Space to the focused control; no handler keeps it.
    private static readonly InterfaceEvent SpacePress = new();

    static KeyNavigation()
    {
        Runtime.Stopped += static () =>
        {
            (keysInUse, padInUse, wasLeaning, lastMouse) = (false, false, false, default);
            (returnTo, lastFocus, screenChanged) = (null, null, false);
        };

        // The arrows keep to the screen in front, and reach the bar that the screens share only past its edge.
        Selectable.RegionOf = static control =>
            control.Owner.GetComponentInParent<UIScreen>()
            ?? (
                control.Owner.GetComponentInParent<PartOfCurrentScreen>() is null
                    ? null
                    : UIScreenManager.instance.OrNull()?.current.OrNull()
            );
    }

    private static EventSystem? Events => EventSystem.Current;

    /// <summary>Whether the keys or a pad, rather than the mouse, were the last to be used.</summary>
    public static bool KeysInUse => keysInUse;

    /// <summary>Which of the mouse, the keys and a pad was the last to be used.</summary>
    public static InputHand Hand =>
        !keysInUse ? InputHand.Mouse
        : padInUse ? InputHand.Pad
        : InputHand.Keys;

    private static bool KeysSteer =>
        UIScreenManager.instance.OrNull()?.current.OrNull() is { keysSteer: true }
        && !PopupDialog.anInstanceIsActive
        && !UIScreenManager.MessageDialogActive;

    protected override void Update()
    {
        NoteWhatIsInUse(out bool moved, out bool submitted);
        if (moved || submitted)
            (standIn, returnTo) = (null, null);
        if (Controls.WasPressed(Key.Space))
            PressMainOrFocused();
        if (KeysSteer || focusAtFrameEnd is not null)
            return;

        // With nothing focused, the input module had nowhere to send this frame's move or press.
        if (moved)
            Focus(FirstStop());
        else if (submitted)
            MainButton.InFront()?.Press();
    }

    /// <summary>
    /// Gives the focus back to the control that opened a screen, as the way back from it leads there; the player's own
    /// next move, or its going, forgets it.
    /// </summary>
    public static void ReturnTo(SceneObject? opener) => returnTo = opener.OrNull();

    /// <summary>
    /// Starts the focus afresh on a screen that has just been shown, on its main button or first control while the
    /// keys are in use, unless the way back leads to its opener.
    /// </summary>
    public static void ScreenChanged() => screenChanged = true;

    /// <summary>The control that has the focus, or had it until something covered it.</summary>
    public static SceneObject? LastFocus => lastFocus.OrNull();

    /// <summary>
    /// Where the first arrow puts the focus: on the main button in front, or, where there is none that the arrows may
    /// reach, on the first control in reading order of what a click could reach, the screen's own before the bar
    /// that the screens share.
    /// </summary>
    public static Selectable? FirstStop() =>
        MainButton.InFront() is { Navigation.Mode: not NavigationMode.None } main && IsInWindow(main)
            ? main
            : FirstInReadingOrder();

    // Not while it slides in from beyond the window's edge, when the order of the pieces is not yet the one they take.
    private static bool IsInWindow(Selectable control) =>
        new Rect(Vector2.Zero, Display.Size).Contains(control.RectTransform.ScreenCenter);

    private void PressMainOrFocused()
    {
        if (MainButton.InFront() is { } main)
            main.Press();
        else if (!KeysSteer && IsFocusable(focusAtFrameEnd))
            Signals.Submit.Send(focusAtFrameEnd, Fresh(SpacePress));
    }

    private static InterfaceEvent Fresh(InterfaceEvent data)
    {
        data.Used = false;
        return data;
    }

    protected override void LateUpdate()
    {
        if (Events is not { } events)
            return;
        NoteWhetherCovered(focusAtFrameEnd);
        StartAfresh(events);
        GoBackToOpener();
        if (KeysSteer)
            events.SetSelected(null);
        // Also after a click closed what lay over it: the next arrow then starts where the player left off, and not
        // on a main button beneath, such as the one that starts a run.
        else if (!IsFocusable(events.Selected))
            FocusAgain();
        // As the screen settles, a main button may show or the pieces take their places.
        else if (events.Selected == standIn && FirstStop() is { } better && better.Owner != standIn)
            FocusStandIn(better);
        // A control that something now lies over keeps no focus, nor its ring beside the one in front; it gets the
        // focus back when what covered it goes.
        if (!KeysSteer && IsOutOfReach(events.Selected))
            events.SetSelected(null);
        focusAtFrameEnd = IsFocusable(events.Selected) ? events.Selected : null;
        lastFocus = focusAtFrameEnd ?? lastFocus.OrNull();
    }

    private void GoBackToOpener()
    {
        if (!returnTo.Exists())
            returnTo = null;
        // Kept until the player moves, since the way back may take the opener out of reach for a moment as it slides.
        else if (returnTo != Events?.Selected && returnTo.GetComponent<Selectable>() is { IsWithinReach: true } opener)
        {
            Focus(opener);
            standIn = null;
        }
    }

    // A stand-in that slid out of reach for a moment, as a screen's pieces do as they slide in, stays one.
    private void FocusAgain()
    {
        if (Uncovered() is { } opener)
        {
            Focus(opener);
            if (opener.Owner != standIn)
                standIn = null;
        }
        else if (keysInUse && FirstStop() is { } first)
            FocusStandIn(first);
    }

    private void FocusStandIn(Selectable first)
    {
        Focus(first);
        standIn = first.GetComponent<MainButton>() is null ? first.Owner : null;
    }

    private void StartAfresh(EventSystem events)
    {
        if (!screenChanged)
            return;
        screenChanged = false;
        covered.Clear();
        if (returnTo is not null)
            return;
        events.SetSelected(null);
        standIn = null;
    }

    // A control that is still there but can no longer be clicked has had something laid over it, or went with the
    // screen it opened, as the top bar's cart goes while the shop shows.
    private void NoteWhetherCovered(SceneObject? focused)
    {
        // A stand-in held the place of no choice of the player's, and the first stop is found afresh.
        if (focused == standIn || focused.OrNull()?.GetComponent<Selectable>() is not { Interactable: true } control)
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

    // Also while a scroll view is bringing it into sight.
    private static bool IsFocusable(SceneObject? target) =>
        target.OrNull()?.GetComponent<Selectable>() is { IsWithinScrollingReach: true };

    private static bool IsOutOfReach(SceneObject? target) => target.Exists() && !IsFocusable(target);

    private static void Focus(Selectable? control)
    {
        if (control is not null)
            Events?.SetSelected(control.Owner);
    }

    // Top to bottom, then left to right within the topmost row: the topmost control and those beside it.
    private static Selectable? FirstInReadingOrder()
    {
        Selectable? ownFirst = FirstInReadingOrder(ownScreen: true);
        return ownFirst ?? FirstInReadingOrder(ownScreen: false);
    }

    private static Selectable? FirstInReadingOrder(bool ownScreen)
    {
        Selectable? topmost = null;
        foreach (Selectable control in Selectable.All)
        {
            if (IsStop(control, ownScreen) && (topmost is null || Top(control) > Top(topmost)))
                topmost = control;
        }
        if (topmost is null)
            return null;

        float rowFloor = topmost.ScreenBounds().Y;
        Selectable first = topmost;
        foreach (Selectable control in Selectable.All)
        {
            Rect bounds = control.ScreenBounds();
            if (IsStop(control, ownScreen) && bounds.Center.Y > rowFloor && bounds.X < first.ScreenBounds().X)
                first = control;
        }
        return first;
    }

    private static float Top(Selectable control) => control.ScreenBounds().YMax;

    private static bool IsStop(Selectable control, bool ownScreen) =>
        control.Navigation.Mode != NavigationMode.None
        && control.IsWithinReach
        && IsInWindow(control)
        && (!ownScreen || Selectable.RegionOf?.Invoke(control) is not null);

    private static bool PadIsInUse()
    {
        foreach (string axis in PadAxes)
        {
            if (MathF.Abs(Controls.RawAxis(axis)) > Lean)
                return true;
        }
        foreach (Key button in PadButtons)
        {
            if (Controls.WasPressed(button))
                return true;
        }
        return false;
    }

    private static void NoteWhatIsInUse(out bool moved, out bool submitted)
    {
        var lean = new Vector2(Controls.RawAxis("Horizontal"), Controls.RawAxis("Vertical"));
        bool leaning = MathF.Abs(lean.X) > Lean || MathF.Abs(lean.Y) > Lean;
        moved = leaning && !wasLeaning;
        wasLeaning = leaning;
        submitted = Controls.WasButtonPressed("Submit");

        if (moved || submitted || Controls.WasPressed(Key.Space) || Controls.WasButtonPressed("Cancel"))
            (keysInUse, padInUse) = (true, PadIsInUse());
        if (Controls.MousePosition != lastMouse || Controls.WasPressed(MouseButton.Left) || Controls.Touches.Length > 0)
            (keysInUse, returnTo) = (false, null);
        lastMouse = Controls.MousePosition;
    }
}
