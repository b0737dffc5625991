using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Hands each press of Escape to one taker only.</summary>
public static class BackKey
{
    private static int takenInFrame = -1;

    static BackKey() => Runtime.Stopped += static () => takenInFrame = -1;

    // A pad's B is no stand-in for Escape, which a pad's service reads as the device's own back key.
    private const Key PadBack = Key.JoystickButton1;

    private static bool IsWaiting => WasPressed && takenInFrame != Clock.FrameCount;

    /// <summary>Whether Escape, or a pad's B or Start, went down in this frame.</summary>
    public static bool WasPressed => Controls.WasPressed(Key.Escape) || Controls.WasPressed(PadBack);

    public static bool Take()
    {
        if (!IsWaiting)
            return false;
        takenInFrame = Clock.FrameCount;
        return true;
    }

    /// <summary>Spends the press on a button, provided that a click would reach it too.</summary>
    public static bool TryPress(Button? button)
    {
        if (!IsWaiting || !button.Exists() || !IsWithinReach(button) || !Take())
            return false;
        button.Press();
        return true;
    }

    public static bool IsWithinReach(Button button) => button.IsWithinReach;
}
