/*
 * Works out after the frame's updates the field of view that fits fovHeight metres at the target's
 * depth, eases towards it and clamps the result.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Flow;

/// <summary>Zooms its camera so that something of a fixed height keeps its size in the picture.</summary>
public sealed class DynamicFOV : Component
{
    public float fovHeight = 2f;
    public float minFov = 35f;
    public float maxFov = 65f;
    public float changeRate = 1f;
    public Transform? target;

    private Camera myCamera = null!;

    protected override void Wake() => myCamera = Require<Camera>();

    protected override void LateUpdate()
    {
        if (!target.Exists() || Clock.DeltaTime == 0f)
            return;

        // Depth is measured along the view direction, so a target off to the side does not count
        // as farther away.
        float depth = Vector3.Dot(target.Position - Transform.Position, Transform.Forward);
        // With a height of 2 at depth 2 this is 2 * atan(0.5), about 53 degrees. At depth 10 it is
        // about 11, which the clamp lifts to minFov.
        float framing = 2f * MathF.Atan(fovHeight * 0.5f / depth) * Maths.RadToDeg;
        float velocity = 0f;
        float fov = Maths.SmoothDamp(
            myCamera.FieldOfView,
            framing,
            ref velocity,
            Clock.DeltaTime * changeRate,
            Clock.DeltaTime
        );
        myCamera.FieldOfView = Maths.Clamp(fov, minFov, maxFov);
    }
}
