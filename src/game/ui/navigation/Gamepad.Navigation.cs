/*
 * Keeps a starting button for the present screen and a stack of earlier ones, and hands the input
 * module the axes and keys of the current device. Setting a starting button selects it at once if
 * a gamepad is in use, and raises bHighlightSelected so that KeepSomethingSelected selects and
 * highlights it on an update when it is usable. While a device is current, that method also
 * restores a lost selection; when there is none, DisableInputModule clears the module's bindings
 * once. Update decides which of these runs.
 */
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

// Where navigation starts on each screen and popup, and the set-up of the input module for the device in use.
public sealed partial class Gamepad
{
    private const float GAMEPAD_POLL_TIME = 1f;
    private const float DeadZone = 0.25f;

    private readonly Stack<Selectable?> firstSelectedButtonForNavigationStack = [];
    private Selectable? firstSelectedButtonForNavigation;
    private VorbexStandaloneInputModule? inputModule;
    private float nextGamepadCheck;
    private bool bHighlightSelected;
    private bool bAlreadyDisabledInputModule;

    public static SceneObject? GetCurrentlySelected() => instance is null ? null : EventSystem.Current?.Selected;

    public static void SetCurrentlySelected(Selectable? button)
    {
        if (UsingGamepad())
            button.OrNull()?.Select();
    }

    public static Selectable? GetFirstButtonForNavigation() => instance?.firstSelectedButtonForNavigation;

    public static void SetFirstButtonForNavigation(Selectable? button)
    {
        if (instance is null)
            return;
        (instance.firstSelectedButtonForNavigation, instance.bHighlightSelected) = (button, true);
        SetCurrentlySelected(button);
    }

    public static void PushFirstButtonForNavigation(Selectable? button)
    {
        // The old button has to be saved before SetFirstButtonForNavigation overwrites it; null is
        // pushed too, so that each pop still matches its push.
        instance?.firstSelectedButtonForNavigationStack.Push(GetFirstButtonForNavigation());
        SetFirstButtonForNavigation(button);
    }

    public static void PopFirstButtonForNavigation()
    {
        if (instance is not null && instance.firstSelectedButtonForNavigationStack.TryPop(out Selectable? button))
            SetFirstButtonForNavigation(button);
    }

    /// <summary>Chains the active buttons from left to right, keeping their links up and down.</summary>
    public static void LinkButtonsHorizontally(params Selectable[] buttons)
    {
        if (instance is null)
            return;
        // Buttons at the same x collapse to the first one given, so two stacked buttons yield one
        // link.
        Selectable[] row =
        [
            .. buttons
                .Where(button => button.Owner.ActiveInHierarchy)
                .DistinctBy(button => button.Transform.Position.X)
                .OrderBy(button => button.Transform.Position.X),
        ];
        foreach ((int i, Selectable button) in row.Index())
        {
            // ElementAtOrDefault gives null at -1 and past the end, so the row's ends have no
            // neighbour and the chain does not wrap.
            button.Navigation = button.Navigation with
            {
                Mode = NavigationMode.Explicit,
                Left = row.ElementAtOrDefault(i - 1),
                Right = row.ElementAtOrDefault(i + 1),
            };
        }
    }

    private static bool IsUsable(Selectable? button) => button is { IsRunning: true, Interactable: true };

    private static void Configure(VorbexStandaloneInputModule module, InputDevice device)
    {
        if (device.axisMapping is { } axes)
        {
            (module.horizontalAxis, module.verticalAxis) = (axes[(int)Axis.L_JOYSTICK_X], axes[(int)Axis.L_JOYSTICK_Y]);
            (module.horizontalAxis2, module.verticalAxis2) = (axes[(int)Axis.D_PAD_X], axes[(int)Axis.D_PAD_Y]);
        }
        // Both inversions are read from the current device rather than from the parameter, so the
        // device passed in has to be current already.
        module.verticalAxisInvert = GetAxisInversion(Axis.L_JOYSTICK_Y);
        module.verticalAxis2Invert = GetAxisInversion(Axis.D_PAD_Y);
        // A remote passes its whole key table, as its arrows are keys; for a controller this is
        // null and the D-pad axes serve.
        module.navigationPad = DirectionPadIsButtons(device.keyMapping) ? device.keyMapping : null;
        (module.axis1Logic, module.axis2Logic) = (device.axisLogic1, device.axisLogic2);
        if (KeyOf(Button.ACTION) is { } action)
            (module.submitButton, module.submitButtonKC) = (null, action);
    }

    private void LookForInputModule()
    {
        if (EventSystem.Current is not { } events || Clock.RealTime <= nextGamepadCheck + GAMEPAD_POLL_TIME)
            return;
        nextGamepadCheck = Clock.RealTime + GAMEPAD_POLL_TIME;
        // Forced, since a module just found has not been cleared even if the flag was raised for
        // an earlier one.
        if (events.TryGetComponent(out inputModule))
            DisableInputModule(inputModule, force: true);
    }

    private void KeepSomethingSelected(VorbexStandaloneInputModule module)
    {
        // A module that was switched off gets its highlight again when it comes back on, so this
        // has to be read before Enabled is set.
        bHighlightSelected |= !module.Enabled;
        module.Enabled = true;
        module.DisableMouse();

        bool selectionIsLost = !IsUsable(GetCurrentlySelected().OrNull()?.GetComponent<Selectable>());
        if (!(selectionIsLost || bHighlightSelected) || !IsUsable(firstSelectedButtonForNavigation))
            return;
        SetCurrentlySelected(firstSelectedButtonForNavigation);
        module.HighlightSelected();
        bHighlightSelected = false;
    }

    private void DisableInputModule(VorbexStandaloneInputModule module, bool force)
    {
        if (bAlreadyDisabledInputModule && !force)
            return;
        bAlreadyDisabledInputModule = true;
        module.horizontalAxis = module.verticalAxis = module.horizontalAxis2 = module.verticalAxis2 = null;
        module.verticalAxisInvert = module.verticalAxis2Invert = false;
        module.axis1Logic = module.axis2Logic = null;
        module.navigationPad = null;
        module.DEADZONE = DeadZone;

        if (GetCurrentlySelected().OrNull() is not { } selected)
            return;
        selected.GetComponent<IDeselectHandler>()?.OnDeselect(null);
        module.DisableMouse();
    }
}
