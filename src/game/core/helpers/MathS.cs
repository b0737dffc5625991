using System.Numerics;
using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Range tests, points on a circle, random indices and quick square roots.</summary>
public static class MathS
{
    private const int InverseRootGuess = 0x5F375A86;

    /// <summary>In the range, ends included.</summary>
    public static bool Within<T>(T value, T min, T max)
        where T : INumber<T> => min <= value && value <= max;

    /// <summary>In the range, ends excluded.</summary>
    public static bool Between<T>(T value, T min, T max)
        where T : INumber<T> => min < value && value < max;

    public static Vector3[] GetSampledCircle(int sampleCount, float radius) =>
        GetSampledCircle(new Vector3[sampleCount], radius);

    /// <summary>Fills the buffer with points evenly spaced round a level circle.</summary>
    public static Vector3[] GetSampledCircle(Vector3[] buffer, float radius)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau / buffer.Length * i);
            buffer[i] = new Vector3(cos, 0f, sin) * radius;
        }
        return buffer;
    }

    /// <summary>An index drawn in proportion to its weight, or -1 when there is none to draw.</summary>
    public static int WeightedRandomIndex(float[]? chances)
    {
        if (chances is not { Length: > 0 })
            return -1;
        if (chances.Length == 1)
            return 0;

        float draw = SharedRandom.Value * chances.Sum();
        float total = 0f;
        for (int i = 0; i < chances.Length; i++)
        {
            total += chances[i];
            if (total >= draw)
                return i;
        }
        return -1;
    }

    public static int RandomIndexExcluding(int length, int[] excludeAscending)
    {
        int index = SharedRandom.Range(0, length - excludeAscending.Length);
        for (int i = 0; i < excludeAscending.Length && index >= excludeAscending[i]; i++)
            index++;
        return index;
    }

    /// <summary>Roughly one over the square root: a guess from the float's bits, refined twice.</summary>
    public static float Q_rsqrt(float x)
    {
        float y = BitConverter.Int32BitsToSingle(InverseRootGuess - (BitConverter.SingleToInt32Bits(x) >> 1));
        y *= 1.5f - y * (0.5f * x * y);
        y *= 1.5f - y * (0.5f * x * y);
        return y;
    }

    public static float fsqrt(float number) => Q_rsqrt(number) * number;
}
