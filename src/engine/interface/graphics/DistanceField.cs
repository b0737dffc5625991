using System.Buffers;
using System.Runtime.CompilerServices;

namespace Brantox.Engine.Interface;

/// <summary>Turns a picture of a shape's coverage into a picture of the distance to its edge.</summary>
/// <remarks>Its loops are optimised from their first call: most fields are made in the first frames.</remarks>
public static class DistanceField
{
    private const float Far = 1e10f;

    /// <summary>Gives a field that is 0.5 on the edge, and reaches 1 and 0 at the spread inside and outside it.</summary>
    /// <param name="reduction">How many coverage pixels make one texel of the field, each way.</param>
    /// <param name="spread">In texels of the field.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] FromCoverage(ReadOnlySpan<byte> coverage, int width, int height, int reduction, float spread)
    {
        var count = width * height;
        var scratch = ArrayPool<float>.Shared.Rent(count * 2);
        var toShape = scratch.AsSpan(0, count);
        var toGround = scratch.AsSpan(count, count);
        Seed(coverage, toShape, toGround);
        Transform(toShape, width, height);
        Transform(toGround, width, height);
        for (var i = 0; i < count; i++)
            toShape[i] = Depth(coverage[i], toShape[i], toGround[i]);

        var field = Reduce(toShape, width, reduction, spread);
        ArrayPool<float>.Shared.Return(scratch);
        return field;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Reduce(ReadOnlySpan<float> depths, int width, int reduction, float spread)
    {
        var columns = width / reduction;
        var field = new byte[columns * (depths.Length / width / reduction)];
        var perPixel = 0.5f / (spread * reduction * reduction * reduction);
        for (var texel = 0; texel < field.Length; texel++)
        {
            var corner = (texel / columns * width + texel % columns) * reduction;
            var sum = 0f;
            for (var row = 0; row < reduction; row++)
            {
                foreach (var depth in depths.Slice(corner + row * width, reduction))
                    sum += depth;
            }
            field[texel] = (byte)MathF.Round(Math.Clamp(0.5f + sum * perPixel, 0f, 1f) * byte.MaxValue);
        }
        return field;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Seed(ReadOnlySpan<byte> coverage, Span<float> toShape, Span<float> toGround)
    {
        for (var i = 0; i < toShape.Length; i++)
        {
            var inside = coverage[i] > byte.MaxValue / 2;
            (toShape[i], toGround[i]) = inside ? (0f, Far) : (Far, 0f);
        }
    }

    // A partly covered pixel knows its distance better than the grid of whole pixels does.
    private static float Depth(byte coverage, float toShape, float toGround) =>
        coverage switch
        {
            0 => 0.5f - MathF.Sqrt(toShape),
            byte.MaxValue => MathF.Sqrt(toGround) - 0.5f,
            _ => coverage / (float)byte.MaxValue - 0.5f,
        };

    private static void Transform(Span<float> squared, int width, int height)
    {
        for (var x = 0; x < width; x++)
            TransformLine(squared[x..], height, width);
        for (var y = 0; y < height; y++)
            TransformLine(squared[(y * width)..], width, 1);
    }

    // Every cell roots a parabola; their lower envelope is the squared distance to the nearest seed.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void TransformLine(Span<float> cells, int length, int stride)
    {
        Span<int> roots = stackalloc int[length];
        Span<float> heights = stackalloc float[length];
        Span<float> starts = stackalloc float[length];
        var count = 0;
        for (var i = 0; i < length; i++)
        {
            var height = cells[i * stride];
            if (height >= Far)
                continue;
            var start = -Far;
            for (; count > 0; count--)
            {
                var root = roots[count - 1];
                start = (height - heights[count - 1] + i * i - root * root) / (2 * (i - root));
                if (start > starts[count - 1])
                    break;
            }
            (roots[count], heights[count], starts[count]) = (i, height, start);
            count++;
        }

        for (int i = 0, k = 0; count > 0 && i < length; i++)
        {
            while (k + 1 < count && starts[k + 1] < i)
                k++;
            cells[i * stride] = heights[k] + (i - roots[k]) * (i - roots[k]);
        }
    }
}
