/*
 * Synthesises the sounds of collisions, splashes and the driver's cries by layering noise, thumps
 * and clangs on a wave. Sounds heard often come as arrays of takes, where the take number shifts
 * pitches and noise seeds so that repeats differ. The private methods hold recipes used by more
 * than one clip. No field reads another, so their order is free.
 */
using Brantox.Engine.Audio;
using static Brantox.Content.Sounds.Foley;
using static Brantox.Engine.Audio.Synth;

namespace Brantox.Content.Sounds;

// Things hitting things, and what the driver has to say about it.
public static partial class Clips
{
    /// <summary>
    /// From one take to the next the thump rises by 9 and the clang by 57, and the crunch gets
    /// another seed.
    /// </summary>
    public static readonly AudioClip[] Bumps = Takes(
        4,
        0.6f,
        (wave, take) =>
            wave.Add(Thump(68f + take * 9f, 0.07f) + Crunch(0.08f, take + 10) * 0.8f)
                .Add(Clang(290f + take * 57f, 0.09f) * 0.6f)
    );

    public static readonly AudioClip[] Crashes = Takes(3, 1.6f, Smash);

    /// <summary>The crash that ends a run, down to the hubcap that rolls away.</summary>
    public static readonly AudioClip Crash = Clip(
        2.4f,
        wave =>
        {
            // Take 3 gives a thump at 48 + 18 = 66 and a clang at 190 + 123 = 313. The hubcap is
            // added afterwards, on top of the finished smash.
            Smash(wave, 3);
            // The gaps shrink by a fifth each time: the bounces fall at 0.8, 1.08 and 1.3 seconds
            // and close in on 2.2 without reaching it. The loudness drops from 0.2 to 0.057 at the
            // twelfth, so more than 15 bounces would turn it negative.
            for (int bounce = 0; bounce < 12; bounce++)
                wave.Add(Clang(830f, 0.04f) * (0.2f - bounce * 0.013f), 2.2f - 1.4f * MathF.Pow(0.8f, bounce), 0.2f);
        }
    );

    public static readonly AudioClip[] Thuds = Takes(
        4,
        0.35f,
        (wave, take) =>
            wave.Add(Thump(85f + take * 14f, 0.05f) + Noise(take + 2).BandPass(900f, 0.8f) * Decay(0.02f) * 2.2f)
                .Add(Sine(Glide(520f + take * 70f, 240f, 0.04f)) * Decay(0.045f) * 0.45f)
    );

    public static readonly AudioClip[] Whooshes = Takes(
        2,
        0.6f,
        (wave, take) => wave.Add(Rush(900f, 1500f + take * 400f, 220f, 0.13f, 0.6f))
    );

    /// <summary>
    /// The crackle multiplies the noise before the filter, so the band shapes the separate grains
    /// and not a steady hiss.
    /// </summary>
    public static readonly AudioClip[] Rustles = Takes(
        3,
        0.45f,
        (wave, take) =>
            wave.Add((Noise(take + 1) * Crackle(160f, 0.008f, take + 5)).BandPass(2600f, 0.7f) * Decay(0.1f, 0.015f))
                .Add(Thump(110f, 0.03f) * 0.15f)
    );

    /// <summary>
    /// The fragments share one noise seed and differ by size, which moves their band from 700 at
    /// size 0 to 2500 at size 1.
    /// </summary>
    public static readonly AudioClip[] Rocks = Takes(
        3,
        0.8f,
        (wave, take) =>
            wave.Add(Thump(62f + take * 8f, 0.07f) + Noise(take + 3).BandPass(1400f, 1f) * Decay(0.03f) * 2f)
                .Scatter(14, 0.04f, 0.6f, take, size => Noise(9).BandPass(700f + 1800f * size, 6f) * Decay(0.012f) * 4f)
    );

    public static readonly AudioClip[] Trees = Takes(
        3,
        0.9f,
        (wave, take) =>
            wave.Add(Thump(90f + take * 12f, 0.06f) + Splinters(520f + take * 70f, 0.11f, take))
                .Add((Noise(take + 4) * Crackle(200f, 0.01f)).BandPass(3600f, 0.8f) * Decay(0.2f, 0.08f) * 0.7f)
    );

    /// <summary>
    /// Higher and shorter splinters than for the trees, with small clangs scattered after them.
    /// </summary>
    public static readonly AudioClip[] Fences = Takes(
        3,
        0.65f,
        (wave, take) =>
            wave.Add(Thump(140f, 0.03f) * 0.5f + Splinters(800f + take * 110f, 0.06f, take))
                .Scatter(6, 0.08f, 0.45f, take, size => Clang(420f + 450f * size, 0.018f) * 0.6f)
    );

    public static readonly AudioClip BigSplash = Clip(
        1.7f,
        wave => wave.Add(Thump(55f, 0.12f) * 0.5f + Water(0.33f)).Bubbles(26, 1.4f, 1)
    );

    public static readonly AudioClip[] SmallSplashes = Takes(
        2,
        0.65f,
        (wave, take) => wave.Add(Water(0.09f + take * 0.02f)).Bubbles(7, 0.4f, take + 2)
    );

    public static readonly AudioClip[] YelpsMale = Takes(3, 0.4f, (wave, take) => Yelp(wave, 170f + take * 28f, 1f));
    /// <summary>
    /// Starts at twice the male pitch, with wider steps between takes and a brighter voice.
    /// </summary>
    public static readonly AudioClip[] YelpsFemale = Takes(
        3,
        0.4f,
        (wave, take) => Yelp(wave, 340f + take * 42f, 1.2f)
    );
    public static readonly AudioClip ScreamMale = Clip(1.9f, wave => Scream(wave, 330f, 1f));
    public static readonly AudioClip ScreamFemale = Clip(1.9f, wave => Scream(wave, 610f, 1.22f));

    /// <summary>A loop of little birds round a dazed head.</summary>
    public static readonly AudioClip Stars = Clip(
        1.8f,
        wave =>
        {
            // Needed for the loop: the last chime starts at 1.55 and lasts 0.8 seconds, which is
            // 0.55 past the end of the clip. Wrapped, that tail sounds at the start instead of
            // being cut.
            wave.Wraps = true;
            // The peak of a chirp sinks with its time, from 3200 Hz at the start to 2795 at 1.35
            // seconds.
            foreach (float at in (float[])[0f, 0.16f, 0.6f, 0.76f, 0.92f, 1.35f])
                wave.Add(
                    Sine(Line((0f, 2100f), (0.04f, 3200f - at * 300f), (0.1f, 2500f))) * Hold(0.02f, 0.05f, 0.05f),
                    at,
                    0.1f
                );
            foreach (var (note, at) in ((float, float)[])[(93, 0.3f), (98, 0.5f), (95, 1.1f), (90, 1.55f)])
                wave.Add(Chime(note, 0.12f) * 0.45f, at, 0.8f);
        }
    );

    /// <summary>
    /// Two blows, the second weaker and later by 0.13 seconds plus 0.035 for each take, then glass.
    /// The reverberation comes last so that it takes in all of them. The seeds are set apart so
    /// that the two crunches differ.
    /// </summary>
    private static void Smash(Wave wave, int take) =>
        wave.Add(Thump(48f + take * 6f, 0.16f) + Crunch(0.22f, take + 20) + Clang(190f + take * 41f, 0.2f) * 0.6f)
            .Add(Thump(75f, 0.06f) * 0.5f + Crunch(0.12f, take + 30) * 0.6f, 0.13f + take * 0.035f)
            .Glass(0.45f, 1.1f, take + 1)
            .Reverberate(0.3f, 0.15f);

    /// <summary>
    /// The resonances at 1, 2.3 and 4.1 times the pitch are not whole multiples, which sounds like
    /// wood and not like a note. The decay is applied after the drive, so the distortion does not
    /// flatten the fade.
    /// </summary>
    private static Signal Splinters(float hertz, float decay, int seed) =>
        (Noise(seed + 1) * Crackle(110f, 0.004f, seed + 7))
            .Resonate(4f, (hertz, 3f), (hertz * 2.3f, 2f), (hertz * 4.1f, 1.2f))
            .Drive(3f) * Decay(decay);

    /// <summary>
    /// A longer decay also draws out the fall in pitch, which ends at four times the decay. That
    /// point has to come after the one at 0.07, so the decay must stay above 0.0175.
    /// </summary>
    private static Signal Water(float decay) =>
        Noise(6).BandPass(Line((0f, 600f), (0.07f, 2800f), (decay * 4f, 1300f)), 0.7f)
        * (Wander(45f) * 0.35f + 1f)
        * Decay(decay, 0.02f)
        * 1.6f;

    /// <summary>
    /// The pitch jumps to 1.55 times the start and drops below it: 170 goes to about 264 and then
    /// to 145.
    /// </summary>
    private static void Yelp(Wave wave, float hertz, float brightness) =>
        wave.Add(
            Cry(
                Line((0f, hertz), (0.06f, hertz * 1.55f), (0.32f, hertz * 0.85f)),
                brightness,
                Line((0f, 0.7f), (0.08f, 1f), (0.28f, 0f))
            ) * Hold(0.015f, 0.17f, 0.17f)
        );

    /// <summary>
    /// The times are fixed for a clip of 1.9 seconds, so another length needs new points. The 7 Hz
    /// tremble deepens from 0.5% to 5% of the pitch over 1.2 seconds, and the 1 added to it keeps
    /// it swinging around the pitch line.
    /// </summary>
    private static void Scream(Wave wave, float hertz, float brightness) =>
        wave.Add(
            Cry(
                Line((0f, hertz * 0.6f), (0.14f, hertz * 1.1f), (1f, hertz), (1.9f, hertz * 0.62f))
                    * (Sine(7f) * Line((0f, 0.005f), (1.2f, 0.05f)) + 1f),
                brightness,
                Line((0f, 0f), (0.1f, 1f), (1.3f, 1f), (1.9f, 0.4f))
            ) * Hold(0.04f, 1.1f, 0.78f)
        );
}
