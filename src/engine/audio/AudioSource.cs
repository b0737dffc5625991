using System.Numerics;

namespace Brantox.Engine.Audio;

/// <summary>
/// Plays a clip from its object's position. It keeps its own time by the real clock, so the game behaves the same with
/// a sound device and without one.
/// </summary>
public sealed class AudioSource : Component
{
    // Below 1, so that a sound to one side still reaches the other ear.
    private const float PanWidth = 0.75f;

    [NotCopied]
    private Voice? voice;
    private float position;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value && IsPlaying)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set; } = 1f;

    /// <summary>The speed of play; 0 holds the sound where it is.</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>Starts whenever the source is enabled.</summary>
    public bool PlayOnWake { get; set; }

    /// <summary>From 0, the same everywhere, to 1, heard from where it is.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;
    public Rolloff Rolloff { get; set; }

    /// <summary>When the mixer runs out of voices, lower numbers keep theirs.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>Null for <see cref="MixerGroup.Default"/>.</summary>
    public MixerGroup? Group { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play begins.</summary>
    public float Time
    {
        get => position;
        set
        {
            position = Math.Clamp(value, 0f, Clip?.Length ?? 0f);
            if (IsPlaying)
                BeginVoice();
        }
    }

    /// <summary>Starts the clip, or starts it over. A source that is switched off stays silent.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        if (Clip is null || !IsRunning)
            return;

        IsPlaying = true;
        BeginVoice();
    }

    public void Stop()
    {
        ReleaseVoice();
        IsPlaying = false;
        position = 0f;
    }

    protected override void OnEnable()
    {
        if (PlayOnWake)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate()
    {
        if (IsPlaying)
            Advance(Clip!.Length);

        if (voice is not null && !Mixer.Main.Steer(this, voice, Hear()))
            voice = null;
        else if (voice is null && IsPlaying && Loop)
            BeginVoice();
    }

    private void Advance(float length)
    {
        position += Clock.RealDeltaTime * MathF.Max(Pitch, 0f);
        if (position < length)
            return;

        // The voice lags a little behind, and is left to finish by itself.
        position = Loop ? position % length : 0f;
        IsPlaying = Loop;
    }

    private void BeginVoice()
    {
        ReleaseVoice();
        if (Mixer.Main.IsHeard)
            voice = Mixer.Main.Begin(this, Clip!, position, Hear());
    }

    private void ReleaseVoice()
    {
        if (voice is not null)
            Mixer.Main.Release(this, voice);
        voice = null;
    }

    private Playback Hear()
    {
        float gain = Math.Clamp(Volume, 0f, 1f) * (Group ?? MixerGroup.Default).Volume;
        float pan = 0f;
        if (SpatialBlend > 0f && AudioListener.Current is { } listener)
        {
            Vector3 offset = Transform.Position - listener.Transform.Position;
            float distance = offset.Length();
            gain *= float.Lerp(1f, LoudnessAt(distance), SpatialBlend);
            pan = Vector3.Dot(offset, listener.Transform.Right) / MathF.Max(distance, 1f) * PanWidth * SpatialBlend;
        }

        // One stray NaN would stay in the limiter and silence the game for good.
        return float.IsFinite(gain + pan + Pitch)
            ? new Playback(
                gain * MathF.Sqrt(1f - pan),
                gain * MathF.Sqrt(1f + pan),
                MathF.Max(Pitch, 0f),
                Loop,
                Priority
            )
            : new Playback(0f, 0f, 1f, Loop, Priority);
    }

    private float LoudnessAt(float distance)
    {
        float loudness = MinDistance / MathF.Max(MinDistance, MathF.Min(distance, MaxDistance));
        return Rolloff == Rolloff.ToSilence
            ? loudness * (1f - Maths.InverseLerp(MinDistance, MaxDistance, distance))
            : loudness;
    }
}
