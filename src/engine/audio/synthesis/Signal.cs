namespace Brantox.Engine.Audio;

/// <summary>
/// A value that changes with time: a tone, a noise, an envelope, or sums and products of them. Oscillators and filters
/// keep state from sample to sample, so each is used in one place only and rendered once.
/// </summary>
public sealed class Signal(Func<float, float> next)
{
    private const float Step = 1f / AudioClip.SampleRate;

    // A filter's tuning is costly and moves slowly.
    private const int SamplesPerTuning = 16;

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    public static implicit operator Signal(float constant) => new(_ => constant);

    public static Signal operator +(Signal a, Signal b) => new(t => a.At(t) + b.At(t));

    public static Signal operator *(Signal a, Signal b) => new(t => a.At(t) * b.At(t));

    public static Signal operator *(Signal a, float gain) => new(t => a.At(t) * gain);

    /// <summary>The next sample, which lies so many seconds after the signal's start.</summary>
    public float At(float seconds) => next(seconds);

    public Signal LowPass(Signal hertz, float resonance = 0.7f) => Filter(Band.Low, hertz, resonance);

    public Signal BandPass(Signal hertz, float resonance = 2f) => Filter(Band.Middle, hertz, resonance);

    public Signal HighPass(Signal hertz, float resonance = 0.7f) => Filter(Band.High, hertz, resonance);

    /// <summary>Rounds the peaks off, which thickens the sound.</summary>
    public Signal Drive(float amount) => new(t => MathF.Tanh(At(t) * amount));

    /// <summary>Passes the signal through several resonances at once, as a throat or a bell does.</summary>
    public Signal Resonate(float resonance, params (Signal Hertz, float Gain)[] peaks)
    {
        float input = 0f;
        var shared = new Signal(_ => input);
        Signal sum = peaks
            .Select(peak => shared.BandPass(peak.Hertz, resonance) * peak.Gain)
            .Aggregate((a, b) => a + b);
        return new Signal(t =>
        {
            input = At(t);
            return sum.At(t);
        });
    }

    // A state-variable filter with trapezoidal integration, which stays stable however fast it is swept.
    private Signal Filter(Band band, Signal hertz, float resonance)
    {
        float damping = 1f / resonance;
        (float slope, float scale, float first, float second) = (0f, 0f, 0f, 0f);
        int count = 0;
        return new Signal(t =>
        {
            float tuning = hertz.At(t);
            if (count++ % SamplesPerTuning == 0)
            {
                slope = MathF.Tan(MathF.PI * Math.Clamp(tuning * Step, 0f, 0.45f));
                scale = 1f / (1f + slope * (slope + damping));
            }

            float high = (At(t) - (damping + slope) * first - second) * scale;
            float middle = slope * high + first;
            float low = slope * middle + second;
            first = middle + slope * high;
            second = low + slope * middle;
            return band switch
            {
                Band.Low => low,
                Band.Middle => middle * damping,
                _ => high,
            };
        });
    }
}
