namespace Brantox.Desktop;

/// <summary>
/// Spares the software rasteriser the clearing of depths on a target where the sky covers every pixel each frame.
/// Frames take turns drawing into the near and the far half of the depth range, the far half with its test reversed,
/// so whatever one frame drew lies behind everything the next one draws.
/// </summary>
internal sealed unsafe class AlternatingDepths
{
    /// <summary>Decals are pulled this far towards the eye: by their slope in depth, and in the depth buffer's steps.</summary>
    private const float DecalSlope = 1f;
    private const float DecalSteps = 2f;

    private RenderTarget? holding;
    private bool farHalf;

    /// <summary>Sets the depth range and test for a camera's pass, and answers whether its depths must be cleared.</summary>
    /// <param name="covered">The pass writes a depth on every pixel, so that none from before it survives.</param>
    public bool Begin(RenderTarget target, bool covered)
    {
        bool kept = covered && target == holding;
        holding = covered ? target : null;
        farHalf = kept && !farHalf;
        float towardsEye = farHalf ? 1f : -1f;
        Gl.DepthRange(farHalf ? 1d : 0d, covered ? 0.5d : 1d);
        Gl.DepthFunc(farHalf ? Gl.GreaterOrEqual : Gl.LessOrEqual);
        Gl.PolygonOffset(DecalSlope * towardsEye, DecalSteps * towardsEye);
        return !kept;
    }
}
