using Brantox.Engine.Input;

namespace Brantox.Dev;

/// <summary>A game pad, fed to the game as the window feeds a real one: buttons as joystick keys, sticks as axes.</summary>
public static class Pad
{
    private const string Name = "Journey Pad";

    /// <summary>A button by the joystick number that the window gives it, or a lean of the direction pad or left stick.</summary>
    public static void Hold(string part, bool down)
    {
        Controls.SetJoysticks(Name);
        float lean = down ? 1f : 0f;
        switch (part.ToLowerInvariant())
        {
            case "a":
                Controls.SetKey(Key.JoystickButton0, down);
                break;
            case "b":
                Controls.SetKey(Key.JoystickButton1, down);
                break;
            case "x":
                Controls.SetKey(Key.JoystickButton2, down);
                break;
            case "y":
                Controls.SetKey(Key.JoystickButton3, down);
                break;
            case "start":
                Controls.SetKey(Key.JoystickButton7, down);
                break;
            case "up":
                Controls.SetPadAxis(PadAxis.DirectionPadY, -lean);
                break;
            case "down":
                Controls.SetPadAxis(PadAxis.DirectionPadY, lean);
                break;
            case "left":
                Controls.SetPadAxis(PadAxis.DirectionPadX, -lean);
                break;
            case "right":
                Controls.SetPadAxis(PadAxis.DirectionPadX, lean);
                break;
            case "stickleft":
                Controls.SetPadAxis(PadAxis.LeftStickX, -lean);
                break;
            case "stickright":
                Controls.SetPadAxis(PadAxis.LeftStickX, lean);
                break;
            default:
                throw new JourneyException(
                    $"A pad has no \"{part}\": A, B, X, Y, Start, Up, Down, Left, Right, StickLeft, StickRight."
                );
        }
    }
}
