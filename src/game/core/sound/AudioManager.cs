/*
 * Plays a scene's effects, music and ambience, and applies and stores the player's sound and music
 * switches. Wake claims the shared instance, finds the two sources, indexes the effect table and
 * reads the switches, so it must run before anything else is called. An effect goes from its table
 * row to AudioSourcePool, which must exist by then. Music goes through PlayOnMusicSource to
 * EnableMusic, which starts it or keeps it off. The sound switch works on the default mixer
 * group's volume, not on single effects.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Core;

/// <summary>A scene's sound: the table of effects, the music, the ambience and the player's two switches.</summary>
public sealed partial class AudioManager : Component
{
    public const string KEY_MUSIC_OFF = "music_off";
    public const string KEY_SOUND_OFF = "sound_off";

    private const float FadeSeconds = 0.5f;

    public static AudioManager instance = null!;

    public required SoundEffect[] soundEffects;
    public AudioClip? musicClip;
    public AudioClip? outroClip;

    /// <summary>Seconds into its clip at which the main music starts.</summary>
    public float musicStartTime;
    public bool playOnAwake;

    private int effectMin;
    private int effectMax;
    private SoundEffect?[] sortedEffects = [];
    private AudioSource musicMainSource = null!;
    private AudioSource ambientMainSource = null!;
    private bool fading;

    public bool soundEnabled { get; private set; } = true;
    public bool musicEnabled { get; private set; } = true;
    public bool isMusicPlaying => musicMainSource.IsPlaying;

    public bool IsSoundEnabled() => soundEnabled;

    public bool IsMusicEnabled() => musicEnabled;

    public void PlaySoundEffect(
        SoundType type,
        float pitch = 1f,
        float volume = 1f,
        bool spatial3D = false,
        bool attach = false,
        Transform? parentSource = null
    ) => PlaySoundEffect(type, Vector3.Zero, pitch, volume, spatial3D, attach, parentSource);

    /// <summary>Plays an effect, if the table has it. Pitch and volume multiply the row's own.</summary>
    public void PlaySoundEffect(
        SoundType type,
        Vector3 pos,
        float pitch = 1f,
        float volume = 1f,
        bool spatial3D = false,
        bool attach = false,
        Transform? parentSource = null
    )
    {
        // A type without a row is passed over silently, so callers need not know which effects
        // this scene's table holds.
        if (Row(type) is not { } row)
            return;

        AudioSourcePool.instance.Play(
            row.GetRandomClip(),
            pos,
            row.volume * volume,
            row.pitch * pitch,
            spatial3D,
            attach,
            parentSource,
            row.timeScalePitch,
            row.important,
            row.minDistance,
            row.maxDistance
        );
    }

    public void SetClipArray(AudioClip[] clips, SoundType type) => Row(type)?.clips = clips;

    public void StartMusic() => PlayOnMusicSource(musicClip, loop: true);

    public void PlayOutro()
    {
        // PlayOnMusicSource seeks to musicStartTime, and the outro must begin at its own start.
        // The zero stays, so a later StartMusic begins at 0 as well.
        musicStartTime = 0f;
        PlayOnMusicSource(outroClip, loop: false);
    }

    public void StopMusic()
    {
        if (!musicEnabled)
            return;
        // Also ends a running FadeMusic, which leaves the volume wherever the fade had brought it.
        StopAllRoutines();
        musicMainSource.Stop();
    }

    public void UnloadMusic()
    {
        // The source lets go of its clip only if that is the main music, so an outro already
        // playing is not cut off.
        if (musicMainSource.Clip == musicClip)
            musicMainSource.Clip = null;
        musicClip = null;
    }

    public Routine FadeMainMusicVolume(float volume) => StartRoutine(FadeMusic(volume));

    public void ToggleMusic() => EnableMusic(!musicEnabled);

    public void ToggleSound() => EnableSound(!soundEnabled);

    public void StartSound() => EnableSound(soundEnabled);

    /// <summary>
    /// Unlike EnableSound, this does not return early when nothing changes, because
    /// PlayOnMusicSource calls it with the present value to start a newly set clip.
    /// </summary>
    public void EnableMusic(bool enable)
    {
        // The source's object is switched on before Play, and switching it off is what silences
        // the music.
        musicMainSource.Owner.SetActive(enable);
        if (enable)
            musicMainSource.Play();
        StoreSwitch(KEY_MUSIC_OFF, enable);
        musicEnabled = enable;
    }

    public void EnableSound(bool enable)
    {
        if (enable == soundEnabled)
            return;
        if (enable)
            ambientMainSource.Play();
        StoreSwitch(KEY_SOUND_OFF, enable);
        soundEnabled = enable;
        HearSounds(enable);
    }

    /// <summary>
    /// Silences every sound but the music while the player's stored switch is off, before any manager is there to
    /// read it, so that a muted game makes no sound as it starts.
    /// </summary>
    public static void ApplyStoredSoundSwitch() => HearSounds(Preferences.GetInt(KEY_SOUND_OFF) == 0);

    protected override void Wake()
    {
        // The first manager keeps its place. A later one leaves before it touches the sources or
        // the mixer, and the check in OnDestroy keeps its removal from clearing instance.
        if (instance.Exists())
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }

        instance = this;
        musicMainSource = Require<AudioSource>("Music");
        ambientMainSource = Require<AudioSource>("Ambient");
        SortEffects();
        // The switches are set directly, since EnableSound and EnableMusic would write them back
        // to the preferences.
        soundEnabled = Preferences.GetInt(KEY_SOUND_OFF) == 0;
        musicEnabled = Preferences.GetInt(KEY_MUSIC_OFF) == 0;
        HearSounds(soundEnabled);
    }

    protected override void Start()
    {
        if (playOnAwake)
            StartMusic();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }

    // The music sounds through a group of its own, and so keeps to its own switch; the master volume is the pause's
    // and the fades'.
    private static void HearSounds(bool on) => MixerGroup.Default.Volume = on ? 1f : 0f;

    /// <summary>
    /// Only "off" is stored, as 1; "on" deletes the key. Readers take 0 as on, counting on GetInt
    /// to give 0 for a missing key, so a new player hears everything.
    /// </summary>
    private static void StoreSwitch(string offKey, bool on)
    {
        if (on)
            Preferences.Delete(offKey);
        else
            Preferences.SetInt(offKey, 1);
        Preferences.Save();
    }

    /// <summary>
    /// Builds an array indexed by type less the lowest type, for lookup without a search. With
    /// types from 1 to 135 it has 135 slots, and RagdollImpact (64) lands in slot 63. Of two rows
    /// with the same type the later wins. The table needs at least one row, as Min throws on an
    /// empty one.
    /// </summary>
    private void SortEffects()
    {
        effectMin = soundEffects.Min(row => (int)row.type);
        effectMax = soundEffects.Max(row => (int)row.type);
        sortedEffects = new SoundEffect?[effectMax - effectMin + 1];
        foreach (SoundEffect row in soundEffects)
            sortedEffects[(int)row.type - effectMin] = row;
    }

    /// <summary>
    /// Null means either a type outside the table's range or a gap within it.
    /// </summary>
    private SoundEffect? Row(SoundType type) =>
        (int)type < effectMin || (int)type > effectMax ? null : sortedEffects[(int)type - effectMin];

    /// <summary>
    /// Clip, loop and start time are set before EnableMusic plays the source. With music switched
    /// off they stay set, so ToggleMusic can later start the right clip.
    /// </summary>
    private void PlayOnMusicSource(AudioClip? clip, bool loop)
    {
        musicMainSource.Stop();
        musicMainSource.Clip = clip;
        musicMainSource.Loop = loop;
        musicMainSource.Time = musicStartTime;
        EnableMusic(musicEnabled);
    }

    private IEnumerator<Wait> FadeMusic(float volume)
    {
        if (fading)
            yield return Wait.Frame;

        fading = true;
        // Starts from the present volume, so there is no jump if an earlier fade stopped halfway.
        float start = musicMainSource.Volume;
        for (float elapsed = 0f; elapsed < FadeSeconds; )
        {
            // Real time keeps the fade going while the game's time scale is zero. From 1 to 0, the
            // volume is 0.5 after 0.25 seconds.
            elapsed += Clock.RealDeltaTime;
            musicMainSource.Volume = Maths.Lerp(start, volume, elapsed / FadeSeconds);
            yield return Wait.Frame;
        }

        // The last step rarely falls on exactly FadeSeconds, so the target is set outright.
        musicMainSource.Volume = volume;
        fading = false;
    }
}
