/*
 * Runs one input pass at a time for navigation, touch and mouse. Process sends navigation signals
 * first, then handles touches, and reads the mouse only when no touch is listed. Each pointer
 * record goes through press or release, then hover, then drag, and the selection is cleared on
 * release. On desktop systems, passes are skipped while the window lacks focus.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>The input module for touch, mouse, keys, pads and remotes. Nothing stays selected after a tap or click.</summary>
public sealed partial class VorbexStandaloneInputModule : PointerInputModule
{
    /// <summary>
    /// The constructor sets this, so it holds the module that was built last.
    /// </summary>
    public static VorbexStandaloneInputModule? current;

    /// <summary>The screen density at which the drag threshold is used as it stands.</summary>
    public float dragThresholdScaleDpi = 160f;

    public bool bMouseDisabled;

    public VorbexStandaloneInputModule() => current = this;

    public enum InputMode
    {
        Mouse = 0,
        Buttons = 1,
    }

    public InputMode inputMode => InputMode.Mouse;

    public bool forceModuleActive { get; set; }

    public bool allowActivationOnMobileDevice
    {
        get => forceModuleActive;
        set => forceModuleActive = value;
    }

    /// <summary>The object that was under the mouse at its last pass.</summary>
    public SceneObject? focusedObject { get; private set; }

    /// <summary>
    /// Lost focus matters only on Linux, Windows and macOS; elsewhere input goes on.
    /// </summary>
    private bool IsOutOfFocus => !EventSystem.HasFocus && ShouldIgnoreEventsOnNoFocus();

    public bool ShouldIgnoreEventsOnNoFocus() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    public bool ForceAutoSelect() => false;

    public override bool IsModuleSupported() => forceModuleActive || Controls.MousePresent || Controls.TouchSupported;

    public override bool ShouldActivateModule() => base.ShouldActivateModule() && (forceModuleActive || AnyAxisMoved());

    public override void ActivateModule()
    {
        if (IsOutOfFocus)
            return;
        base.ActivateModule();
        // Keeps a selection that already exists and falls back to the first object only when there
        // is none.
        EventSystem.SetSelected(EventSystem.Selected ?? EventSystem.FirstSelected);
    }

    public override void DeactivateModule()
    {
        base.DeactivateModule();
        ClearPointersAndSelection();
    }

    public override void Process()
    {
        if (IsOutOfFocus)
            return;

        var used = SendUpdateEventToSelectedObject();
        // Submit and cancel are left out when the selected object has used the update or the move,
        // so one pass does not both move and submit.
        if (EventSystem.SendsNavigationEvents && !used && !SendMoveEventToSelectedObject())
            SendSubmitEventToSelectedObject();

        if (!ProcessTouchEvents() && Controls.MousePresent)
            ProcessMouseEvent();
    }

    public void DisableMouse()
    {
        bMouseDisabled = true;
        DeselectMouse();
    }

    public void EnableMouse() => bMouseDisabled = false;

    public void DeselectMouse() => DropRecords();

    public void HighlightSelected() => Signals.Select.Send(EventSystem.Selected, null);

    public void ProcessMouseEvent()
    {
        if (bMouseDisabled)
            return;
        var (left, right, middle) = ReadMouse();
        // Not updated while the mouse is disabled, so the last object stays here.
        focusedObject = left.Hit;

        ProcessMousePress(left);
        // Only the left record is hovered and scrolled; the other buttons need just press and
        // drag.
        ProcessMove(left);
        ProcessDrag(left);
        ProcessMousePress(right);
        ProcessDrag(right);
        ProcessMousePress(middle);
        ProcessDrag(middle);

        if (left.ScrollDelta != Vector2.Zero)
            Signals.Scroll.Bubble(left.Hit, left);
    }

    protected override void Start()
    {
        var threshold = EventSystem.DragThreshold;
        // Scales the threshold with density but never lowers it: 10 pixels become 20 at 320 dpi,
        // and stay 10 at 96 dpi, where the scaled value would be 6.
        EventSystem.DragThreshold = Math.Max(threshold, (int)(Display.Dpi / dragThresholdScaleDpi * threshold));
    }

    private bool ProcessTouchEvents()
    {
        foreach (var touch in Controls.Touches)
        {
            if (touch.IsIndirect)
                continue;
            var record = ReadTouch(touch, out var pressed, out var released);
            ProcessTouchPress(record, pressed, released);
            if (released)
            {
                // The release has been handled by now, so the record can go. Skipping the rest
                // keeps a finished touch from hovering or dragging.
                Drop(record);
                EventSystem.SetSelected(null);
                continue;
            }
            ProcessMove(record);
            ProcessDrag(record);
        }
        // Indirect touches are skipped above but still count here, so they too keep the mouse from
        // being read.
        return Controls.Touches.Length > 0;
    }

    private void ProcessMousePress(PointerEvent record)
    {
        if (Controls.WasPressed(record.Button))
            Press(record);

        // A button that was let go while the window lacked focus ends its press late, and clicks nothing.
        var missedRelease = !Controls.IsHeld(record.Button) && (record.Pressed ?? record.DragTarget) != null;
        if (!Controls.WasReleased(record.Button) && !missedRelease)
            return;

        // Must come before Release, which gets the record with its click already ruled out if the
        // real release was missed.
        record.EligibleForClick &= Controls.WasReleased(record.Button);
        Release(record);

        // Hover belongs to the left button's record: no later pass would end one begun for another button.
        if (record.Button == MouseButton.Left && record.Hit != record.Entered)
        {
            // Hover is ended on the old object before it begins on the one now under the pointer.
            Hover(record, null);
            Hover(record, record.Hit);
        }
        EventSystem.SetSelected(null);
    }
}
