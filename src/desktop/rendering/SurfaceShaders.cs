using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>
/// Sets the device up for each draw. The surface shader is compiled once for each mix of features, because the
/// software rasteriser pays for every branch, taken or not.
/// </summary>
internal sealed unsafe class SurfaceShaders(CameraView view, ShadowMap shadowMap)
{
    /// <summary>How far along its normal a surface looks for its shadow, in texels of the map.</summary>
    private const float ShadowLiftTexels = 0.7f;

    private readonly Dictionary<Features, ShaderProgram> programs = [];
    private readonly HashSet<ShaderProgram> toldOfView = [];
    private Features shadowFeatures;
    private ShaderProgram? program;
    private Material? material;

    [Flags]
    private enum Features
    {
        Lit = 1,
        Textured = 2,
        Shadowed = 4,
        SoftShadows = 8,
        Backdrop = 16,
        Glossy = 32,
    }

    public static void SetFacing(in Draw draw)
    {
        Gl.Switch(Gl.CullFaces, CullsFaces(draw));
        Gl.FrontFace(Mesh.Mirrors(draw.Matrix) ? Gl.Anticlockwise : Gl.Clockwise);
    }

    /// <summary>
    /// What the device culls of a draw in a pass that culls so: that, or for a draw seen from both sides only what lies
    /// beyond the view or between the pixels.
    /// </summary>
    public static Culling Culled(in Draw draw, Culling pass) =>
        CullsFaces(draw) ? pass : pass with { Viewer = Vector4.Zero };

    private static bool CullsFaces(in Draw draw) => draw.Mesh is not null && !draw.Material.DoubleSided;

    public void BeginView(bool softShadows)
    {
        toldOfView.Clear();
        (program, material) = (null, null);
        shadowFeatures = view.Shadows is null ? 0 : Features.Shadowed | (softShadows ? Features.SoftShadows : 0);
    }

    public void Prepare(in Draw draw, bool backdrop)
    {
        ShaderProgram wanted = ProgramFor(
            (draw.Material.Lit ? Features.Lit : 0)
                | (draw.Material.Lit && draw.ReceivesShadows ? shadowFeatures : 0)
                | (draw.Material.Lit && IsGlossy(draw) ? Features.Glossy : 0)
                | (draw.Material.Texture is null ? 0 : Features.Textured)
                | (backdrop ? Features.Backdrop : 0)
        );
        if (wanted != program)
        {
            (program, material) = (wanted, null);
            wanted.Use();
            if (toldOfView.Add(wanted))
                SetView(wanted, backdrop ? view.BackdropToClip : view.ToClip);
        }
        if (draw.Material != material)
            SetMaterial(wanted, material = draw.Material);

        wanted.Set("model", draw.Matrix);
        if (draw.Material.Lit)
            wanted.Set("normalMatrix", Mesh.NormalMatrix(draw.Matrix));
        SetFacing(draw);
    }

    private static bool IsGlossy(in Draw draw) =>
        draw.Material.Gloss > 0f || (draw.Mesh is { } mesh && GpuMesh.Of(mesh).HasGloss);

    private ShaderProgram ProgramFor(Features features) =>
        programs.TryGetValue(features, out ShaderProgram? known) ? known : programs[features] = Compile(features);

    private static ShaderProgram Compile(Features features) =>
        new(
            "surface",
            [
                .. Enum.GetValues<Features>()
                    .Where(one => features.HasFlag(one))
                    .Select(one => one.ToString().ToUpperInvariant()),
            ]
        );

    private void SetView(ShaderProgram shader, in Matrix4x4 toClip)
    {
        Atmosphere air = view.Atmosphere;
        shader.Set("toClip", toClip);
        shader.Set("ambientSky", Energy(air.AmbientSky));
        shader.Set("ambientEquator", Energy(air.AmbientEquator));
        shader.Set("ambientGround", Energy(air.AmbientGround));
        shader.Set("zenith", air.Sky.Zenith.ToVector3());
        shader.Set("horizon", air.FogColor.ToVector3());
        SetLight(shader, "toKeyLight", "keyLight", view.KeyLight);
        SetLight(shader, "toFillLight", "fillLight", view.FillLight);
        if (view.Shadows is not { } shadows)
            return;

        shader.Set("shadowMap", ShadowMap.TextureUnit);
        shader.Set("toShadow", shadowMap.ToMap);
        shader.Set("shadowTexel", new Vector4(shadows.TexelMetres * ShadowLiftTexels, 1f / shadows.Resolution, 0f, 0f));
    }

    private static void SetLight(ShaderProgram shader, string direction, string color, Light? light)
    {
        shader.Set(direction, light is null ? Vector3.UnitY : -light.Transform.Forward);
        shader.Set(color, light is null ? Vector3.Zero : Energy(light.Color) * light.Intensity);
    }

    private void SetMaterial(ShaderProgram shader, Material surface)
    {
        float night = view.Atmosphere.IsNight ? 1f : 0f;
        float sharpness = float.Lerp(4f, 40f, surface.Shininess);
        shader.Set("tint", surface.Tint.ToVector4());
        shader.Set("emission", surface.Emission.ToVector3());
        shader.Set("shine", new Vector4(surface.Gloss, surface.Reflection, sharpness, surface.Highlight));
        shader.Set("glow", new Vector4(surface.LightLevel, surface.NightGlow, night, 0f));
        shader.Set(
            "blend",
            new Vector4(surface.Blend == Blend.Opaque ? 1f : 0f, surface.Blend == Blend.Additive ? 0f : 1f, 0f, 0f)
        );
        shader.Set("fogPlane", FogPlane(surface));
        if (surface.Texture is { } texture)
        {
            shader.Set(
                "textureMapping",
                new Vector4(surface.TextureScale, surface.TextureOffset.X, surface.TextureOffset.Y)
            );
            GpuTexture.Bind(texture);
        }

        Gl.Switch(Gl.Blending, surface.Blend != Blend.Opaque);
        Gl.Switch(Gl.PolygonOffsetFill, surface.Decal);
    }

    /// <summary>Fog goes by depth and not by distance, so that it blends truly across the largest triangle.</summary>
    private Vector4 FogPlane(Material surface)
    {
        Atmosphere air = view.Atmosphere;
        return air.Fog && surface.Fog
            ? new Vector4(view.Batch.Forward, -air.FogStart) / MathF.Max(1f, air.FogEnd - air.FogStart)
            : Vector4.Zero;
    }

    /// <summary>Lights add up as squares, which is near enough to linear and costs one square root a vertex.</summary>
    private static Vector3 Energy(Color color) => color.ToVector3() * color.ToVector3();
}
