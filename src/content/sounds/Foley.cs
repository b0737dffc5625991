using Brantox.Engine.Audio;
using static Brantox.Engine.Audio.Synth;

namespace Brantox.Content.Sounds;

/// <summary>The ingredients that many sound effects share.</summary>
internal static class Foley
{
    /// <summary>A weight landing: a low tone that drops as it dies.</summary>
    public static Signal Thump(float hertz, float decay) =>
        (Sine(Glide(hertz * 2.6f, hertz, 0.025f)) * Decay(decay)).Drive(1.8f);

    /// <summary>Sheet metal folding.</summary>
    public static Signal Crunch(float decay, int seed) =>
        (Noise(seed) * Crackle(90f, 0.012f, seed + 1)).LowPass(Glide(5200f, 1100f, decay)).Drive(3f) * Decay(decay);

    /// <summary>A struck panel, whose overtones fit no note.</summary>
    public static Signal Clang(float hertz, float decay) =>
        Sine(hertz) * Decay(decay) * 0.5f
        + Sine(hertz * 1.59f) * Decay(decay * 0.8f) * 0.35f
        + Sine(hertz * 2.31f) * Decay(decay * 0.6f) * 0.3f
        + Sine(hertz * 3.83f) * Decay(decay * 0.4f) * 0.2f;

    /// <summary>A small bright bell on a note.</summary>
    public static Signal Chime(float note, float decay) =>
        Sine(Hertz(note)) * Decay(decay)
        + Sine(Hertz(note) * 2f) * Decay(decay * 0.5f) * 0.35f
        + Sine(Hertz(note) * 4.02f) * Decay(decay * 0.2f) * 0.15f;

    /// <summary>A soft, round tap on a note.</summary>
    public static Signal Blip(float note, float decay = 0.035f) =>
        Triangle(Glide(Hertz(note) * 0.8f, Hertz(note), 0.006f)).LowPass(3500f) * Decay(decay);

    /// <summary>Air rushing by, loudest at <paramref name="peak"/> seconds.</summary>
    public static Signal Rush(float fromHertz, float peakHertz, float toHertz, float peak, float end) =>
        Noise(7).BandPass(Line((0f, fromHertz), (peak, peakHertz), (end, toHertz)), 1.6f).LowPass(5000f)
        * Line((0f, 0f), (peak, 1f), (end, 0f))
        * Line((0f, 0.2f), (peak, 1f), (end, 0.1f));

    /// <summary>An open "aah" at a pitch; a smaller throat has a <paramref name="brightness"/> above 1.</summary>
    public static Signal Cry(Signal hertz, float brightness, Signal openness) =>
        (Saw(hertz * (Wander(35f, 3) * 0.018f + 1f)) + Noise(4) * 0.12f)
            .Resonate(
                6f,
                ((openness * 420f + 400f) * brightness, 1f),
                ((openness * 450f + 800f) * brightness, 0.8f),
                (2650f * brightness, 0.4f),
                (3500f * brightness, 0.2f)
            )
            .Drive(1.6f);

    /// <summary>Plays notes one after another.</summary>
    public static Wave Run(this Wave wave, Func<float, Signal> sound, float gap, params float[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
            wave.Add(sound(notes[i]), i * gap);
        return wave;
    }

    /// <summary>Strews small sounds over a stretch of time, ever quieter. Each is given its own number in 0..1.</summary>
    public static Wave Scatter(this Wave wave, int count, float from, float to, int seed, Func<float, Signal> sound)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float along = (i + random.NextSingle()) / count;
            wave.Add(sound(random.NextSingle()) * (1f - 0.8f * along), float.Lerp(from, to, along * along), 0.25f);
        }

        return wave;
    }

    public static Wave Glass(this Wave wave, float gain, float until, int seed) =>
        wave.Add(Noise(seed).HighPass(4500f) * Decay(0.09f) * gain, 0.02f)
            .Scatter(26, 0.03f, until, seed, size => Clang(2300f + 2800f * size, 0.035f) * (gain * 0.7f));

    public static Wave Bubbles(this Wave wave, int count, float until, int seed) =>
        wave.Scatter(
            count,
            0.05f,
            until,
            seed,
            size => Sine(Glide(350f + 600f * size, 900f + 1500f * size, 0.06f)) * Decay(0.025f) * 0.3f
        );
}
