namespace Brantox.Engine.Audio;

/// <summary>The samples of a clip while it is being composed.</summary>
public sealed class Wave(float seconds, int channels = 1)
{
    private const float EndFadeSeconds = 0.02f;
    private const float SeamSeconds = 0.1f;

    // Lengths with no common rhythm, so that their echoes blur into a room.
    private static readonly float[] ReflectionSeconds = [0.0313f, 0.0419f, 0.0563f, 0.0691f, 0.0877f];

    private readonly float[] samples = new float[FramesIn(seconds) * channels];

    public float Seconds => seconds;

    /// <summary>Whether what runs past the end comes round to the start, as a loop needs.</summary>
    public bool Wraps { get; set; }

    private int Frames => samples.Length / channels;

    /// <summary>Adds a signal that sounds from the given time to the end.</summary>
    public Wave Add(Signal signal, float at = 0f) => Add(signal, at, seconds - at);

    public Wave Add(Signal signal, float at, float length) => Add(Render(signal, length), at);

    /// <param name="pan">From -1, left, to 1, right.</param>
    public Wave Add(Wave mono, float at, float gain = 1f, float pan = 0f)
    {
        int start = FramesIn(at);
        int count = Wraps ? mono.Frames : Math.Min(mono.Frames, Frames - start);
        for (int channel = 0; channel < channels; channel++)
        {
            float level = gain * (channels == 1 ? 1f : MathF.Sqrt(1f + (channel == 0 ? -pan : pan)));
            int index = start % Frames * channels + channel;
            for (int i = 0; i < count; i++, index += channels)
            {
                if (index >= samples.Length)
                    index -= samples.Length;
                samples[index] += mono.samples[i] * level;
            }
        }

        return this;
    }

    /// <summary>Adds a steady signal whose end is blended into its start. Give tones whole cycles in the wave.</summary>
    public Wave AddLoop(Signal signal)
    {
        Wraps = true;
        return Add(signal * Synth.Hold(SeamSeconds, seconds, SeamSeconds), 0f, seconds + SeamSeconds);
    }

    /// <summary>Renders a signal by itself, to be added many times over. Its very end is faded.</summary>
    public static Wave Render(Signal signal, float length)
    {
        var wave = new Wave(length);
        for (int i = 0; i < wave.samples.Length; i++)
            wave.samples[i] = signal.At(i / (float)AudioClip.SampleRate);
        wave.FadeEnd(EndFadeSeconds / 4f);
        return wave;
    }

    /// <summary>Puts the sound in a room whose echoes fall to a third in every <paramref name="decay"/> seconds.</summary>
    public Wave Reverberate(float amount, float decay)
    {
        float[] dry = [.. samples];
        for (int channel = 0; channel < channels; channel++)
        {
            foreach (float reflection in ReflectionSeconds)
                AddReflections(dry, channel, reflection * (1f + 0.07f * channel), amount, decay);
        }

        return this;
    }

    /// <summary>Scales the sound so that its loudest sample has the given height.</summary>
    public Wave Normalize(float peak)
    {
        float loudest = 1e-6f;
        foreach (float sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= peak / loudest;
        return this;
    }

    internal short[] ToSamples()
    {
        if (!Wraps)
            FadeEnd(EndFadeSeconds);
        return Array.ConvertAll(samples, sample => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }

    private static int FramesIn(float time) => (int)Math.Round((double)time * AudioClip.SampleRate);

    private void AddReflections(float[] dry, int channel, float delay, float amount, float decay)
    {
        var line = new float[FramesIn(delay)];
        float feedback = MathF.Exp(-delay / decay);
        (float dulled, float rumble, int slot) = (0f, 0f, 0);

        // A loop's room is already ringing when it starts, with the sound of its end.
        int first = Wraps ? -Math.Min(Frames, FramesIn(decay * 8f)) : 0;
        for (int frame = first; frame < Frames; frame++)
        {
            int index = (frame < 0 ? frame + Frames : frame) * channels + channel;
            dulled += (line[slot] - dulled) * 0.45f;
            rumble += (dry[index] - rumble) * 0.04f;
            line[slot] = dry[index] - rumble + dulled * feedback + 1e-12f;
            slot = slot + 1 == line.Length ? 0 : slot + 1;
            if (frame >= 0)
                samples[index] += dulled * amount / ReflectionSeconds.Length;
        }
    }

    private void FadeEnd(float time)
    {
        int count = Math.Min(FramesIn(time) * channels, samples.Length);
        for (int i = 0; i < count; i++)
            samples[^(i + 1)] *= i / (float)count;
    }
}
