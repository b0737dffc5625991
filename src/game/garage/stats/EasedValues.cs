using Brantox.Engine;
using static Brantox.Garage.StatBar;

namespace Brantox.Garage;

/// <summary>The six values of a stat, which all reach new targets together from wherever they are.</summary>
public sealed class EasedValues
{
    private const int Count = (int)StatBarValue.MaxValue + 1;
    private const float JourneysPerSecond = 5f;

    private readonly float[] currentValues = new float[Count];
    private readonly float[] lerpSpeeds = new float[Count];
    private readonly float[] targetValues = new float[Count];
    private bool moving;

    public float this[StatBarValue value] => currentValues[(int)value];

    /// <summary>How far a value is from the least to the greatest.</summary>
    public float Share(StatBarValue value) =>
        Maths.InverseLerp(this[StatBarValue.MinValue], this[StatBarValue.MaxValue], this[value]);

    public void Aim(params ReadOnlySpan<float> targets)
    {
        targets.CopyTo(targetValues);
        for (int i = 0; i < Count; i++)
            lerpSpeeds[i] = MathF.Abs(targets[i] - currentValues[i]) * JourneysPerSecond;
        moving = true;
    }

    /// <returns>Whether there is anything new to show.</returns>
    public bool Advance()
    {
        if (!moving)
            return false;
        for (int i = 0; i < Count; i++)
            currentValues[i] = Maths.MoveTowards(
                currentValues[i],
                targetValues[i],
                lerpSpeeds[i] * Clock.RealDeltaTime
            );
        moving = !currentValues.AsSpan().SequenceEqual(targetValues);
        return true;
    }
}
