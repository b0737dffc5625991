using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Brantox.Engine.Graphics;

/// <summary>Turns textures into PNG and JPEG files and back. It needs no window.</summary>
public static class ImageCodec
{
    /// <summary>A file that claims more than this is refused before any memory is set aside for it.</summary>
    private const int LargestSide = 8192;

    /// <summary>The picture in a PNG or JPEG file, or null when the bytes are not one.</summary>
    public static Texture? Decode(byte[] file) => Decode(file, LargestSide, (long)LargestSide * LargestSide);

    /// <summary>
    /// The picture in a PNG or JPEG file, or null when the bytes are not one or it is larger than the limits, which
    /// are checked from its header before anything is decoded.
    /// </summary>
    public static Texture? Decode(byte[] file, int largestSide, long largestPixels)
    {
        try
        {
            using var stream = new MemoryStream(file);
            if (
                ImageInfo.FromStream(stream) is not { Width: > 0, Height: > 0 } info
                || info.Width > Math.Min(largestSide, LargestSide)
                || info.Height > Math.Min(largestSide, LargestSide)
                || (long)info.Width * info.Height > largestPixels
            )
                return null;

            ImageResult image = ImageResult.FromMemory(file, ReadComponents.RedGreenBlueAlpha);
            var texture = new Texture(image.Width, image.Height);
            FlipRows(image.Data, texture.Bytes, texture.BytesPerRow);
            return texture;
        }
        catch (Exception error)
            when (error is InvalidOperationException or IndexOutOfRangeException or ArgumentException)
        {
            return null;
        }
    }

    public static byte[] EncodePng(this Texture texture)
    {
        using var file = new MemoryStream();
        new ImageWriter().WritePng(TopDown(texture), texture.Width, texture.Height, Components(texture), file);
        return file.ToArray();
    }

    public static byte[] EncodeJpeg(this Texture texture, int quality = 90)
    {
        using var file = new MemoryStream();
        new ImageWriter().WriteJpg(TopDown(texture), texture.Width, texture.Height, Components(texture), file, quality);
        return file.ToArray();
    }

    private static WriteComponents Components(Texture texture) =>
        texture.Format == TextureFormat.Rgba ? WriteComponents.RedGreenBlueAlpha : WriteComponents.Grey;

    private static byte[] TopDown(Texture texture)
    {
        byte[] rows = new byte[texture.Bytes.Length];
        FlipRows(texture.Bytes, rows, texture.BytesPerRow);
        return rows;
    }

    private static void FlipRows(byte[] source, byte[] target, int rowLength)
    {
        for (int start = 0; start < target.Length; start += rowLength)
            Array.Copy(source, start, target, target.Length - rowLength - start, rowLength);
    }
}
