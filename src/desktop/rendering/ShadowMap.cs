using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>The depth of the nearest caster as the sun sees it.</summary>
internal sealed unsafe class ShadowMap
{
    public const int TextureUnit = 1;

    /// <summary>
    /// How many draws of the map share one clearing, which the software rasteriser pays for texel by texel. Each draw
    /// keeps its depths to a slice of the range nearer than every slice before it, so that what earlier draws left is
    /// farther than anything this one draws, and lights what this one reads, as the cleared depth would.
    /// </summary>
    private static readonly int DrawsPerClear = GraphicsDevice.IsSoftware ? 16 : 1;

    private readonly ShaderProgram program = new("shadow");
    private readonly uint framebuffer = Gl.New(Gl.GenFramebuffers);
    private readonly uint texture = Gl.New(Gl.GenTextures);
    private int resolution;
    private int sinceClear;

    /// <summary>From eye-relative space to where in the map, and at which depth there, the last draw put a point.</summary>
    public Matrix4x4 ToMap { get; private set; }

    /// <summary>Books the casters' faces for judging with the rest of the frame's, before the map is drawn.</summary>
    /// <param name="tickets">Gets each caster's ticket, or -1.</param>
    public static void Book(FaceJudge judge, ShadowView shadows, List<Draw> casters, List<int> tickets)
    {
        tickets.Clear();
        Culling culling = FromSun(shadows);
        foreach (Draw caster in casters)
            tickets.Add(GpuMesh.Book(judge, caster, shadows.ToClip, culling, inAnyOrder: true));
    }

    /// <param name="tickets">Each caster's from <see cref="Book"/>.</param>
    public void Draw(ShadowView shadows, List<Draw> casters, FaceJudge judge, List<int> tickets)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        if (resolution != shadows.Resolution)
            Allocate(shadows.Resolution);

        Gl.Viewport(0, 0, resolution, resolution);
        if (sinceClear == 0)
            Gl.Clear(Gl.DepthBufferBit);
        float slice = 1f / DrawsPerClear;
        float far = 1f - sinceClear * slice;
        Gl.DepthRange(far - slice, far);
        ToMap =
            shadows.ToClip
            * Matrix4x4.CreateScale(0.5f * new Vector3(1f, 1f, slice))
            * Matrix4x4.CreateTranslation(new Vector3(0.5f, 0.5f, far - 0.5f * slice));
        sinceClear = (sinceClear + 1) % DrawsPerClear;
        program.Use();

        // Casting from the faces turned away spares lit faces their own shadow, and leaves the ground undrawn.
        Gl.CullFace(Gl.Front);
        for (int i = 0; i < casters.Count; i++)
        {
            Draw caster = casters[i];
            program.Set("toClip", caster.Matrix * shadows.ToClip);
            SurfaceShaders.SetFacing(caster);
            if (tickets[i] >= 0)
                GpuMesh.Of(caster.Mesh!).DrawJudged(judge, tickets[i]);
        }
        Gl.CullFace(Gl.Back);
        Gl.DepthRange(0d, 1d);
    }

    private static Culling FromSun(ShadowView shadows) =>
        new(new Vector4(shadows.TowardsSun, 0f), Front: true, new Vector2(shadows.Resolution));

    private void Allocate(int size)
    {
        (resolution, sinceClear) = (size, 0);
        Gl.ActiveTexture(Gl.Texture0 + TextureUnit);
        Gl.BindTexture(Gl.Texture2D, texture);
        // Four bytes a texel, which the software rasteriser clears in long runs; two-byte texels it clears one by one.
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth32Float, size, size, 0, Gl.DepthComponent, Gl.Float, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        Gl.ActiveTexture(Gl.Texture0);

        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, texture, 0);
        Gl.DrawBuffer(Gl.None);
        Gl.ReadBuffer(Gl.None);
    }
}
