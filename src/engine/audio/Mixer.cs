namespace Brantox.Engine.Audio;

/// <summary>Adds up everything that plays into one stereo signal. Sources steer it; a device's thread renders it.</summary>
public sealed class Mixer
{
    private const int VoiceCount = 96;
    private const float Ceiling = 0.95f;

    // For each frame of sound: the limiter lets go in about 0.2 s, the master volume follows in about 10 ms.
    private const float LimiterRelease = 0.00012f;
    private const float VolumeEasing = 0.0025f;

    private readonly Lock gate = new();
    private readonly Voice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private float limiterGain = 1f;
    private float easedVolume = 1f;

    static Mixer() => Runtime.Stopped += () => Main = new Mixer();

    /// <summary>The mixer that sources play into.</summary>
    public static Mixer Main { get; private set; } = new();

    /// <summary>Set by whoever will call <see cref="Render"/>. Until then no voice is kept and no clip is made.</summary>
    public bool IsHeard { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Fills the buffer with the next stretch of sound, left and right interleaved.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (Voice voice in voices)
                voice.AddTo(stereo);
        }

        Limit(stereo);
    }

    /// <summary>Takes a free voice, or the one least worth hearing; none when all others are worth more.</summary>
    internal Voice? Begin(object owner, AudioClip clip, float seconds, Playback playback)
    {
        clip.Prepare();
        lock (gate)
        {
            Voice? taken = null;
            float least = playback.Worth;
            foreach (Voice voice in voices)
            {
                float worth = voice.Clip is null ? float.MinValue : voice.Playback.Worth;
                if (worth < least)
                    (taken, least) = (voice, worth);
            }

            taken?.Begin(owner, clip, seconds, playback);
            return taken;
        }
    }

    /// <summary>False when the voice has finished or gone to somebody else.</summary>
    internal bool Steer(object owner, Voice voice, Playback playback)
    {
        lock (gate)
        {
            if (voice.Owner == owner)
                voice.Playback = playback;
            return voice.Owner == owner;
        }
    }

    internal void Release(object owner, Voice voice)
    {
        lock (gate)
        {
            if (voice.Owner == owner)
                voice.Owner = null;
        }
    }

    private void Limit(Span<float> stereo)
    {
        float volume = Math.Clamp(Volume, 0f, 1f);
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            limiterGain += (1f - limiterGain) * LimiterRelease;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;

            float gap = volume - easedVolume;
            easedVolume = MathF.Abs(gap) < 0.0001f ? volume : easedVolume + gap * VolumeEasing;
            stereo[i] *= limiterGain * easedVolume;
            stereo[i + 1] *= limiterGain * easedVolume;
        }
    }
}
