/*
 * Reads the window's input through Raylib and writes it to Controls, one call of Pump per frame.
 * Keys pass through WindowKeys, which holds back a Return pressed with Alt and turns it into a
 * fullscreen request that stands until the next Pump. The mouse also draws on ClickWatcher, for
 * clicks too short for Raylib's button state to show. Pads are found before they are read, and all
 * of them are merged into a single set of buttons and axes.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Raylib_cs;
using MouseButton = Brantox.Engine.Input.MouseButton;
using WindowButton = Raylib_cs.MouseButton;

namespace Brantox.Desktop;

/// <summary>Feeds the window's keys, mouse and pads to <see cref="Controls"/>, once a frame.</summary>
internal sealed class InputPump
{
    private const int MostPads = 4;
    private const float StickDeadZone = 0.15f;

    private static readonly Vector2 Nowhere = new(-1f);

    /// <summary>
    /// Letters are paired by offset, so both enums must number A to Z without gaps: i = 2 pairs C
    /// with C.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys = new(
        Enumerable.Range(0, Key.Z - Key.A + 1).Select(i => KeyValuePair.Create(KeyboardKey.A + i, Key.A + i))
    )
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Return,
        [KeyboardKey.KpEnter] = Key.KeypadEnter,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Up] = Key.UpArrow,
        [KeyboardKey.Down] = Key.DownArrow,
        [KeyboardKey.Left] = Key.LeftArrow,
        [KeyboardKey.Right] = Key.RightArrow,
        [KeyboardKey.KeyboardMenu] = Key.Menu,
    };

    // In the order of the joystick buttons' numbers.
    private static readonly GamepadButton[] PadButtons =
    [
        GamepadButton.RightFaceDown,
        GamepadButton.RightFaceRight,
        GamepadButton.RightFaceLeft,
        GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1,
        GamepadButton.RightTrigger1,
        GamepadButton.MiddleLeft,
        GamepadButton.MiddleRight,
    ];

    /// <summary>
    /// Raylib's numbers of the connected pads, in the order they were noticed: if 0 leaves [0, 1]
    /// and returns, the list is [1, 0].
    /// </summary>
    private readonly List<int> pads = [];
    private readonly WindowKeys windowKeys = new();

    /// <summary>
    /// Must be constructed after the window opens, since ClickWatcher looks up its current display.
    /// </summary>
    public InputPump() => ClickWatcher.Start();

    public void Pump()
    {
        PumpKeys();
        PumpMouse();
        FindPads();
        PumpPads();
    }

    /// <summary>F11 or Alt+Return was pressed in this frame.</summary>
    public bool FullscreenAsked => windowKeys.FullscreenAsked;

    private void PumpKeys()
    {
        // Comes before the queue is read, because it clears the last frame's fullscreen request.
        windowKeys.BeginFrame(Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));

        // The queue also holds a key that went down and up again since the last frame.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            TakePress((KeyboardKey)code);
        // Runs after the queue, so a key already up again is set down by TakePress and released
        // here within the same frame.
        foreach (var (windowKey, key) in Keys)
            Controls.SetKey(key, windowKeys.AdmitsHeld(key, Raylib.IsKeyDown(windowKey)));
    }

    private void TakePress(KeyboardKey code)
    {
        if (code is KeyboardKey.LeftAlt or KeyboardKey.RightAlt)
        {
            windowKeys.AltWentDown();
            return;
        }
        if (code == KeyboardKey.F11)
        {
            windowKeys.FullscreenKeyWentDown();
            return;
        }

        var key = Keys.GetValueOrDefault(code);
        if (windowKeys.Admits(key))
            Controls.SetKey(key, true);
    }

    private static void PumpMouse()
    {
        var isDown = Raylib.IsMouseButtonDown(WindowButton.Left);
        // TakePress stands first so that it empties the flag every frame. Behind !isDown, the flag
        // of an ordinary press would outlast the hold and count as a second click after the
        // release.
        var wasTapped = ClickWatcher.TakePress() && !isDown && !Controls.IsHeld(MouseButton.Left);
        if (wasTapped)
            Controls.SetMouseButton(MouseButton.Left, true);
        Controls.SetMouseButton(MouseButton.Left, isDown);
        Controls.SetMouseButton(MouseButton.Right, Raylib.IsMouseButtonDown(WindowButton.Right));
        Controls.SetMouseButton(MouseButton.Middle, Raylib.IsMouseButtonDown(WindowButton.Middle));
        Controls.Scroll(Raylib.GetMouseWheelMoveV());

        // A press keeps the pointer's place even outside the window, so a drag can leave it;
        // otherwise the pointer goes Nowhere.
        var isInUse = isDown || wasTapped || Controls.IsHeld(MouseButton.Left);
        Controls.MoveMouse(isInUse || Raylib.IsCursorOnScreen() ? PointerPosition() : Nowhere);
    }

    private static Vector2 PointerPosition()
    {
        // At least one pixel each way, so a window of zero size does not divide by zero.
        var window = Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
        // Measures from the pixel's centre, then flips Y to count upwards: (200, 150) in an 800 by
        // 600 window becomes (401, 899) on a 1600 by 1200 display.
        var share = (Raylib.GetMousePosition() + new Vector2(0.5f)) / window;
        return new Vector2(share.X, 1f - share.Y) * Display.Size;
    }

    private void FindPads()
    {
        var changed = false;
        for (var pad = 0; pad < MostPads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad) == pads.Contains(pad))
                continue;
            changed = true;
            // The pad's state differs from the list, so one that cannot be removed is new.
            if (!pads.Remove(pad))
                pads.Add(pad);
        }
        if (changed)
            Controls.SetJoysticks([.. pads.Select(Raylib.GetGamepadName_)]);
    }

    private void PumpPads()
    {
        for (var i = 0; i < PadButtons.Length; i++)
            Controls.SetKey(Key.JoystickButton0 + i, Depth(PadButtons[i]) > 0f);
        Controls.SetPadAxis(PadAxis.LeftStickX, Lean(GamepadAxis.LeftX));
        Controls.SetPadAxis(PadAxis.LeftStickY, Lean(GamepadAxis.LeftY));
        Controls.SetPadAxis(PadAxis.RightStickX, Lean(GamepadAxis.RightX));
        Controls.SetPadAxis(PadAxis.RightStickY, Lean(GamepadAxis.RightY));
        Controls.SetPadAxis(
            PadAxis.DirectionPadX,
            Depth(GamepadButton.LeftFaceRight) - Depth(GamepadButton.LeftFaceLeft)
        );
        // Down counts as positive; opposite directions cancel to 0.
        Controls.SetPadAxis(PadAxis.DirectionPadY, Depth(GamepadButton.LeftFaceDown) - Depth(GamepadButton.LeftFaceUp));
    }

    private float Depth(GamepadButton button)
    {
        foreach (var pad in pads)
        {
            if (Raylib.IsGamepadButtonDown(pad, button))
                return 1f;
        }
        return 0f;
    }

    private float Lean(GamepadAxis axis)
    {
        var strongest = 0f;
        // The larger magnitude wins with its sign kept: -0.6 and 0.4 give -0.6.
        foreach (var pad in pads)
            strongest = MathF.MaxMagnitude(strongest, Raylib.GetGamepadAxisMovement(pad, axis));
        return MathF.Abs(strongest) < StickDeadZone ? 0f : strongest;
    }
}
