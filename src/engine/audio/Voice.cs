/*
 * Resamples a clip from a moving cursor and adds it to a stereo buffer. The mixer calls Begin and
 * AddTo and changes Owner and Playback under its lock, which guards the state here too. Clearing
 * Owner makes the wanted gains zero, so later AddTo calls fade the sound out before Free clears
 * Clip and the voice can be taken without cutting anything off.
 */
namespace Brantox.Engine.Audio;

/// <summary>One playing of a clip inside the mixer.</summary>
internal sealed class Voice
{
    // A change of loudness takes about 5 ms; a jump would click.
    private const float GainEasing = 0.005f;
    private const float Inaudible = 0.0005f;
    private const float FullScale = 32768f;

    /// <summary>
    /// Counted in frames of the clip; a float would have no fraction left after about 190 seconds.
    /// </summary>
    private double cursor;
    private float left;
    private float right;

    /// <summary>None while the voice is free.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>None once the voice has been let go and is fading out.</summary>
    public object? Owner { get; set; }

    public Playback Playback { get; set; }

    public void Begin(object owner, AudioClip clip, float seconds, Playback playback)
    {
        Owner = owner;
        Clip = clip;
        Playback = playback;
        // A start inside the clip may land on a loud sample, so its gains rise from zero; a start
        // at 0 keeps its full attack.
        cursor = (double)seconds * AudioClip.SampleRate;
        (left, right) = seconds > 0f ? (0f, 0f) : (playback.Left, playback.Right);
    }

    public void AddTo(Span<float> stereo)
    {
        if (Clip is null)
            return;

        Playback playback = Playback;
        bool sounding = Owner is not null && playback.Pitch > 0f;
        float wantedLeft = sounding ? playback.Left : 0f;
        float wantedRight = sounding ? playback.Right : 0f;
        bool silent = MathF.Max(MathF.Max(left, right), MathF.Max(wantedLeft, wantedRight)) < Inaudible;

        // Samples are read only once ready, as reading them earlier would make the rendering
        // thread wait. Until then an owned voice holds its cursor. A silent one skips the mixing
        // but still moves on, to stay in time.
        if (Owner is null && (silent || !Clip.IsReady))
            Free();
        else if (Clip.IsReady && silent)
            Advance(playback.Pitch * (stereo.Length / 2), Clip.Samples.Length / Clip.Channels);
        else if (Clip.IsReady)
            Resample(Clip, stereo, wantedLeft, wantedRight);
    }

    private void Resample(AudioClip clip, Span<float> stereo, float wantedLeft, float wantedRight)
    {
        ReadOnlySpan<short> samples = clip.Samples;
        int channels = clip.Channels;
        int frames = samples.Length / channels;
        float pitch = Playback.Pitch;
        int afterLast = Playback.Loop ? 0 : frames - 1;

        // Advancing by 0 wraps or ends the voice before each read, which keeps the cursor below
        // the frame count.
        for (int i = 0; i < stereo.Length && Advance(0f, frames); i += 2)
        {
            int frame = (int)cursor;
            int here = frame * channels;
            int next = (frame + 1 < frames ? frame + 1 : afterLast) * channels;
            float between = (float)(cursor - frame);
            left += (wantedLeft - left) * GainEasing;
            right += (wantedRight - right) * GainEasing;

            // 0 for a mono clip, so both ears get the same sample.
            int other = channels - 1;
            stereo[i] += float.Lerp(samples[here], samples[next], between) * left / FullScale;
            stereo[i + 1] += float.Lerp(samples[here + other], samples[next + other], between) * right / FullScale;
            cursor += pitch;
        }
    }

    /// <summary>Moves on, wrapping round a loop; false once a clip that plays once is over.</summary>
    private bool Advance(float step, int frames)
    {
        cursor += step;
        if (cursor < frames)
            return true;

        // The remainder keeps the overshoot: 1005 in a loop of 1000 frames goes on from 5.
        if (Playback.Loop)
            cursor %= frames;
        else
            Free();
        return Clip is not null;
    }

    private void Free() => (Clip, Owner) = (null, null);
}
