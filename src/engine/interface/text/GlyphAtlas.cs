using System.Buffers;
using System.Numerics;
using Brantox.Engine.Graphics;

namespace Brantox.Engine.Interface;

/// <summary>One single-channel picture that holds the distance field of every glyph drawn so far.</summary>
internal static class GlyphAtlas
{
    private const int Width = 2048;
    private const int Height = 4096;

    public const float TexelsPerEm = 64f;

    /// <summary>How far the field reaches from a glyph's edge, in texels; it bounds outlines and soft shadows.</summary>
    public const int Spread = 14;

    private const int Oversampling = 3;

    private static (int X, int Y, int Height) shelf;

    /// <summary>Goes up when the atlas is full and starts over, which voids every mesh made from it.</summary>
    public static int Generation { get; private set; }

    public static Texture Texture =>
        field ??= new Texture(Width, Height, TextureFormat.Alpha) { Name = "Glyphs", DeviceOnly = true };

    public static void Include(Glyph glyph)
    {
        if (glyph.AtlasGeneration == Generation)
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
        glyph.AtlasGeneration = Generation;
    }

    private static Vector2 Store(byte[] field, int columns, int rows)
    {
        if (shelf.X + columns > Width)
            shelf = (0, shelf.Y + shelf.Height, 0);
        if (shelf.Y + rows > Height)
        {
            shelf = default;
            Generation++;
        }

        var (x, y, _) = shelf;
        Texture.Write(x, y, columns, rows, field);
        shelf = (x + columns, y, Math.Max(shelf.Height, rows));
        return new Vector2(x, y);
    }

    public static Vector2 ToUv(Vector2 texel) => texel / new Vector2(Width, Height);
}
