/*
 * Defines the band's voices as signals. The pitched ones share the shape of Band.Instrument, so a
 * Band.Player can carry them, and Band renders each for its held seconds plus 0.3 s, which is the
 * room a note has to fade. The drums take no held length: a theme renders each to a wave and
 * passes that to Band.Drum for every hit.
 */
using Brantox.Engine.Audio;
using static Brantox.Engine.Audio.Synth;

namespace Brantox.Content.Sounds;

/// <summary>The band. A pitched instrument takes a note and how many seconds it is held.</summary>
internal static class Instruments
{
    public static Signal Kick() =>
        (Sine(Glide(190f, 52f, 0.022f)) * Decay(0.085f)).Drive(1.9f) + Noise().BandPass(2800f) * Decay(0.005f) * 0.4f;

    public static Signal Snare() =>
        Triangle(Glide(290f, 185f, 0.015f)) * Decay(0.045f) * 0.7f
        + Noise(2).BandPass(3300f, 0.5f) * Decay(0.065f) * 1.2f;

    public static Signal Hat(float decay) => Noise(3).BandPass(9500f, 1.3f) * Decay(decay, 0.001f);

    public static Signal Cymbal() => Noise(4).BandPass(Glide(6500f, 8500f, 0.4f), 0.9f) * Decay(0.42f);

    public static Signal Tom(float hertz) => Sine(Glide(hertz * 1.6f, hertz, 0.04f)) * Decay(0.08f);

    /// <summary>
    /// Held for 0.8 of the written length, so repeated notes have a gap between them.
    /// </summary>
    public static Signal Bass(float note, float held) =>
        (Saw(Hertz(note)).LowPass(Glide(1900f, 420f, 0.07f), 1.3f) * 0.7f + Sine(Hertz(note)) * -0.5f)
        * Hold(0.004f, held * 0.8f, 0.04f);

    /// <summary>Short, choppy chords, like a muted guitar.</summary>
    public static Signal Chop(float note, float held) =>
        (Saw(Hertz(note) * 0.998f) + Pulse(Hertz(note) * 1.002f, 0.3f) * 0.6f).LowPass(Glide(4200f, 1000f, 0.06f))
        * Decay(0.2f)
        * Hold(0.002f, held * 0.8f, 0.05f);

    public static Signal Pad(float note, float held) =>
        (Saw(Hertz(note) * 0.996f) + Saw(Hertz(note) * 1.004f)).LowPass(1500f) * Hold(0.12f, held, 0.25f) * 0.5f;

    public static Signal Lead(float note, float held) =>
        (Pulse(Vibrato(note), 0.32f) * 0.6f + Triangle(Vibrato(note)) * 0.7f).LowPass(Glide(5000f, 2400f, 0.12f))
        * Glide(1f, 0.65f, 0.15f)
        * Hold(0.006f, held * 0.88f, 0.07f);

    /// <summary>
    /// The saws lie 0.3% either side of the pitch: at 440 Hz they are about 2.6 Hz apart and beat
    /// slowly.
    /// </summary>
    public static Signal Brass(float note, float held) =>
        (Saw(Vibrato(note) * 0.997f) + Saw(Vibrato(note) * 1.003f)).LowPass(
            Line((0f, 700f), (0.04f, 3800f), (0.3f, 2200f)),
            0.9f
        )
        * Hold(0.012f, held * 0.92f, 0.12f)
        * 0.3f;

    public static Signal Marimba(float note, float held) =>
        (Sine(Hertz(note)) * Decay(0.16f) + Sine(Hertz(note) * 4f) * Decay(0.03f) * 0.3f) * Hold(0.001f, held, 0.28f);

    /// <summary>
    /// The depth stays zero for 0.15 s and reaches 0.7% at 0.4 s, so short notes are steady and
    /// longer ones waver, by about 3 Hz at 440 Hz.
    /// </summary>
    private static Signal Vibrato(float note) =>
        (Sine(5.6f) * Line((0f, 0f), (0.15f, 0f), (0.4f, 0.007f)) + 1f) * Hertz(note);
}
