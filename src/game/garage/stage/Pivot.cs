/*
 * Turns its own transform a little each frame, by whichever applies to an axis: an eased turn to a
 * target, the drag, or the stronger of coast and idle. Update reads the pointer first, which may
 * press, drag or release, and then adds the turn that GetInput gathers, limits the pitch and damps
 * the speed for the next frame. A press cancels an eased turn, and RotateTo cancels the coast. A
 * pause stops eased turns too, until a drag, a long enough press or re-enabling lifts it.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;

namespace Brantox.Garage;

/// <summary>A camera's arm that the player swings by dragging. It coasts, idles and makes eased turns.</summary>
public sealed class Pivot : Component
{
    private const float AxisUnitsPerPixel = 0.1f;
    /// <summary>
    /// Also keeps an eased turn from running on for ever, since each step covers only a share of
    /// what remains.
    /// </summary>
    private const float ArrivedDegrees = 0.01f;
    private const float RestSpeed = 5f;

    public bool interactable = true;
    public bool horizontal = true;
    public bool vertical = true;
    public bool inversePitch;
    public float speed = 20f;
    public float maxSpeed = 300f;
    public float dampTime = 1f;

    /// <summary>The idle turn, in degrees a frame.</summary>
    public Vector3 autoSpeed;

    /// <summary>A press shorter than this, in seconds, stops the idle turn.</summary>
    public float clickInterval = 0.07f;
    public Vector3 restAngle;
    public float xMinRotation;
    public float xMaxRotation;

    /// <summary>Where presses count, in shares of the screen.</summary>
    public Rect dragRect = new(0f, 0f, 1f, 1f);

    private readonly bool[] targetActive = new bool[3];
    private Vector3 target;
    private float targetSpeed;
    private Vector3 dir;
    /// <summary>
    /// Degrees a frame, not a second: Drag sets it from one frame's movement and TurnAbout adds it
    /// unscaled.
    /// </summary>
    private Vector3 rotSpeed;
    private Vector3 rotVelocity;
    private Vector2 lastPointer;
    private float clickTime;
    /// <summary>
    /// Set from the press on, whereas dragging waits for the first later frame with the pointer
    /// inside the rectangle.
    /// </summary>
    private bool held;
    private bool dragging;
    private bool paused;

    public Camera? childCamera { get; private set; }

    // The mouse counts as one finger.
    private static Vector2 Pointer => Controls.Touches is [var finger, ..] ? finger.Position : Controls.MousePosition;

    private static bool PointerWentDown =>
        Controls.Touches is [{ Phase: TouchPhase.Began }] || Controls.WasPressed(MouseButton.Left);

    private static bool PointerIsDown => Controls.Touches.Length > 0 || Controls.IsHeld(MouseButton.Left);

    public static float AbsMax(float a, float b) => MathF.Abs(a) > MathF.Abs(b) ? a : b;

    /// <summary>
    /// Takes off one full turn at most, so 350 becomes -10 but 720 only 360.
    /// </summary>
    public static float NormalizeAngle(float angle) =>
        MathF.Abs(angle) > 180f ? angle - MathF.Sign(angle) * 360f : angle;

    /// <summary>
    /// The limits are wrapped as well, so with -20 and 40 an angle of 350 counts as -10 and passes.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max) =>
        Maths.Clamp(NormalizeAngle(angle), NormalizeAngle(min), NormalizeAngle(max));

    public bool IsDraggin() => dragging;

    /// <summary>
    /// A second finger makes this false, which halts the drag without ending the hold.
    /// </summary>
    public bool TouchInDragRect() => Controls.Touches.Length <= 1 && dragRect.Contains(Pointer / Display.Size);

    public void RotateTo(Vector3 angles, float turnSpeed)
    {
        // The coast of an earlier drag would otherwise carry the rig on past the angle once the turn has ended.
        (target, targetSpeed, rotSpeed) = (angles, turnSpeed, Vector3.Zero);
        Array.Fill(targetActive, true);
    }

    public void Rest() => RotateTo(restAngle, RestSpeed);

    /// <summary>This frame's turn about each axis, in degrees.</summary>
    public Vector3 GetInput() => new(TurnAbout(0), TurnAbout(1), TurnAbout(2));

    protected override void Wake()
    {
        dir = new Vector3(Maths.Sign(autoSpeed.X), Maths.Sign(autoSpeed.Y), Maths.Sign(autoSpeed.Z));
        childCamera = GetComponentInChildren<Camera>();
    }

    protected override void OnEnable() => paused = false;

    protected override void Update()
    {
        FollowPointer();
        if (paused)
            return;

        // Needs the pointer read beforehand, so that a drag acts in the same frame.
        Vector3 angles = Transform.LocalEulerAngles + GetInput();
        Transform.LocalEulerAngles = angles with { X = ClampAngle(angles.X, xMinRotation, xMaxRotation) };
        // With the defaults the goal is zero for any speed up to 300; a faster one is aimed only
        // 300 lower.
        Vector3 reachable = Vectors.MoveTowards(rotSpeed, Vector3.Zero, maxSpeed * dampTime);
        rotSpeed = Vectors.SmoothDamp(rotSpeed, reachable, ref rotVelocity, dampTime, Clock.DeltaTime);
    }

    private void FollowPointer()
    {
        if (held && !(PointerIsDown && interactable))
            Release();
        else if (held && TouchInDragRect())
            Drag((Pointer - lastPointer) * AxisUnitsPerPixel);
        else if (PointerWentDown && interactable && TouchInDragRect() && EventSystem.Raycast(Pointer) is null)
            Press();
        // Kept up to date even when nothing is held, so a drag's first step is measured from the
        // press and does not jump.
        lastPointer = Pointer;
    }

    private void Press()
    {
        (held, clickTime) = (true, Clock.Time);
        Array.Clear(targetActive);
    }

    private void Drag(Vector2 movement)
    {
        (paused, dragging, rotVelocity) = (false, true, Vector3.Zero);
        // At the default speed, 100 pixels give 10 units and so about 3.5 degrees.
        movement *= speed * Maths.DegToRad;
        // An axis that the drag does not turn keeps its idle direction.
        if (vertical)
            (rotSpeed.X, dir.X) = (
                inversePitch ? movement.Y : -movement.Y,
                Maths.Sign(inversePitch ? movement.Y : -movement.Y)
            );
        if (horizontal)
            (rotSpeed.Y, dir.Y) = (movement.X, Maths.Sign(movement.X));
    }

    private void Release()
    {
        // Without an idle turn there is nothing to stop, so a tap leaves the pause as it was.
        if (autoSpeed != Vector3.Zero)
            paused = Clock.Time - clickTime < clickInterval;
        held = dragging = false;
    }

    private float TurnAbout(int axis)
    {
        if (!targetActive[axis])
            return dragging ? rotSpeed[axis] : AbsMax(rotSpeed[axis], autoSpeed[axis] * dir[axis]);

        // Goes the shorter way round: from 350 to 10 the difference of -340 becomes 20.
        float remaining = NormalizeAngle(target[axis] - Transform.LocalEulerAngles[axis]);
        targetActive[axis] = MathF.Abs(remaining) >= ArrivedDegrees;
        return targetActive[axis] ? remaining * targetSpeed * Clock.DeltaTime : 0f;
    }
}
