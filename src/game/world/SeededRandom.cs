using Brantox.Engine;

namespace Brantox.World;

/// <summary>The subtractive generator behind every draw that a replay must repeat.</summary>
/// <remarks>Recordings store only seeds, so any change to this arithmetic breaks every stored run.</remarks>
public sealed class SeededRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const int Slots = 56;

    private readonly int[] state = new int[Slots];
    private int read;
    private int lag = 21;

    // Not the millisecond tick count: two generators made in the same millisecond would draw alike.
    public SeededRandom()
        : this(SharedRandom.Range(0, MBIG)) { }

    public SeededRandom(int seed)
    {
        int previous = MSEED - (seed == int.MinValue ? MBIG : Math.Abs(seed));
        int current = 1;
        state[55] = previous;
        for (int i = 1; i < 55; i++)
        {
            int slot = 21 * i % 55;
            state[slot] = current;
            current = Wrap(previous - current);
            previous = state[slot];
        }

        for (int pass = 0; pass < 4; pass++)
        {
            for (int i = 1; i < Slots; i++)
                state[i] = Wrap(state[i] - state[1 + (i + 30) % 55]);
        }
    }

    /// <summary>A number from 0 up to, but not including, the largest integer.</summary>
    public int Next()
    {
        read = read + 1 == Slots ? 1 : read + 1;
        lag = lag + 1 == Slots ? 1 : lag + 1;
        int sample = state[read] - state[lag];
        return state[read] = sample == MBIG ? MBIG - 1 : Wrap(sample);
    }

    public double NextDouble() => Next() * (1.0 / MBIG);

    /// <summary>A number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        long range = (long)max - min;
        double fraction = range <= MBIG ? NextDouble() : NextWideDouble();
        return (int)(min + (long)(fraction * range));
    }

    private double NextWideDouble()
    {
        int sample = Next();
        if (Next() % 2 == 0)
            sample = -sample;
        return (sample + (MBIG - 1.0)) / (2.0 * MBIG - 1);
    }

    private static int Wrap(int value) => value < 0 ? value + MBIG : value;
}
