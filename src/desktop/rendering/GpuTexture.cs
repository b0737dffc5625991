/*
 * Gives each texture its storage on the device, and brings it up to date as it is bound. Bind
 * makes the copy at first use, keeps it in the texture's DeviceCopy and compares version numbers,
 * so a texture that has not changed costs one bind call. Otherwise it sends the waiting blocks or
 * changed rows, then rebuilds the smaller levels. All of this acts on whichever texture is bound
 * to the active unit, so it belongs on the drawing thread, where the base class also calls Free.
 */
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Desktop;

/// <summary>The device's copy of a texture.</summary>
internal sealed unsafe class GpuTexture : GpuResource
{
    private const int Anisotropy = 4;

    private readonly uint handle = Gl.New(Gl.GenTextures);
    private readonly int baseLevel;
    private int version;

    private GpuTexture(Texture texture)
    {
        Gl.BindTexture(Gl.Texture2D, handle);
        int storage = texture.Format == TextureFormat.Alpha ? Gl.R8 : Gl.Rgba8;
        // The null pointer reserves storage without filling it; the pixels come from CopyFrom or
        // from the sends in Bind.
        Gl.TexImage2D(
            Gl.Texture2D,
            0,
            storage,
            texture.Width,
            texture.Height,
            0,
            Layout(texture),
            Gl.UnsignedByte,
            null
        );
        SetSampling(texture);
        // A 256 by 64 texture has levels 0 to 8, so a limit of 10 becomes 8, its single pixel.
        if (texture.Mipmaps)
            baseLevel = Math.Min(Quality.TextureLimit, SmallestLevel(texture));
        if (texture.TakeGrownFrom() is { } smaller)
        {
            CopyFrom(smaller);
            // So that the first bind makes the smaller levels from what was copied.
            version = -1;
        }
        if (!texture.IsLetGo)
            texture.MarkChanged();
    }

    /// <summary>Binds the texture to the active unit, first sending whatever has changed in it.</summary>
    public static void Bind(Texture texture)
    {
        var copy = (GpuTexture)(texture.DeviceCopy ??= new GpuTexture(texture));
        Gl.BindTexture(Gl.Texture2D, copy.handle);
        if (copy.version == texture.Version)
            return;

        copy.version = texture.Version;
        // Rows are packed without padding. At the device's default alignment of 4, a one-byte
        // format 5 pixels wide would be read as 8 bytes a row and come out skewed.
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        if (texture.IsLetGo)
        {
            foreach (Texture.Block block in texture.TakeWaitingBlocks())
                Send(texture, block.X, block.Y, block.Width, block.Height, block.Rows);
        }
        else
        {
            (int first, int count) = texture.TakeChangedRows();
            Send(texture, 0, first, texture.Width, count, texture.Bytes.AsSpan(first * texture.BytesPerRow));
            texture.Uploaded();
        }
        if (!texture.Mipmaps)
            return;

        // The smaller levels are made from the base level, so it must be the full picture while they are.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureBaseLevel, 0);
        Gl.GenerateMipmap(Gl.Texture2D);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureBaseLevel, copy.baseLevel);
    }

    /// <summary>Copies the device's copy of a smaller texture into the bottom of this one, and gives it back.</summary>
    private void CopyFrom(Texture smaller)
    {
        // A smaller texture that was never bound has no device copy to take pixels from.
        if (smaller.DeviceCopy is not GpuTexture source)
            return;

        // The caller's read framebuffer is remembered here and bound again after the copy.
        int reading;
        Gl.GetIntegerv(Gl.ReadFramebufferBinding, &reading);
        uint framebuffer = Gl.New(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.ReadFramebuffer, Gl.ColorAttachment, Gl.Texture2D, source.handle, 0);
        // This writes to the bound texture, which is the new one only because the constructor
        // bound it first.
        Gl.CopyTexSubImage2D(Gl.Texture2D, 0, 0, 0, 0, 0, smaller.Width, smaller.Height);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, (uint)reading);
        Gl.Delete(Gl.DeleteFramebuffers, framebuffer);
        smaller.Release();
    }

    private static void Send(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rows)
    {
        fixed (byte* first = rows)
            Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, Layout(texture), Gl.UnsignedByte, first);
    }

    protected override void Free() => Gl.Delete(Gl.DeleteTextures, handle);

    // Beyond it the texture would have no picture left to draw.
    private static int SmallestLevel(Texture texture) =>
        BitOperations.Log2((uint)Math.Max(texture.Width, texture.Height));

    private static int Layout(Texture texture) => texture.Format == TextureFormat.Alpha ? Gl.Red : Gl.Rgba;

    private static void SetSampling(Texture texture)
    {
        int wrap = texture.Repeats ? Gl.Repeat : Gl.ClampToEdge;
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, texture.Mipmaps ? Gl.LinearMipmapLinear : Gl.Linear);
        if (texture.Mipmaps && Quality.AnisotropicFiltering && !GraphicsDevice.IsSoftware)
            Gl.TexParameteri(Gl.Texture2D, Gl.MaxAnisotropy, Anisotropy);

        // One-channel textures read as white with the stored value as alpha: channels 0 to 2 give
        // one, and channel 3 gives red. For other formats the loop ends at once.
        for (int channel = 0; channel < 4 && texture.Format == TextureFormat.Alpha; channel++)
            Gl.TexParameteri(Gl.Texture2D, Gl.SwizzleRed + channel, channel < 3 ? Gl.One : Gl.Red);
    }
}
