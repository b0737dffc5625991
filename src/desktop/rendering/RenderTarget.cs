using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>Something to draw on: the window itself, or a surface off screen that may be multisampled.</summary>
internal sealed unsafe class RenderTarget : GpuResource
{
    private readonly uint framebuffer;
    private readonly uint[] buffers = [];
    private RenderTarget? resolved;

    public RenderTarget(int width, int height, int samples)
        : this(width, height, samples, withDepths: true) { }

    private RenderTarget(int width, int height, int samples, bool withDepths)
        : this(width, height)
    {
        Samples = Supported(samples);
        framebuffer = Gl.New(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        buffers = withDepths
            ? [Attach(Gl.ColorAttachment, Gl.Rgba8), Attach(Gl.DepthAttachment, Gl.Depth24)]
            : [Attach(Gl.ColorAttachment, Gl.Rgba8)];
    }

    private RenderTarget(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }
    public int Height { get; }

    /// <summary>0 when it is not multisampled.</summary>
    public int Samples { get; }

    public static RenderTarget OfWindow(int width, int height) => new(width, height);

    public static int Supported(int samples) => samples < 2 ? 0 : Math.Min(samples, GraphicsDevice.MostSamples);

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Resolves on the way, because a multisampled surface can only be copied to one of the same format.</summary>
    public void CopyTo(RenderTarget target) => Resolve().Blit(target);

    public void ReadInto(Texture picture)
    {
        Resolve().Bind();
        fixed (byte* pixels = picture.Bytes)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        picture.MarkChanged();
    }

    protected override void Free()
    {
        Gl.Delete(Gl.DeleteFramebuffers, framebuffer);
        foreach (uint buffer in buffers)
            Gl.Delete(Gl.DeleteRenderbuffers, buffer);
        // Left to the collector, a picture's resolved surface would stand beside the next pictures' until a collection.
        resolved?.Dispose();
    }

    private RenderTarget Resolve()
    {
        if (Samples == 0)
            return this;

        // Only copied to and read from: depths would cost as much again as its colours.
        Blit(resolved ??= new RenderTarget(Width, Height, samples: 0, withDepths: false));
        return resolved;
    }

    private void Blit(RenderTarget target)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, target.framebuffer);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBufferBit, Gl.Nearest);
    }

    private uint Attach(int attachment, int format)
    {
        uint buffer = Gl.New(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
