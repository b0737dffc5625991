/*
 * Draws the cameras in order and then the interface into one render target: the window itself, a
 * multisampled target copied to the window, or a target read back into a texture. DrawToWindow and
 * Screenshot share DrawFrame for this, while Draw renders a single camera without the interface.
 * The two passes, the window's targets and the unsmoothed picture's target are kept between calls,
 * and targets are remade when the size or sample count asked for no longer fits.
 */
using Brantox.Engine;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>Draws whole frames, to the window or to a picture, and single cameras' pictures for the game.</summary>
internal sealed class FrameRenderer : IPictureTaker, IGraphicsMemory
{
    private const int ScreenshotSamples = 4;

    private readonly CameraPass cameraPass = new();
    private readonly InterfacePass interfacePass = new();
    private RenderTarget window = RenderTarget.OfWindow(0, 0);
    private RenderTarget? smoothed;

    /// <summary>Kept from one picture to the next, so that pictures taken one after another are drawn as frames are.</summary>
    private RenderTarget? pictured;

    /// <param name="beforeWindow">Runs, maybe more than once, before anything is drawn on the window itself.</param>
    public void DrawToWindow(int width, int height, Action beforeWindow)
    {
        // No smoothed target counts as 0 samples, so turning smoothing on or off remakes the
        // targets just as a new size does.
        int samples = GraphicsDevice.IsSoftware ? 0 : RenderTarget.Supported(Quality.AntiAliasing);
        if (window.Width != width || window.Height != height || samples != (smoothed?.Samples ?? 0))
        {
            smoothed?.Dispose();
            window = RenderTarget.OfWindow(width, height);
            smoothed = samples > 0 ? new RenderTarget(width, height, samples) : null;
        }

        if (smoothed is null)
        {
            DrawFrame(window, beforeWindow);
            return;
        }

        // The window is untouched until the copy, so here the callback runs once, after the whole
        // frame is drawn aside.
        DrawFrame(smoothed);
        beforeWindow();
        smoothed.CopyTo(window);
    }

    /// <param name="smooth">Multisampled, as on a graphics card.</param>
    public Texture Screenshot(bool smooth)
    {
        var picture = new Texture(Display.Width, Display.Height);
        RenderTarget target = smooth
            ? new RenderTarget(picture.Width, picture.Height, ScreenshotSamples)
            : Pictured(picture.Width, picture.Height);
        DrawFrame(target);
        target.ReadInto(picture);
        if (smooth)
            target.Dispose();
        foreach (ref Color32 pixel in picture.Pixels)
            pixel = pixel with { A = byte.MaxValue };
        return picture;
    }

    private RenderTarget Pictured(int width, int height)
    {
        if (pictured is { } kept && kept.Width == width && kept.Height == height)
            return kept;

        pictured?.Dispose();
        return pictured = new RenderTarget(width, height, samples: 0);
    }

    public void Prepare(Mesh mesh) => GpuMesh.Of(mesh);

    public void Draw(Camera camera, Texture picture, int samples)
    {
        // This path bypasses DrawFrame, so it must free abandoned resources itself.
        GpuResource.FreeAbandoned();
        using var target = new RenderTarget(picture.Width, picture.Height, samples);
        cameraPass.Draw(camera, target, first: true);
        target.ReadInto(picture);
        foreach (ref Color32 pixel in picture.Pixels)
            pixel = WithoutPremultiplying(pixel);
    }

    private void DrawFrame(RenderTarget target, Action? beforeTarget = null)
    {
        GraphicsDevice.BeginFrame();
        GpuResource.FreeAbandoned();

        IReadOnlyList<Camera> cameras = Camera.InDrawOrder();
        // With no camera nothing else would clear the target, and the interface would be drawn
        // over what was left there.
        if (cameras.Count == 0)
        {
            beforeTarget?.Invoke();
            target.Bind();
            CameraPass.Clear(Color.Black, Gl.ColorBufferBit);
        }
        for (int i = 0; i < cameras.Count; i++)
            cameraPass.Draw(cameras[i], target, first: i == 0, beforeTarget);

        beforeTarget?.Invoke();
        interfacePass.Draw(target);
    }

    /// <summary>
    /// Alpha 0 would give an infinite factor and 255 a factor of 1, so both are returned as they
    /// are. Otherwise the factor is 255 / alpha, about 1.99 for an alpha of 128.
    /// </summary>
    private static Color32 WithoutPremultiplying(Color32 pixel) =>
        pixel.A is 0 or byte.MaxValue ? pixel : ((Color)pixel).Shaded((float)byte.MaxValue / pixel.A);
}
