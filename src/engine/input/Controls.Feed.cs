/*
 * Collects raw input between frames and turns it into the state that the rest of the class answers
 * from. The setters write to switches and fed fields, and BeginFrame samples them once a frame:
 * pad axes first, then buttons, keys and touches, then the cover, and smoothed axes last.
 * Positions and pad axes keep the last value fed, while scroll notches add up and touches queue
 * until the frame takes them.
 */
using System.Numerics;

namespace Brantox.Engine.Input;

// The side that a window or a script writes to. What it sets shows from the next frame on.
public static partial class Controls
{
    private static readonly float[] FedPadAxes = new float[Enum.GetValues<PadAxis>().Length];
    private static readonly List<Touch> FedTouches = [];
    private static Vector2 fedMousePosition;
    private static Vector2 fedScroll;

    public static void SetKey(Key key, bool down) => Keys[(int)key].Set(down && key != Key.None);

    public static void SetMouseButton(MouseButton button, bool down) => MouseButtons[(int)button].Set(down);

    public static void MoveMouse(Vector2 position) => fedMousePosition = position;

    public static void Scroll(Vector2 notches) => fedScroll += notches;

    public static void SetPadAxis(PadAxis axis, float value) => FedPadAxes[(int)axis] = value;

    /// <summary>
    /// Shows at once, without waiting for BeginFrame, and keeps the caller's array itself.
    /// </summary>
    public static void SetJoysticks(params string[] names) => JoystickNames = names;

    /// <summary>Reports a finger that arrived, moved or left; one that is not reported stays where it is.</summary>
    public static void SetTouch(Touch touch) => FedTouches.Add(touch);

    /// <summary>Makes what was fed since the last frame the state of this one.</summary>
    internal static void BeginFrame(float realSeconds)
    {
        covered = false;
        // SampleKeys reads PadAxes for steering, so the copy has to precede it.
        FedPadAxes.CopyTo(PadAxes, 0);
        MousePosition = fedMousePosition;
        ScrollDelta = fedScroll;
        fedScroll = Vector2.Zero;
        for (var i = 0; i < MouseButtons.Length; i++)
            MouseButtons[i].Sample();
        SampleKeys();
        SampleTouches();
        if (Cover is { } cover)
        {
            // Runs while covered is still false, so the cover can read this frame's input.
            // Afterwards queries answer as if nothing were held, and smoothed axes ease back to 0.
            cover();
            (covered, ScrollDelta) = (true, Vector2.Zero);
        }
        SmoothAxes(realSeconds);
    }

    internal static void Reset()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(FedPadAxes);
        Array.Clear(SmoothedKeyAxes);
        Cover = null;
        FedTouches.Clear();
        CurrentTouches.Clear();
        fedMousePosition = fedScroll = Vector2.Zero;
        (MousePresent, TouchSupported, JoystickNames) = (true, false, []);
        // With Cover null and no time passed, this publishes the cleared feeds and leaves the
        // smoothed axes at 0.
        BeginFrame(0f);
    }

    // Stand-ins have higher codes than the keys they hold down, so going downwards samples them first.
    private static void SampleKeys()
    {
        for (var i = AllKeys.Length - 1; i >= 0; i--)
        {
            var key = AllKeys[i];
            Keys[(int)key].Sample(IsHeldByStandIn(key) || IsSteeredByPad(key));
        }
    }

    private static bool IsHeldByStandIn(Key key)
    {
        foreach (var standIn in InputConfiguration.StandInsFor(key))
        {
            if (IsHeld(standIn))
                return true;
        }
        return false;
    }

    private static void SampleTouches()
    {
        // A finger that left stays visible for the frame that reported it and goes here, one frame
        // later.
        CurrentTouches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < CurrentTouches.Count; i++)
            CurrentTouches[i] = CurrentTouches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        foreach (var touch in FedTouches)
            ApplyTouch(touch);
        FedTouches.Clear();
    }

    private static void ApplyTouch(Touch touch)
    {
        for (var i = 0; i < CurrentTouches.Count; i++)
        {
            var known = CurrentTouches[i];
            if (known.FingerId != touch.FingerId)
                continue;
            // Adds up several reports in one frame: from x 10, reports at 14 and 20 give deltas of
            // 4, then 10.
            CurrentTouches[i] = touch with { Delta = known.Delta + touch.Position - known.Position };
            return;
        }
        CurrentTouches.Add(touch);
    }

    private static void SmoothAxes(float seconds)
    {
        // At 3 a second, a frame of 0.1 s moves an axis by at most 0.3: 0, 0.3, 0.6, 0.9, 1.
        // Negative seconds would make Math.Clamp throw.
        var step = InputConfiguration.KeyAxisRate * seconds;
        for (var i = 0; i < SmoothedKeyAxes.Length; i++)
            SmoothedKeyAxes[i] += Math.Clamp(KeyValue(InputConfiguration.Axes[i]) - SmoothedKeyAxes[i], -step, step);
    }
}
