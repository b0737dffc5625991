/*
 * Gives the car two looping sources, one for the engine and one for skidding tyres, and retunes
 * them every frame of a ready run. CreateSounds must come after the body is set up, because the
 * sources are added to the body's object. Update then calls UpdateEngineSound and UpdateSkidSound
 * once speed and skid are up to date. The engine swaps between an idle and a running clip, and
 * idleing records which of the two is loaded.
 */
using Brantox.Engine;
using Brantox.Engine.Audio;
using Brantox.Flow;
using Brantox.Replay;

namespace Brantox.Vehicles;

public sealed partial class Vehicle
{
    private const float IdleSpeedFactor = 0.05f;
    private const float PitchRate = 15f;
    private const float BoostPitchPerFrame = 0.15f;

    // The metres over which each sound fades. The intro's and the replay's cameras stand further off than the chase's.
    private static readonly (float Min, float Max) ChaseEngineRange = (5f, 150f);
    private static readonly (float Min, float Max) SpectatorEngineRange = (25f, 250f);
    private static readonly (float Min, float Max) SkidRange = (20f, 100f);

    public AudioSource engineSound = null!;
    public AudioSource wheelSound = null!;
    /// <summary>
    /// When set, takes the place of the clamped speed fraction; null lets the engine follow the
    /// speed again.
    /// </summary>
    public float? customEnginePitch;
    /// <summary>
    /// Starts true because CreateSounds loads the idle clip, so Idle has nothing to do until Rev
    /// has run once.
    /// </summary>
    private bool idleing = true;

    private void CreateSounds()
    {
        EngineSoundSettings engine = settings.engineSoundSettings;
        engineSound = AddLoop(engine.idleClip, (engine.minDistance, engine.maxDistance));
        engineSound.Volume = engine.idleVolume;
        wheelSound = AddLoop(settings.skidSettings.skidClip, SkidRange);
    }

    private AudioSource AddLoop(AudioClip? clip, (float Min, float Max) range) =>
        xForm.Owner.AddComponent(
            new AudioSource
            {
                Clip = clip,
                Loop = true,
                SpatialBlend = 1f,
                MinDistance = range.Min,
                MaxDistance = range.Max,
            }
        );

    private void UpdateEngineSound()
    {
        SetPlaying(engineSound, !crashed);
        bool spectating = GameManager.introActive || BrantoxReplayManager.PlayingReplay();
        (engineSound.MinDistance, engineSound.MaxDistance) = spectating ? SpectatorEngineRange : ChaseEngineRange;
        if (idleing)
            engineSound.Volume = settings.engineSoundSettings.idleVolume;
        if (crashed)
            return;

        float targetEnginePitch = customEnginePitch ?? Math.Clamp(speedFactor, 0f, 1f);
        // At 1 m/s of a 40 m/s cruise the fraction is 0.025 and the engine idles; at 20 m/s it is
        // 0.5 and it revs.
        if (targetEnginePitch <= IdleSpeedFactor)
            Idle();
        else
            Rev(targetEnginePitch);
    }

    private void Idle()
    {
        // Without this return the clip would start over in every idle frame.
        if (idleing)
            return;

        idleing = true;
        engineSound.Clip = settings.engineSoundSettings.idleClip;
        engineSound.Pitch = 1f;
        engineSound.Play();
    }

    private void Rev(float target)
    {
        EngineSoundSettings engine = settings.engineSoundSettings;
        if (idleing)
        {
            idleing = false;
            engineSound.Volume = engine.runningVolume;
            engineSound.Clip = engine.runningClip;
            engineSound.Play();
        }

        // A target of 0.5 gives the pitch midway between the two limits, and half-speed time
        // halves that, so slow motion deepens the engine.
        float pitch = Maths.Lerp(engine.minEnginePitch, engine.maxEnginePitch, target) * Clock.TimeScale;
        // The pitch glides to its goal: at 60 frames a second the factor is 15 / 60, so a quarter
        // of the gap closes each frame.
        engineSound.Pitch = Maths.Lerp(engineSound.Pitch, pitch, Clock.DeltaTime * PitchRate);

        // Nothing pulls the pitch back while time stands, so it would climb for as long as a pause lasts.
        if (isBoosting && Clock.DeltaTime > 0f)
            engineSound.Pitch += BoostPitchPerFrame;
    }

    private void UpdateSkidSound()
    {
        bool squealing = groundedCount > 0 && skidding && magnitude > StandstillSpeed;
        SetPlaying(wheelSound, squealing);
        if (!squealing)
            return;

        // The one skidValue is read against two ranges: above the forward onset the forward pair
        // applies, otherwise the sideways pair. With an onset of 0.2 and a top of 0.6, a skidValue
        // of 0.4 enters the curve at 0.5.
        SkidSettings skid = settings.skidSettings;
        (float onset, float top) =
            skidValue > skid.forwardSkidOnset
                ? (skid.forwardSkidOnset, skid.maxForwadSkidValue)
                : (skid.sidewaysSkidOnset, skid.maxSidewaysSkidValue);
        float level = skid.skidSoundOutputCurve.Evaluate((skidValue - onset) / (top - onset));
        wheelSound.Pitch = Maths.Lerp(skid.minSkidPitch, skid.maxSkidPitch, level * Clock.TimeScale);
        wheelSound.Volume = Math.Clamp(level, 0f, 1f);
    }

    /// <summary>
    /// Acts only on a change of state, so it can be called every frame without restarting a loop
    /// that already plays.
    /// </summary>
    private static void SetPlaying(AudioSource source, bool playing)
    {
        if (playing && !source.IsPlaying)
            source.Play();
        else if (!playing && source.IsPlaying)
            source.Stop();
    }
}
