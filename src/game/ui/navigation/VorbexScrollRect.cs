/*
 * Drives a scroll view by key and pad as well as by pointer. Move events build up a speed, and
 * Update adds it to the pad's own deflection each frame, clamps the new position to 0 to 1 and
 * lets the speed decay. Both inputs count only along the axes that the view scrolls. A click or a
 * drag makes the view's object the selected one.
 */
using System.Numerics;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>A scroll view that also follows navigation events, the stick and the direction pad.</summary>
public sealed class VorbexScrollRect : ScrollView, IMoveHandler, IPointerClickHandler
{
    private const float speedMultiplier = 0.1f;
    private const float JoystickSensitivity = 0.0175f;
    private const float DirectionPadShare = 0.75f;
    private const float SmallestStickStep = 0.01f;
    private const float FirstPush = 0.1f;
    private const float SpeedKeptEachFrame = 0.9f;
    private const float SlowestSpeed = 0.0001f;

    /// <summary>
    /// One push from rest gives 0.1, which moves the view by 0.01 in the first frame and by about
    /// 0.1 of its range before it dies away.
    /// </summary>
    private Vector2 speed;

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>Repeated moves in one direction gather speed.</summary>
    public void OnMove(MoveEvent move) =>
        speed += (Vector2.Abs(speed) + new Vector2(FirstPush)) * move.Vector * FreeAxes;

    public void OnPointerClick(PointerEvent pointer) => EventSystem.Current?.SetSelected(Owner);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        EventSystem.Current?.SetSelected(Owner);
        base.OnBeginDrag(pointer);
    }

    protected override void Update()
    {
        base.Update();
        var stick = new Vector2(
            StickStep(Gamepad.Axis.D_PAD_X, Gamepad.Axis.L_JOYSTICK_X),
            StickStep(Gamepad.Axis.D_PAD_Y, Gamepad.Axis.L_JOYSTICK_Y)
        );
        Vector2 step = speed * speedMultiplier + stick * FreeAxes;
        speed = speed.Length() > SlowestSpeed ? speed * SpeedKeptEachFrame : Vector2.Zero;

        // Writing the position at rest would fight a drag and its glide.
        if (step != Vector2.Zero)
            NormalizedPosition = Vector2.Clamp(NormalizedPosition + step, Vector2.Zero, Vector2.One);
    }

    private static float StickStep(Gamepad.Axis pad, Gamepad.Axis stick)
    {
        // A stick alone must pass about 0.57 of full tilt to count, as 0.01 / 0.0175.
        float step = (Gamepad.GetAxis(pad) * DirectionPadShare + Gamepad.GetAxis(stick)) * JoystickSensitivity;
        return MathF.Abs(step) > SmallestStickStep ? step : 0f;
    }
}
