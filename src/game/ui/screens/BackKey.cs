using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Hands each press of Escape to one taker only.</summary>
public static class BackKey
{
    private static int takenInFrame = -1;

    static BackKey() => Runtime.Stopped += static () => takenInFrame = -1;

    private static bool IsWaiting => Controls.WasPressed(Key.Escape) && takenInFrame != Clock.FrameCount;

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
