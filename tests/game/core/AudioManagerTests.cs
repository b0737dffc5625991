/*
 * Plays effects and music through the audio manager and checks which pooled source took which
 * clip, with what pitch, blend and distance. The constructor puts the sound system in the scene,
 * because the manager and the pool are reached through their static instances. Changes over time
 * need frames from the host, and the test of the switches also renders the mixer's output to
 * measure what can be heard.
 */
using System.Numerics;
using Brantox.Content.Sounds;
using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Audio;
using static Brantox.Core.AudioManager;

namespace Brantox.Tests.Core;

public sealed class AudioManagerTests : EngineTest
{
    public AudioManagerTests() => Scenes.Add(SoundSystems.Build());

    /// <summary>
    /// Looks the sources up again on each access, in the pool's own order; on a fresh pool the
    /// first effects land in the first sources.
    /// </summary>
    private static AudioSource[] Sources => AudioSourcePool.instance.GetComponentsInChildren<AudioSource>();

    [Fact]
    public void TakesAlternateAndTypesWithoutARowAreIgnored()
    {
        foreach (
            SoundType type in (SoundType[])
                [SoundType.None, (SoundType)30, (SoundType)200, SoundType.Whoosh, SoundType.Whoosh]
        )
            instance.PlaySoundEffect(type);

        // None and the two types without a row take no source, so the two whooshes fill the first
        // two, with different takes, and the third still has no clip.
        Assert.Equal([Clips.Whooshes[1], Clips.Whooshes[0], null], Sources[..3].Select(source => source.Clip));
    }

    [Fact]
    public void AnOrdinaryEffectNeverCutsAnImportantOneShort()
    {
        // Fills all sixteen sources with an important effect. The click then finds none that it
        // may take and is dropped, whereas BoostOn does replace a ShieldOn.
        for (int i = 0; i < 16; i++)
            instance.PlaySoundEffect(SoundType.ShieldOn);
        instance.PlaySoundEffect(SoundType.UI_Click);
        instance.PlaySoundEffect(SoundType.BoostOn);

        Assert.Equal([Clips.ShieldOn, Clips.BoostOn], Sources[..2].Select(source => source.Clip));
    }

    [Fact]
    public void WorldEffectsFollowTheTimeScaleAndAClickThatTakesOverDoesNot()
    {
        Clock.TimeScale = 0.1f;
        for (int i = 0; i < 16; i++)
            instance.PlaySoundEffect(SoundType.Whoosh, pitch: 2f);
        // The requested pitch of 2 times the scale of 0.1 gives 0.2.
        Assert.Equal(0.2f, Sources[0].Pitch, 1e-5f);

        Clock.TimeScale = 0f;
        Host.RunFrame();
        instance.PlaySoundEffect(SoundType.UI_Click, pitch: 1.5f);
        // The click has taken over the first source at its full pitch of 1.5 although time stands
        // still; the whoosh in the second is down to 0.
        Assert.Equal([1.5f, 0f], Sources[..2].Select(source => source.Pitch));
    }

    [Fact]
    public void AFlatEffectFallsOffFromFifteenMetresAndAWorldEffectFromItsRowsDistance()
    {
        // A distance other than 15 tells the two apart: the flat effect ignores its row and keeps
        // 15, the world effect takes the 4.
        instance.soundEffects.Single(row => row.type == SoundType.Whoosh).minDistance = 4f;
        instance.PlaySoundEffect(SoundType.Whoosh);
        instance.PlaySoundEffect(SoundType.Whoosh, Vector3.UnitX, spatial3D: true);

        Assert.Equal([(0f, 15f), (1f, 4f)], Sources[..2].Select(source => (source.SpatialBlend, source.MinDistance)));
    }

    [Fact]
    public void AnAttachedSourceFollowsItsObjectAndOutlivesIt()
    {
        SceneObject car = SceneObject.Create("Car");
        instance.PlaySoundEffect(SoundType.Whoosh, spatial3D: true, attach: true, parentSource: car.Transform);
        car.Transform.Position = Vector3.UnitX;
        Host.RunFrame();
        Assert.Equal(Vector3.UnitX, Sources[0].Transform.Position);

        car.DestroyNow();
        Host.RunFor(1f);
        // Sixteen sounds at once show that the pool still has the source that followed the car, so
        // it was not destroyed along with it.
        for (int i = 0; i < 16; i++)
            instance.PlaySoundEffect(SoundType.UI_Click);
        Assert.Equal(16, Sources.Count(source => source.IsPlaying));
    }

    [Fact]
    public void TheSwitchesLastAcrossStarts()
    {
        instance.ToggleSound();
        instance.ToggleMusic();
        Relaunch();
        // Asks for music on start, so the silence below comes from the stored switch and not from
        // a lack of anything to play.
        Scenes.Add(SoundSystems.Build(musicOnStart: true));
        Host.RunFrame();
        Assert.Equal((0f, false), (MixerGroup.Default.Volume, instance.isMusicPlaying));

        instance.ToggleSound();
        instance.ToggleMusic();
        Assert.Equal((1f, true), (MixerGroup.Default.Volume, instance.isMusicPlaying));
        // On is the default and is stored as the absence of a key, so switching back on removes
        // both.
        Assert.False(Preferences.Has("sound_off") || Preferences.Has("music_off"));
    }

    /// <summary>
    /// The crash obeys the sound switch and the music obeys its own. With sound off and music on,
    /// the music is heard; with both off, nothing; with only sound on, the crash.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    public void TheSoundSwitchSilencesAllButTheMusicWhichHasASwitchOfItsOwn(bool sound, bool music, bool heard)
    {
        foreach (AudioClip clip in (AudioClip[])[Clips.Music, Clips.Ambience, .. Clips.Crashes])
            _ = clip.Samples;
        Mixer.Main.IsHeard = true;
        instance.EnableSound(sound);
        instance.EnableMusic(music);
        // Runs a few frames before anything plays and drops the result, so that the measurement
        // below starts with the switches already in effect.
        Loudest(seconds: 0.1f);
        instance.StartMusic();
        instance.PlaySoundEffect(SoundType.VehicleCrash);

        Assert.Equal(heard, Loudest(seconds: 1f) > 0.001f);
    }

    [Fact]
    public void TheMusicLoopsFromItsStartTimeAndTheOutroPlaysOnce()
    {
        // Starts one second before the end, so after 1.5 seconds the music has wrapped round and
        // stands half a second in.
        instance.musicStartTime = Clips.Music.Length - 1f;
        instance.StartMusic();
        Host.RunFor(1.5f);
        Assert.Equal(0.5f, instance.Require<AudioSource>("Music").Time, 0.05f);

        instance.PlayOutro();
        Host.RunFor(1f);
        Assert.True(instance.isMusicPlaying);
        // Runs out the rest of the outro, which ends without looping.
        Host.RunFor(Clips.Outro.Length);
        Assert.False(instance.isMusicPlaying);
    }

    // The frames' mix as the sound device would take it.
    private float Loudest(float seconds)
    {
        // Room for a sixtieth of a second in two channels, to match the frame that the loop runs
        // before each render.
        var frame = new float[AudioClip.SampleRate / 60 * 2];
        float loudest = 0f;
        for (float played = 0f; played < seconds; played += 1f / 60f)
        {
            Host.RunFrame();
            Mixer.Main.Render(frame);
            // Takes the absolute value, so that a negative peak counts as much as a positive one.
            loudest = MathF.Max(loudest, frame.Max(MathF.Abs));
        }
        return loudest;
    }
}
