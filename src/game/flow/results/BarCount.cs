using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>Counts an amount into a bar in about a hundred steps, never past the amount and never past the bar's end.</summary>
public sealed class BarCount(int amount, int start, int threshold)
{
    private const int Steps = 100;

    private readonly int amount = amount;

    public int Left { get; private set; } = Math.Max(0, amount);

    public int InBar { get; private set; } = start;

    public int Threshold { get; private set; } = threshold;

    /// <summary>The bar has been filled at least once.</summary>
    public bool Crossed { get; private set; }

    public float Fill => Maths.InverseLerp(0f, Threshold, InBar);

    /// <summary>How much of the amount has been counted, from 0 to 1.</summary>
    public float Progress => Maths.InverseLerp(amount, 0f, Left);

    public static int StepFor(int amount) => Math.Max(1, amount / Steps);

    /// <summary>Answers whether this step filled the bar. A bar that stays full takes the rest without changing.</summary>
    public bool Step()
    {
        int room = Threshold - InBar;
        int step = Math.Min(StepFor(amount), Left);
        if (room <= 0)
        {
            Left -= step;
            return false;
        }

        step = Math.Min(step, room);
        Left -= step;
        InBar += step;
        Crossed |= step == room;
        return step == room;
    }

    /// <summary>Empties the bar for the next goal, unless there is none or nothing is left to count.</summary>
    public bool Wrap(int nextThreshold)
    {
        if (Left == 0 || nextThreshold <= 0)
            return false;

        (InBar, Threshold) = (0, nextThreshold);
        return true;
    }
}
