using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>Draws what one camera sees: shadows, solid things, the sky where they leave room, then the see-through.</summary>
internal sealed unsafe class CameraPass
{
    private readonly CameraView view = new();
    private readonly SkyMesh sky = new();
    private readonly ShadowMap shadowMap = new();
    private readonly GpuMesh batch = new();
    private readonly AlternatingDepths depths = new();
    private readonly FaceJudge judge = new();
    private readonly SurfaceShaders shaders;

    // Each draw's ticket from the judge, or -1 for one of which nothing is in view or with no mesh.
    private readonly List<int> opaqueTickets = [];
    private readonly List<int> seeThroughTickets = [];
    private readonly List<int> casterTickets = [];

    /// <summary>The view culls the faces turned away from the eye, at the origin of the space that draws are placed in.</summary>
    private Culling fromEye;

    public CameraPass() => shaders = new SurfaceShaders(view, shadowMap);

    public static void Clear(Color color, int buffers)
    {
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(buffers);
    }

    /// <param name="first">Nothing has been drawn on the target yet.</param>
    /// <param name="beforeTarget">Runs once the shadows are drawn, which have a target of their own.</param>
    public void Draw(Camera camera, RenderTarget target, bool first, Action? beforeTarget = null)
    {
        view.Collect(
            camera,
            (float)target.Width / target.Height,
            thrifty: GraphicsDevice.IsSoftware && target.Samples == 0
        );
        batch.Upload(view.Batch.Vertices, view.Batch.Indices, Gl.StreamDraw);
        fromEye = new Culling(
            Vector4.UnitW,
            Front: false,
            target.Samples == 0 ? new(target.Width, target.Height) : default
        );
        JudgeFaces();
        ResetState();
        if (view.Shadows is { } shadows)
            shadowMap.Draw(shadows, view.Casters, judge, casterTickets);

        beforeTarget?.Invoke();
        target.Bind();
        // The sky is a whole sphere, drawn last behind everything, so under it the colour need not be cleared.
        bool keepsColor = camera.Clear == CameraClear.Sky || (camera.Clear == CameraClear.Depth && !first);
        // Pictures, which are multisampled, are drawn once each, and keep the whole depth range.
        bool clearsDepth = depths.Begin(
            target,
            covered: GraphicsDevice.IsSoftware && target.Samples == 0 && first && camera.Clear == CameraClear.Sky
        );
        // Nothing uses the stencil, but a software rasteriser clears depth and stencil together in one sweep, while
        // depth alone costs it a read and a write of every pixel.
        int buffers =
            (clearsDepth ? Gl.DepthBufferBit | Gl.StencilBufferBit : 0) | (keepsColor ? 0 : Gl.ColorBufferBit);
        if (buffers != 0)
            Clear(camera.Background, buffers);

        shaders.BeginView(softShadows: Quality.Shadows == ShadowQuality.Soft && target.Samples > 0);
        for (int i = 0; i < view.Opaque.Count; i++)
            Submit(view.Opaque[i], opaqueTickets[i]);
        if (camera.Clear == CameraClear.Sky)
            DrawSky();
        Gl.DepthMask(0);
        for (int i = 0; i < view.SeeThrough.Count; i++)
            SubmitSeeThrough(view.SeeThrough[i], seeThroughTickets[i]);
        Gl.DepthMask(1);
        Gl.Disable(Gl.PolygonOffsetFill);
        judge.Finish();
    }

    /// <summary>Finds the faces of the shadows', solid and see-through draws that the device would draw, all at once.</summary>
    private void JudgeFaces()
    {
        judge.Clear();
        if (view.Shadows is { } shadows)
            ShadowMap.Book(judge, shadows, view.Casters, casterTickets);
        Book(view.Opaque, opaqueTickets);
        Book(view.SeeThrough, seeThroughTickets);
        judge.Judge();
    }

    private void Book(List<Draw> draws, List<int> tickets)
    {
        tickets.Clear();
        foreach (Draw draw in draws)
        {
            bool inAnyOrder = draw.Material.Blend == Blend.Opaque;
            tickets.Add(
                draw.Mesh is null
                    ? batch.Book(
                        judge,
                        draw.FirstIndex,
                        draw.IndexCount,
                        view.ToClip,
                        SurfaceShaders.Culled(draw, fromEye),
                        inAnyOrder
                    )
                    : GpuMesh.Book(judge, draw, view.ToClip, fromEye, inAnyOrder)
            );
        }
    }

    private static void ResetState()
    {
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.DepthMask(1);
        Gl.Disable(Gl.ScissorTest);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
    }

    private void DrawSky()
    {
        foreach (Draw draw in sky.For(view.Atmosphere, view.KeyLight))
        {
            // The sky's own depth, the farthest of all, so that every pixel holds one of this frame's depths.
            Gl.DepthMask(draw.Material.Blend == Blend.Opaque ? (byte)1 : (byte)0);
            shaders.Prepare(draw, backdrop: true);
            GpuMesh
                .Of(draw.Mesh!)
                .DrawVisible(
                    draw.SubMesh,
                    view.BackdropToClip,
                    SurfaceShaders.Culled(draw, fromEye),
                    Matrix4x4.Identity
                );
        }
    }

    private void SubmitSeeThrough(in Draw draw, int ticket)
    {
        if (draw.Material.NearestSurfaceOnly)
        {
            Gl.ColorMask(0, 0, 0, 0);
            Gl.DepthMask(1);
            Submit(draw, ticket);
            Gl.DepthMask(0);
            Gl.ColorMask(1, 1, 1, 1);
        }
        Submit(draw, ticket);
    }

    /// <param name="ticket">From the judge; -1 for a mesh of which nothing is in view.</param>
    private void Submit(in Draw draw, int ticket)
    {
        shaders.Prepare(draw, backdrop: false);
        if (draw.Mesh is null)
            batch.DrawJudged(judge, ticket);
        else if (ticket >= 0)
            GpuMesh.Of(draw.Mesh).DrawJudged(judge, ticket);
    }
}
