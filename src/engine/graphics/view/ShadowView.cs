using System.Numerics;

namespace Brantox.Engine.Graphics;

/// <summary>The square of the world ahead of a camera that the sun draws shadows for.</summary>
/// <param name="ToClip">From eye-relative space to the shadow map.</param>
/// <param name="TowardsSun">The direction the map looks back along.</param>
public readonly record struct ShadowView(Matrix4x4 ToClip, int Resolution, float TexelMetres, Vector3 TowardsSun)
{
    private const int LowestResolution = 512;
    private const int ThriftyResolution = 1280;
    private const float ThriftyRangeMetres = 50f;
    private const float RadiusPerRange = 0.6f;
    private const float HalfDepthMetres = 150f;

    /// <summary>The range moves in steps, since every change of it makes the shadows' edges crawl.</summary>
    private const float RangeStepMetres = 20f;

    internal static ShadowView Fit(Camera camera, Light sun, bool thrifty)
    {
        float range = MathF.Max(
            camera.ShadowRange,
            MathF.Ceiling(Quality.ShadowDistance / RangeStepMetres) * RangeStepMetres
        );
        int resolution = LowestResolution << (int)Quality.ShadowResolution;
        if (thrifty)
            (range, resolution) = (MathF.Min(range, ThriftyRangeMetres), Math.Min(resolution, ThriftyResolution));

        float radius = range * RadiusPerRange;
        float texel = radius * 2f / resolution;

        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Look(sun.Transform.Forward)));
        Vector3 eye = camera.Transform.Position;
        Vector3 centre = Vector3.TransformNormal(camera.Transform.Forward * (range - radius), toLight);
        centre.X = OnTexel(centre.X, eye, new Vector3(toLight.M11, toLight.M21, toLight.M31), texel);
        centre.Y = OnTexel(centre.Y, eye, new Vector3(toLight.M12, toLight.M22, toLight.M32), texel);
        toLight.Translation = -centre;
        return new ShadowView(
            toLight * Matrix4x4.CreateScale(1f / radius, 1f / radius, 1f / HalfDepthMetres),
            resolution,
            texel,
            -sun.Transform.Forward
        );
    }

    /// <summary>Keeps the map's grid still in the world as the eye moves. Floats are too coarse for this far out.</summary>
    private static float OnTexel(float fromEye, Vector3 eye, Vector3 axis, float texel)
    {
        double eyeAlongAxis = (double)eye.X * axis.X + (double)eye.Y * axis.Y + (double)eye.Z * axis.Z;
        return (float)(Math.Round((eyeAlongAxis + fromEye) / texel) * texel - eyeAlongAxis);
    }
}
