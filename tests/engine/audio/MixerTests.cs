/*
 * Plays a one-second 200 Hz tone at half amplitude and checks the samples that come out of the
 * mixer. Play puts a source into the scene and starts it, Hear renders the next stretch of sound
 * straight from Mixer.Main, and Peak measures it. Frames and sound move separately here: Host runs
 * the game's side and Hear the mixer's, so some tests need both. The mixer is shared, so the
 * constructor sets IsHeard again for each test.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Tests.Engine;

public sealed class MixerTests : EngineTest
{
    private static readonly AudioClip Tone = new("Tone", 1f, wave => wave.AddLoop(Synth.Sine(200f) * 0.5f));

    public MixerTests()
    {
        _ = Tone.Samples;
        Mixer.Main.IsHeard = true;
        SceneObject.Create("Ears").AddComponent<AudioListener>();
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    public void ASourceEndsOnTimeWithNoDevice(float pitch, float seconds)
    {
        // With nothing heard and game time stopped, frames alone have to bring the source to its
        // end.
        Mixer.Main.IsHeard = false;
        Clock.TimeScale = 0f;
        AudioSource source = Play(new AudioSource { Pitch = pitch });

        // At pitch 2 the one-second tone lasts 0.5 seconds: still playing at 0.45, over at 0.55.
        Host.RunFor(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        Host.RunFor(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, 300)]
    [InlineData(1.5f, 900)]
    public void PitchChangesTheFrequencyAcrossTheLoop(float pitch, int cycles)
    {
        Play(new AudioSource { Pitch = pitch, Loop = true });
        float[] left = Hear(3f).Left;

        // Counts rises through zero: 200 Hz x 0.5 x 3 s = 300. One fewer is allowed, since the
        // very first rise starts at zero and not below it. A jump where the loop joins could add
        // to the count.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0f && pair.Second >= 0f), cycles - 1, cycles);
    }

    [Fact]
    public void PitchZeroHoldsTheSoundInSilence()
    {
        AudioSource source = Play(new AudioSource());
        // 0.101 s is 20.2 periods, so the tone is held away from a zero crossing and the silence
        // below cannot come from the wave itself.
        Hear(0.101f);
        source.Pitch = 0f;
        Host.RunFor(2f);
        // Longer than the tone, so hearing it again at pitch 1 proves that it was held and did not
        // run out.
        Hear(2f);
        Assert.Equal(0f, Peak(Hear(0.1f).Left));

        source.Pitch = 1f;
        Host.RunFrame();
        Assert.Equal(0.5f, Peak(Hear(0.5f).Left), 0.01f);
    }

    /// <summary>
    /// Inverse gives minimum over distance: 10 / 20 of 0.5 is 0.25. Nearer than 10 it stays full,
    /// and beyond 50 it stops falling, at 10 / 50 of 0.5 = 0.1. ToSilence has reached zero at 50.
    /// </summary>
    [Theory]
    [InlineData(Rolloff.Inverse, 5f, 0.5f)]
    [InlineData(Rolloff.Inverse, 20f, 0.25f)]
    [InlineData(Rolloff.Inverse, 400f, 0.1f)]
    [InlineData(Rolloff.ToSilence, 50f, 0f)]
    public void DistanceQuietens(Rolloff rolloff, float metres, float peak)
    {
        Play(
            new AudioSource
            {
                SpatialBlend = 1f,
                MinDistance = 10f,
                MaxDistance = 50f,
                Rolloff = rolloff,
            },
            new Vector3(0f, 0f, metres)
        );
        Assert.Equal(peak, Peak(Hear(0.1f).Left), 0.01f);
    }

    [Fact]
    public void ASoundOnTheRightIsLouderInTheRightEar()
    {
        Play(new AudioSource { SpatialBlend = 1f }, new Vector3(3f, 0f, 0f));
        var (left, right) = Hear(0.1f);
        Assert.True(Peak(right) > 2f * Peak(left));
    }

    [Fact]
    public void APileUpNeverClips()
    {
        for (int i = 0; i < 200; i++)
            Play(new AudioSource());
        // 200 tones in step would add up to 100. The mix must stay below 1 and still be loud.
        Assert.InRange(Peak(Hear(0.2f).Left), 0.9f, 0.96f);
    }

    [Fact]
    public void StoppingFadesWithoutAClick()
    {
        AudioSource source = Play(new AudioSource());
        // 0.10125 s is 20.25 periods, so the source is stopped at the crest, where a hard cut
        // would show as a step of 0.5.
        float[] before = Hear(0.10125f).Left;
        source.Owner.SetActive(false);
        float[] all = [.. before, .. Hear(0.1f).Left];

        Assert.InRange(Peak(all.Zip(all.Skip(1), (a, b) => a - b)), 0f, 0.02f);
        Assert.Equal(0f, all[^1], 0.001f);
    }

    private static AudioSource Play(AudioSource source, Vector3 position = default)
    {
        source.Clip = Tone;
        SceneObject.Create("Source").AddComponent(source).Transform.Position = position;
        source.Play();
        return source;
    }

    private static (float[] Left, float[] Right) Hear(float seconds)
    {
        // Cut to whole frames before doubling, so that each left sample has its right one beside
        // it.
        var stereo = new float[(int)(seconds * AudioClip.SampleRate) * 2];
        Mixer.Main.Render(stereo);
        return ([.. stereo.Where((_, i) => i % 2 == 0)], [.. stereo.Where((_, i) => i % 2 == 1)]);
    }

    private static float Peak(IEnumerable<float> samples) => samples.Max(MathF.Abs);
}
