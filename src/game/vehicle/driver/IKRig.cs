/*
 * Holds the seat targets that IKControl reads, and drives the animator that moves them. Wake looks
 * the targets up by name, and LateUpdate eases pos towards the car's steering and airborne state.
 * Blend writes each new pos to the animator, so the two stay in step.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Animation;

namespace Brantox.Vehicles;

/// <summary>The seat's targets for the driver's body, hands, feet and gaze, animated by the steering and by jumps.</summary>
public sealed class IKRig : Component
{
    public float blendRate = 3f;

    public Transform? root;
    public Transform? lookObj;
    public Transform? leftHandObj;
    public Transform? rightHandObj;
    public Transform? leftFootObj;
    public Transform? rightFootObj;

    private Animator animator = null!;
    private Vehicle? vehicle;
    private Vector2 pos;

    public static float ConvertRange(float value, float inMin, float inMax, float outMin, float outMax) =>
        InputController.ConvertRange(value, inMin, inMax, outMin, outMax);

    /// <summary>
    /// Jumps straight to the neutral pose, with no easing.
    /// </summary>
    public void Reset() => Blend(Vector2.Zero);

    protected override void Wake()
    {
        animator = Require<Animator>();
        root = Transform.Find("Root");
        lookObj = Transform.Find("LookObject");
        leftHandObj = Transform.Find("HandLeft");
        rightHandObj = Transform.Find("HandRight");
        leftFootObj = Transform.Find("FootLeft");
        rightFootObj = Transform.Find("FootRight");
        vehicle = GetComponentInParent<Vehicle>();
    }

    protected override void LateUpdate()
    {
        if (vehicle is null)
            return;

        // Y is all or nothing: 1 with groundedCount at 0, and 0 as soon as it is anything else.
        var target = new Vector2(vehicle.horizontalInput, vehicle.groundedCount == 0 ? 1f : 0f);
        // Covers a share of the remaining gap each frame: at 60 frames a second and a rate of 3,
        // one twentieth.
        Blend(Vectors.Lerp(pos, target, Clock.DeltaTime * blendRate));
    }

    private void Blend(Vector2 to)
    {
        pos = to;
        animator.SetFloat("Horizontal", pos.X);
        animator.SetFloat("Vertical", pos.Y);
    }
}
