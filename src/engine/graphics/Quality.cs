namespace Brantox.Engine.Graphics;

/// <summary>The settings that trade looks for speed.</summary>
public static class Quality
{
    public static ShadowQuality Shadows { get; set; } = ShadowQuality.Soft;
    public static ShadowResolution ShadowResolution { get; set; } = ShadowResolution.High;

    /// <summary>Metres ahead that shadows must reach, where that is beyond the camera's own range.</summary>
    public static float ShadowDistance { get; set; } = 20f;

    /// <summary>Samples for each pixel; below 2 is off. The software rasteriser smooths only off-screen pictures.</summary>
    public static int AntiAliasing { get; set; } = 4;

    public static int BonesPerVertex { get; set; } = 4;

    /// <summary>Scales the cameras' layer cull distances.</summary>
    public static float DetailBias { get; set; } = 1f;

    /// <summary>
    /// Mipmap levels passed over when a mipmapped texture is drawn: each halves its sharpness. It applies to those
    /// first drawn after it is set.
    /// </summary>
    public static int TextureLimit { get; set; }

    /// <summary>Keeps mipmapped textures sharp at a slant. It applies to those first drawn after it is set.</summary>
    public static bool AnisotropicFiltering { get; set; } = true;
}
