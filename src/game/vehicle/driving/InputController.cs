/*
 * Samples the devices once a frame and hands the result to the player's car as raw input, which
 * the car then smooths for itself. Update reads the steering first, derives the static touch flags
 * from it, and only then writes to the car, so a ghost car still leaves the flags up to date.
 * ReadSteering and ReadThrottle each return the first device that answers, so devices never add
 * up.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Vehicles;

/// <summary>Turns the screen's halves, the keys and the gamepad into the raw input of the player's car.</summary>
public sealed class InputController : Component
{
    /// <summary>
    /// The stick can give values short of full lock: pushed to 0.4 it steers the car but sets
    /// neither flag.
    /// </summary>
    private const float HeldSideways = 0.5f;

    public static InputController? instance;
    public static bool touchLeft;
    public static bool touchRight;

    public static float ConvertRange(float value, float inMin, float inMax, float outMin, float outMax) =>
        (value - inMax) * ((outMax - outMin) / (inMax - inMin)) + inMax;

    protected override void Wake() => instance = this;

    protected override void Update()
    {
        if (GameManager.introActive)
            return;

        float steer = ReadSteering();
        touchLeft = steer < -HeldSideways;
        touchRight = steer > HeldSideways;

        Vehicle car = GameManager.instance.playerVehicle;
        if (car.bGhost)
            return;

        car.horizontalInput = steer;
        car.verticalInput = ReadThrottle();
    }

    /// <summary>
    /// The order is the priority. With both sides of a device held, left wins, and the stick counts
    /// only when no button, key, touch or mouse press has answered.
    /// </summary>
    private static float ReadSteering()
    {
        if (Gamepad.GetButton(Gamepad.Button.LEFT))
            return -1f;
        if (Gamepad.GetButton(Gamepad.Button.RIGHT))
            return 1f;
        if (Controls.IsHeld(Key.A))
            return -1f;
        if (Controls.IsHeld(Key.D))
            return 1f;
        if (Controls.Touches.Length > 0)
            return HalfOfScreen(Controls.Touches[0].Position);
        if (Controls.IsHeld(MouseButton.Left))
            return HalfOfScreen(Controls.MousePosition);
        return Gamepad.GetAxis(Gamepad.Axis.L_JOYSTICK_X);
    }

    // The window can be resized, so its middle is taken afresh for every reading.
    private static float HalfOfScreen(Vector2 pointer) => pointer.X < Display.Width / 2 ? -1f : 1f;

    private static float ReadThrottle()
    {
        if (Controls.IsHeld(Key.W))
            return 1f;
        return Controls.IsHeld(Key.S) ? -1f : Gamepad.GetAxis(Gamepad.Axis.L_JOYSTICK_Y);
    }
}
