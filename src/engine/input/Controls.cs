using System.Numerics;
using System.Runtime.InteropServices;

namespace Brantox.Engine.Input;

/// <summary>What the player is doing in this frame with keys, mouse, fingers and pads.</summary>
public static partial class Controls
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly Switch[] Keys = new Switch[(int)AllKeys.Max() + 1];
    private static readonly Switch[] MouseButtons = new Switch[Enum.GetValues<MouseButton>().Length];
    private static readonly float[] PadAxes = new float[Enum.GetValues<PadAxis>().Length];
    private static readonly float[] SmoothedKeyAxes = new float[InputConfiguration.Axes.Length];
    private static readonly List<Touch> CurrentTouches = [];
    private static bool covered;

    /// <summary>
    /// Something that lies over the whole game. It is called as each frame starts and alone may read that frame's input.
    /// </summary>
    public static Action? Cover { get; set; }

    /// <summary>In screen pixels, y up.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches of the wheel in this frame; up is positive.</summary>
    public static Vector2 ScrollDelta { get; private set; }

    public static ReadOnlySpan<Touch> Touches => covered ? [] : CollectionsMarshal.AsSpan(CurrentTouches);

    public static bool MousePresent { get; set; } = true;

    public static bool TouchSupported { get; set; }

    public static IReadOnlyList<string> JoystickNames { get; private set; } = [];

    public static bool IsHeld(Key key) => !covered && Keys[(int)key].Held;

    public static bool WasPressed(Key key) => !covered && Keys[(int)key].Pressed;

    public static bool WasReleased(Key key) => !covered && Keys[(int)key].Released;

    public static bool IsHeld(MouseButton button) => !covered && MouseButtons[(int)button].Held;

    public static bool WasPressed(MouseButton button) => !covered && MouseButtons[(int)button].Pressed;

    public static bool WasReleased(MouseButton button) => !covered && MouseButtons[(int)button].Released;

    /// <summary>A named axis from -1 to 1, with keys counting fully at once.</summary>
    public static float RawAxis(string name)
    {
        var binding = InputConfiguration.Axes[IndexOfAxis(name)];
        return Stronger(KeyValue(binding), PadValue(binding));
    }

    /// <summary>A named axis from -1 to 1, with keys easing in and out.</summary>
    public static float Axis(string name)
    {
        var index = IndexOfAxis(name);
        return Stronger(SmoothedKeyAxes[index], PadValue(InputConfiguration.Axes[index]));
    }

    /// <summary>Whether a key of the named axis or virtual button went down in this frame.</summary>
    public static bool WasButtonPressed(string name)
    {
        var binding = InputConfiguration.Axes[IndexOfAxis(name)];
        return Array.Exists(binding.Positive, WasPressed) || Array.Exists(binding.Negative, WasPressed);
    }

    private static int IndexOfAxis(string name)
    {
        for (var i = 0; i < InputConfiguration.Axes.Length; i++)
        {
            if (InputConfiguration.Axes[i].Name == name)
                return i;
        }
        throw new ArgumentException($"The input configuration has no axis \"{name}\".", nameof(name));
    }

    private static float KeyValue(InputConfiguration.AxisBinding binding) =>
        (Array.Exists(binding.Positive, IsKeyItselfHeld) ? 1f : 0f)
        - (Array.Exists(binding.Negative, IsKeyItselfHeld) ? 1f : 0f);

    // A stick that holds a steering key down must not drown its own analogue value on a named axis.
    private static bool IsKeyItselfHeld(Key key) => IsHeld(key) && !IsSteeredByPad(key);

    private static float PadValue(InputConfiguration.AxisBinding binding)
    {
        var value = 0f;
        if (covered)
            return value;
        foreach (var axis in binding.Pads)
            value = Stronger(value, PadAxes[(int)axis] * binding.PadSign);
        return value;
    }

    private static bool IsSteeredByPad(Key key) =>
        InputConfiguration.SteeringSideOf(key)
            * Stronger(PadAxes[(int)PadAxis.LeftStickX], PadAxes[(int)PadAxis.DirectionPadX])
        > InputConfiguration.StickAsKey;

    private static float Stronger(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;
}
