namespace Brantox.Engine.Audio;

/// <summary>The oscillators, noises and envelopes that clips are made from. Times are seconds.</summary>
public static class Synth
{
    /// <summary>The frequency of a note, counted in semitones with 69 as the A of 440 Hz.</summary>
    public static float Hertz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static Signal Sine(Signal hertz) => Oscillator(hertz, (phase, _) => MathF.Sin(phase * MathF.Tau));

    public static Signal Triangle(Signal hertz) =>
        Oscillator(hertz, (phase, _) => 1f - 4f * MathF.Abs((phase + 0.25f) % 1f - 0.5f));

    public static Signal Saw(Signal hertz) => Oscillator(hertz, SmoothRamp);

    public static Signal Pulse(Signal hertz, float width = 0.5f) =>
        Oscillator(hertz, (phase, step) => SmoothRamp(phase, step) - SmoothRamp((phase + width) % 1f, step));

    /// <summary>White noise, the same for the same seed.</summary>
    public static Signal Noise(int seed = 1)
    {
        uint state = ((uint)seed * 2654435761u) | 1u;
        return new Signal(_ =>
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (int)state / (float)int.MaxValue;
        });
    }

    /// <summary>Wanders smoothly between -1 and 1, turning so many times a second.</summary>
    public static Signal Wander(float turnsPerSecond, int seed = 1)
    {
        Signal noise = Noise(seed);
        (float from, float to, int turn) = (0f, 0f, -1);
        return new Signal(t =>
        {
            float turns = t * turnsPerSecond;
            if ((int)turns != turn)
                (from, to, turn) = (to, noise.At(t), (int)turns);
            float along = turns - turn;
            return float.Lerp(from, to, along * along * (3f - 2f * along));
        });
    }

    /// <summary>An envelope of irregular knocks, each dying away in the given time: debris, gravel, splinters.</summary>
    public static Signal Crackle(float knocksPerSecond, float decay, int seed = 1)
    {
        Signal noise = Noise(seed);
        float kept = MathF.Exp(-1f / (decay * AudioClip.SampleRate));
        float level = 1f;
        return new Signal(t =>
        {
            bool knock = MathF.Abs(noise.At(t)) < knocksPerSecond / AudioClip.SampleRate;
            level = knock ? 0.65f + 0.35f * noise.At(t) : level * kept + 1e-9f;
            return level;
        });
    }

    /// <summary>Rises to 1 during the attack, then falls to a third in every <paramref name="time"/>.</summary>
    public static Signal Decay(float time, float attack = 0.002f) =>
        new(t => t < attack ? t / attack : MathF.Exp(MathF.Max((attack - t) / time, -20f)));

    /// <summary>Rises, stays at 1 until <paramref name="until"/>, then fades.</summary>
    public static Signal Hold(float attack, float until, float release) =>
        new(t => MathF.Min(t / attack, 1f) * Math.Clamp(1f - (t - until) / release, 0f, 1f));

    /// <summary>Starts at one value and settles on another, two thirds of the way in every <paramref name="time"/>.</summary>
    public static Signal Glide(float from, float to, float time) =>
        new(t => to + (from - to) * MathF.Exp(MathF.Max(-t / time, -20f)));

    /// <summary>Straight lines through the points, holding the last value.</summary>
    public static Signal Line(params (float Time, float Value)[] points) =>
        new(t =>
        {
            for (int i = 1; i < points.Length; i++)
            {
                var (from, to) = (points[i - 1], points[i]);
                if (t < to.Time)
                    return float.Lerp(from.Value, to.Value, (t - from.Time) / (to.Time - from.Time));
            }

            return points[^1].Value;
        });

    private static Signal Oscillator(Signal hertz, Func<float, float, float> shape)
    {
        double phase = 0;
        return new Signal(t =>
        {
            float step = hertz.At(t) / AudioClip.SampleRate;
            float value = shape((float)phase, step);
            phase += step;
            phase -= Math.Floor(phase);
            return value;
        });
    }

    // The drop is spread over a sample to each side; a sharp one would fold back as false tones.
    private static float SmoothRamp(float phase, float step)
    {
        float ramp = 2f * phase - 1f;
        if (phase < step)
            return ramp + (1f - phase / step) * (1f - phase / step);
        if (phase > 1f - step)
            return ramp - (1f + (phase - 1f) / step) * (1f + (phase - 1f) / step);
        return ramp;
    }
}
