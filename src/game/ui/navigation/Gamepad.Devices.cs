/*
 * Turns a joystick's name into a device record that holds the keys and axis names behind the
 * logical buttons and axes. Classify picks the remote's or the controller's tables, and
 * ChooseDevice keeps its result and relies on HasInput to tell whether the device is active. The
 * tables are indexed by the integer values of Button and Axis, so an enum member and its table
 * entries have to move together.
 */
using Brantox.Engine.Input;

namespace Brantox.UI;

// The devices that can be in use, and what their keys and axes mean.
public sealed partial class Gamepad
{
    /// <summary>
    /// Holds the place of a logical button that has no key; KeyOf turns it into null, so such a
    /// button never reads as held.
    /// </summary>
    public const Key BUTTON_NOT_BOUND = (Key)316;

    private const Key Unbound = BUTTON_NOT_BOUND;

    /// <summary>
    /// In force while no device is current: only BACK and MENU have keys.
    /// </summary>
    private static readonly Key[] keyMappingsAndroid =
    [
        Unbound,
        Unbound,
        Unbound,
        Unbound,
        Unbound,
        Key.Escape,
        Unbound,
        Key.Menu,
        Unbound,
    ];

    private static readonly Key[] keyMappingsAndroidRemote =
    [
        Key.UpArrow,
        Key.DownArrow,
        Key.LeftArrow,
        Key.RightArrow,
        Key.KeypadEnter,
        Key.Escape,
        Unbound,
        Key.Menu,
        Unbound,
    ];

    private static readonly Key[] keyMappingsAndroidController =
    [
        Unbound,
        Unbound,
        Unbound,
        Unbound,
        Key.JoystickButton0,
        Key.JoystickButton1,
        Key.JoystickButton3,
        Key.Menu,
        Key.JoystickButton2,
    ];

    private static readonly string[] axisMappingsAndroidController =
    [
        "X axis",
        "Y axis",
        "3rd axis",
        "4th axis",
        "5th axis",
        "6th axis",
    ];

    /// <summary>
    /// One flag for each vertical axis, found at the axis number halved: R_JOYSTICK_Y is 3, so its
    /// flag is at 1.
    /// </summary>
    private static readonly bool[] axisInversionMappingsAndroidController = [true, true, true];

    private static readonly string[] RemoteNames =
    [
        "Google Nexus Player Remote",
        "Android TV Remote",
        "Amazon Fire TV Remote",
    ];

    /// <summary>
    /// Has to stay below keyMappingsAndroidRemote, because static fields are initialised in textual
    /// order and MapRemote would otherwise store a null mapping.
    /// </summary>
    private static readonly InputDevice BuiltInRemote = MapRemote(new InputDevice("remote"));

    /// <summary>The logical buttons, in the order of a key mapping.</summary>
    public enum Button
    {
        UP,
        DOWN,
        LEFT,
        RIGHT,
        ACTION,
        BACK,
        CAMERA,
        MENU,
        SCREENSHOT,
        COUNT,
    }

    /// <summary>The logical axes, in the order of an axis mapping.</summary>
    public enum Axis
    {
        L_JOYSTICK_X,
        L_JOYSTICK_Y,
        R_JOYSTICK_X,
        R_JOYSTICK_Y,
        D_PAD_X,
        D_PAD_Y,
        COUNT,
    }

    public static InputDevice MapRemote(InputDevice device) => device with { keyMapping = keyMappingsAndroidRemote };

    public static InputDevice MapController(InputDevice device) =>
        device with
        {
            axisMapping = axisMappingsAndroidController,
            axisInversionMapping = axisInversionMappingsAndroidController,
            keyMapping = keyMappingsAndroidController,
        };

    public static InputDevice ClearMappings(InputDevice device) => new(device.name);

    /// <summary>
    /// Searches only the entries for UP to RIGHT, 0 to 3: the remote's four arrow keys pass, while
    /// a single unbound entry fails.
    /// </summary>
    private static bool DirectionPadIsButtons(Key[]? mapping) =>
        mapping is not null && Array.IndexOf(mapping, Unbound, 0, (int)Button.RIGHT + 1) < 0;

    private static InputDevice Classify(string joystickName)
    {
        var device = new InputDevice(joystickName.ToLowerInvariant());
        return RemoteNames.Any(remote => device.name.Contains(remote, StringComparison.OrdinalIgnoreCase))
            ? MapRemote(device)
            : MapController(device);
    }

    /// <summary>A controller or a remote. Only vertical axes have an inversion flag.</summary>
    public sealed record InputDevice(
        string name,
        string[]? axisMapping = null,
        bool[]? axisInversionMapping = null,
        Key[]? keyMapping = null,
        VorbexStandaloneInputModule.CustomDirectionLogic? axisLogic1 = null,
        VorbexStandaloneInputModule.CustomDirectionLogic? axisLogic2 = null
    )
    {
        private const float AxisInUse = 0.5f;

        /// <summary>
        /// A missing table counts as no input. An axis has to pass 0.5 either way, so a slightly
        /// leaning stick does not take over.
        /// </summary>
        public bool HasInput =>
            Array.Exists(keyMapping ?? [], static key => key != Unbound && Controls.IsHeld(key))
            || Array.Exists(axisMapping ?? [], static axis => MathF.Abs(Controls.Axis(axis)) > AxisInUse);
    }
}
