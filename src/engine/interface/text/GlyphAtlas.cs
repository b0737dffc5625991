using System.Buffers;
using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>One single-channel picture that holds the distance field of every glyph drawn so far.</summary>
public static class GlyphAtlas
{
    public const int Width = 2048;
    public const int Height = 4096;

    internal const float TexelsPerEm = 64f;

    /// <summary>How far the field reaches from a glyph's edge, in texels; it bounds outlines and soft shadows.</summary>
    internal const int Spread = 14;

    private const int Oversampling = 3;

    private static byte[]? texels;
    private static (int X, int Y, int Height) shelf;
    private static (int First, int End) changedRows = (Height, 0);

    /// <summary>Goes up when the atlas is full and starts over, which voids every mesh made from it.</summary>
    internal static int Generation { get; private set; }

    /// <summary>The rows written since the last call, for the renderer to upload.</summary>
    public static ReadOnlySpan<byte> TakeChanges(out int firstRow)
    {
        (firstRow, var end) = changedRows;
        changedRows = (Height, 0);
        return end > firstRow ? texels.AsSpan(firstRow * Width, (end - firstRow) * Width) : [];
    }

    internal static void Include(Glyph glyph)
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

        texels ??= new byte[Width * Height];
        var (x, y, _) = shelf;
        for (var row = 0; row < rows; row++)
            field.AsSpan(row * columns, columns).CopyTo(texels.AsSpan((y + row) * Width + x));
        shelf = (x + columns, y, Math.Max(shelf.Height, rows));
        changedRows = (Math.Min(changedRows.First, y), Math.Max(changedRows.End, y + rows));
        return new Vector2(x, y);
    }
}
