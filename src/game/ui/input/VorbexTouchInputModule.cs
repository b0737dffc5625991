/*
 * Handles each touch in full before the next one: it reads the record, handles press or release,
 * clears all pointers and the selection, and then moves and drags a touch that is still down. The
 * module becomes active when forced or when a finger is down.
 */
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>An input module for taps alone: it forgets every pointer after each touch, so nothing is ever dragged.</summary>
public sealed class VorbexTouchInputModule : PointerInputModule
{
    public bool forceModuleActive { get; set; }

    public bool allowActivationOnStandalone
    {
        get => forceModuleActive;
        set => forceModuleActive = value;
    }

    public override bool IsModuleSupported() => forceModuleActive || Controls.TouchSupported;

    public override bool ShouldActivateModule() =>
        base.ShouldActivateModule() && (forceModuleActive || AnyFingerDown());

    public override void DeactivateModule()
    {
        base.DeactivateModule();
        ClearPointersAndSelection();
    }

    public override void Process()
    {
        foreach (var touch in Controls.Touches)
        {
            var record = ReadTouch(touch, out var pressed, out var released);
            ProcessTouchPress(record, pressed, released);
            // The local record outlives this call, so the steps below still work on it although
            // the module has forgotten it.
            ClearPointersAndSelection();
            if (released)
                continue;
            ProcessMove(record);
            ProcessDrag(record);
        }
    }

    private static bool AnyFingerDown()
    {
        foreach (var touch in Controls.Touches)
        {
            // A touch that has ended can still be listed, so a list with entries is not proof of a
            // finger on the screen.
            if (!touch.IsOver)
                return true;
        }
        return false;
    }
}
