/*
 * Each update looks for the input module if it is missing, lets a device with input become
 * current, and then either clears the module or keeps something selected and configures it for a
 * changed device. The static queries translate a logical button or axis through the current tables
 * and ask Controls for its state. Create needs Global.instance to exist, and the buttons have no
 * key mapping until the first Update has chosen one.
 */
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;

namespace Brantox.UI;

/// <summary>
/// Works out which gamepad or remote the player is using and reads it by logical buttons and axes. Until it is
/// created, every question is answered as if there were none.
/// </summary>
public sealed partial class Gamepad : Component
{
    public static Gamepad? instance;

    private readonly Dictionary<string, InputDevice> previousDevices = [];
    private InputDevice? currentDevice;
    private Key[]? currentKeyMapping;

    public string? currentDeviceName => currentDevice?.name;

    public static void Create() => instance = Global.instance.Owner.AddComponent<Gamepad>();

    public static bool UsingGamepad() => instance?.currentDevice is not null;

    public static bool GetButton(Button b) => KeyOf(b) is { } key && Controls.IsHeld(key);

    public static bool GetButtonDown(Button b) => KeyOf(b) is { } key && Controls.WasPressed(key);

    public static bool GetButtonUp(Button b) => KeyOf(b) is { } key && Controls.WasReleased(key);

    public static float GetAxis(Axis a)
    {
        // A device without axis names, such as a remote, still answers for the direction pad: LEFT
        // held alone gives -1 on D_PAD_X, while the joystick axes give 0.
        float value =
            instance?.currentDevice?.axisMapping is { } names ? Controls.Axis(names[(int)a])
            : a == Axis.D_PAD_X ? Lean(Button.LEFT, Button.RIGHT)
            : a == Axis.D_PAD_Y ? Lean(Button.DOWN, Button.UP)
            : 0f;
        return GetAxisInversion(a) ? -value : value;
    }

    /// <summary>
    /// Vertical axes have the odd numbers 1, 3 and 5, which halve to the flags at 0, 1 and 2;
    /// horizontal axes are never inverted.
    /// </summary>
    public static bool GetAxisInversion(Axis a) =>
        int.IsOddInteger((int)a) && instance?.currentDevice?.axisInversionMapping?[(int)a / 2] == true;

    protected override void Update()
    {
        // Taken before ChooseDevice can change it, and null while there is no module, so that a
        // module found this frame is configured even for an unchanged device.
        InputDevice? previous = inputModule.Exists() ? currentDevice : null;
        if (!inputModule.Exists())
            LookForInputModule();
        ChooseDevice();

        if (!inputModule.Exists())
            return;
        if (currentDevice is null)
        {
            DisableInputModule(inputModule, force: false);
            return;
        }
        KeepSomethingSelected(inputModule);
        if (currentDevice.name != previous?.name)
            Configure(inputModule, currentDevice);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static Key? KeyOf(Button button) =>
        instance?.currentKeyMapping?[(int)button] is { } key and not BUTTON_NOT_BOUND ? key : null;

    private static float Lean(Button negative, Button positive) =>
        (GetButton(positive) ? 1f : 0f) - (GetButton(negative) ? 1f : 0f);

    // The last device with input wins; a finger or the back key returns the game to touch.
    private void ChooseDevice()
    {
        if (Global.UsingAndroidTV())
            SwitchIfInUse(BuiltInRemote);
        // Comes after the built-in remote, so a joystick with input in the same frame replaces it,
        // and a later joystick replaces an earlier one.
        for (int i = 0; i < Controls.JoystickNames.Count; i++)
        {
            string name = Controls.JoystickNames[i];
            if (name.Length == 0)
                continue;
            if (!previousDevices.TryGetValue(name, out InputDevice? device))
                previousDevices[name] = device = Classify(name);
            SwitchIfInUse(device);
        }

        if (Controls.Touches.Length > 0 || Controls.IsHeld(Key.Escape))
            currentDevice = null;
        currentKeyMapping = currentDevice is null ? keyMappingsAndroid : currentDevice.keyMapping;
    }

    private void SwitchIfInUse(InputDevice device)
    {
        // Lowering the flag lets DisableInputModule clear the module again once this device is
        // dropped; a device without input changes nothing.
        if (device.HasInput)
            (currentDevice, bAlreadyDisabledInputModule) = (device, false);
    }
}
