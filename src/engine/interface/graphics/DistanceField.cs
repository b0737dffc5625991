using System.Buffers;
using System.Runtime.CompilerServices;

namespace Brantox.Engine.Interface;

/// <summary>Turns a picture of a shape's coverage into a picture of the distance to its edge.</summary>
/// <remarks>Its loops are optimised from their first call, because most fields are made in the first frames.</remarks>
public static class DistanceField
{
    private const float Far = 1e10f;
    private const float HalfCovered = byte.MaxValue / 2f;

    /// <summary>Gives a field that is 0.5 on the edge, and reaches 1 and 0 at the spread inside and outside it.</summary>
    /// <param name="reduction">How many coverage pixels make one texel of the field, each way.</param>
    /// <param name="spread">In texels of the field.</param>
    public static byte[] FromCoverage(ReadOnlySpan<byte> coverage, int width, int height, int reduction, float spread)
    {
        var scratch = ArrayPool<Nearest>.Shared.Rent(width * height);
        var cells = scratch.AsSpan(0, width * height);
        MarkEdge(coverage, width, cells);
        for (var x = 0; x < width; x++)
            SpreadAlongLine(cells[x..], height, width);
        for (var y = 0; y < height; y++)
            SpreadAlongLine(cells[(y * width)..], width, 1);

        var field = Reduce(coverage, cells, width, reduction, spread);
        ArrayPool<Nearest>.Shared.Return(scratch);
        return field;
    }

    // Of two neighbours that the edge passes between, the one nearer to half covered stands for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MarkEdge(ReadOnlySpan<byte> coverage, int width, Span<Nearest> cells)
    {
        cells.Fill(new Nearest(Far, 0f));
        foreach (var step in (ReadOnlySpan<int>)[1, width])
        {
            for (var i = step; i < cells.Length; i++)
            {
                var (here, before) = (coverage[i] - HalfCovered, coverage[i - step] - HalfCovered);
                if (here * before > 0f || (step == 1 && i % width == 0))
                    continue;
                var pixel = MathF.Abs(here) < MathF.Abs(before) ? i : i - step;
                cells[pixel] = new Nearest(0f, (coverage[pixel] - HalfCovered) / byte.MaxValue);
            }
        }
    }

    // Every cell roots a parabola; their lower envelope is the squared distance to the nearest edge pixel.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SpreadAlongLine(Span<Nearest> cells, int length, int stride)
    {
        Span<(int Root, float Start, Nearest Cell)> envelope = stackalloc (int, float, Nearest)[length];
        var count = 0;
        for (var i = 0; i < length; i++)
        {
            var cell = cells[i * stride];
            if (cell.Squared >= Far)
                continue;
            var start = -Far;
            for (; count > 0; count--)
            {
                var (root, lastStart, last) = envelope[count - 1];
                start = (cell.Squared - last.Squared + i * i - root * root) / (2 * (i - root));
                if (start > lastStart)
                    break;
            }
            envelope[count++] = (i, start, cell);
        }

        for (int i = 0, k = 0; count > 0 && i < length; i++)
        {
            while (k + 1 < count && envelope[k + 1].Start < i)
                k++;
            var (root, _, cell) = envelope[k];
            cells[i * stride] = cell with { Squared = cell.Squared + (i - root) * (i - root) };
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Reduce(
        ReadOnlySpan<byte> coverage,
        Span<Nearest> cells,
        int width,
        int reduction,
        float spread
    )
    {
        var columns = width / reduction;
        var field = new byte[columns * (cells.Length / width / reduction)];
        var perPixel = 0.5f / (spread * reduction * reduction * reduction);
        for (var texel = 0; texel < field.Length; texel++)
        {
            var corner = (texel / columns * width + texel % columns) * reduction;
            var depth = 0f;
            for (var row = corner; row < corner + reduction * width; row += width)
            {
                for (var i = row; i < row + reduction; i++)
                    depth += cells[i].Depth + MathF.CopySign(MathF.Sqrt(cells[i].Squared), coverage[i] - HalfCovered);
            }
            field[texel] = (byte)MathF.Round(Math.Clamp(0.5f + depth * perPixel, 0f, 1f) * byte.MaxValue);
        }
        return field;
    }

    /// <summary>The squared distance to the nearest edge pixel, and how deep in the shape that pixel's centre lies.</summary>
    private readonly record struct Nearest(float Squared, float Depth);
}
