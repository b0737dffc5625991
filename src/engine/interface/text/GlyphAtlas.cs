using System.Buffers;
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Interface;

/// <summary>
/// One single-channel picture that holds the distance field of every glyph drawn so far. It starts small, since the
/// device keeps all of it, and doubles its height each time it fills until it reaches its largest.
/// </summary>
internal static class GlyphAtlas
{
    private const int Width = 2048;
    private const int FirstHeight = 1024;
    private const int MostHeight = 4096;

    public const float TexelsPerEm = 64f;

    /// <summary>How far the field reaches from a glyph's edge, in texels; it bounds outlines and soft shadows.</summary>
    public const int Spread = 14;

    private const int Oversampling = 3;

    private static (int X, int Y, int Height) shelf;
    private static Texture? texture;

    /// <summary>Goes up when the atlas grows or starts over, which voids every mesh made from it.</summary>
    public static int Generation { get; private set; }

    /// <summary>Goes up when the atlas is full at its largest and starts over, which voids every glyph in it.</summary>
    private static int filling;

    private static int height = FirstHeight;

    public static Texture Texture =>
        texture ??= new Texture(Width, height, TextureFormat.Alpha) { Name = "Glyphs", DeviceOnly = true };

    public static void Include(Glyph glyph)
    {
        if (glyph.AtlasGeneration == filling)
            return;
        const float PixelsPerEm = TexelsPerEm * Oversampling;
        const int Margin = Spread * Oversampling;
        var box = glyph.Face.PixelBox(glyph, PixelsPerEm);
        var columns = (box.Width + Oversampling - 1) / Oversampling + 2 * Spread;
        var rows = (box.Height + Oversampling - 1) / Oversampling + 2 * Spread;
        var (width, height) = (columns * Oversampling, rows * Oversampling);

        var coverage = ArrayPool<byte>.Shared.Rent(width * height);
        Array.Clear(coverage);
        glyph.Face.Rasterise(glyph, PixelsPerEm, coverage.AsSpan(Margin * width + Margin), width);
        var field = DistanceField.FromCoverage(coverage, width, height, Oversampling, Spread);
        ArrayPool<byte>.Shared.Return(coverage);

        glyph.AtlasTopLeft = Store(field, columns, rows);
        glyph.TexelSize = new Vector2(columns, rows);
        glyph.TexelOffset = new Vector2(box.Left - Margin, Margin - box.Top) / Oversampling;
        glyph.AtlasGeneration = filling;
    }

    private static Vector2 Store(byte[] field, int columns, int rows)
    {
        if (shelf.X + columns > Width)
            shelf = (0, shelf.Y + shelf.Height, 0);
        if (shelf.Y + rows > height)
            MakeRoom();

        var (x, y, _) = shelf;
        Texture.Write(x, y, columns, rows, field);
        shelf = (x + columns, y, Math.Max(shelf.Height, rows));
        return new Vector2(x, y);
    }

    public static Vector2 ToUv(Vector2 texel) => texel / new Vector2(Width, height);

    /// <summary>Grows, keeping every glyph where it is; or, at the largest size, starts over.</summary>
    private static void MakeRoom()
    {
        Generation++;
        if (height < MostHeight)
        {
            height *= 2;
            texture = texture?.Taller(height);
            return;
        }

        shelf = default;
        filling++;
    }
}
