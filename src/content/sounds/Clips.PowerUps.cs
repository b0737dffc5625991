/*
 * Builds the sounds of the shield, the boost and the weapons, as single sounds and as loops.
 * Field, Flame and Blast hold the timbres they share: Field and Flame take their pitch as a
 * signal, so a one-shot can sweep it with Glide while a loop passes a steady number.
 */
using Brantox.Engine.Audio;
using static Brantox.Content.Sounds.Foley;
using static Brantox.Engine.Audio.Synth;

namespace Brantox.Content.Sounds;

// Shield, boost and weapons.
public static partial class Clips
{
    public static readonly AudioClip ShieldOn = Clip(
        1f,
        wave =>
            wave.Add(Field(Glide(90f, 440f, 0.16f)) * Hold(0.03f, 0.35f, 0.5f))
                .Add(Chime(86, 0.15f) * 0.5f + Chime(93, 0.15f) * 0.4f, 0.28f)
    );

    public static readonly AudioClip ShieldOff = Clip(
        0.8f,
        wave => wave.Add(Field(Glide(480f, 60f, 0.22f)) * Hold(0.01f, 0.2f, 0.58f))
    );

    /// <summary>A loop while the shield is up.</summary>
    public static readonly AudioClip Shield = Clip(2f, wave => wave.AddLoop(Field(110f)));

    public static readonly AudioClip BoostOn = Clip(
        1.4f,
        wave =>
            wave.Add(Thump(60f, 0.1f) * 0.7f + Rush(300f, 2400f, 900f, 0.28f, 1.4f) * 3f)
                .Add(Saw(Glide(110f, 620f, 0.45f)).LowPass(1800f) * Hold(0.05f, 0.45f, 0.8f) * 0.25f)
    );

    /// <summary>A loop while the boost burns.</summary>
    public static readonly AudioClip Boost = Clip(2f, wave => wave.AddLoop(Flame(900f) + Sine(1240f) * 0.02f));

    /// <summary>A loop for a missile in flight.</summary>
    public static readonly AudioClip Missile = Clip(1.5f, wave => wave.AddLoop(Flame(2300f)));

    public static readonly AudioClip MissileLaunch = Clip(
        1.1f,
        wave => wave.Add(Thump(85f, 0.06f) * 0.6f + Flame(Glide(4200f, 700f, 0.35f)) * Decay(0.26f, 0.03f))
    );

    /// <summary>
    /// The takes differ in their thump, at 115, 123 or 131 Hz, and in their noise seed. The noise
    /// decays before Drive, so the distortion eases as it dies.
    /// </summary>
    public static readonly AudioClip[] Shots = Takes(
        3,
        0.25f,
        (wave, take) =>
            wave.Add(Thump(115f + take * 8f, 0.03f) * 0.8f)
                .Add((Noise(take + 1).LowPass(Glide(7000f, 900f, 0.03f)) * Decay(0.035f, 0.0005f)).Drive(3f))
    );

    public static readonly AudioClip WeaponReady = Clip(
        0.7f,
        wave =>
            wave.Run(
                    note => Clang(Hertz(note), 0.025f) + Crunch(0.02f, 2) * 0.7f + Thump(130f, 0.02f) * 0.5f,
                    0.13f,
                    79,
                    72
                )
                .Add(Instruments.Brass(69, 0.16f) + Instruments.Brass(74, 0.16f), 0.26f)
    );

    public static readonly AudioClip[] Explosions = Takes(
        3,
        1.9f,
        (wave, take) => wave.Add(Blast(4800f, take)).Add(Crunch(0.3f, take + 40) * 0.3f, 0.05f).Reverberate(0.3f, 0.2f)
    );

    /// <summary>
    /// The second blast, later, darker and quieter, acts as an echo. Numbers 5 and 6 put the thumps
    /// at 62 and 66 Hz, above those of Explosions.
    /// </summary>
    public static readonly AudioClip DistantExplosion = Clip(
        2.2f,
        wave => wave.Add(Blast(900f, 5).LowPass(420f)).Add(Blast(500f, 6).LowPass(260f) * 0.4f, 0.35f)
    );

    /// <summary>
    /// The detune of 111/110 turns 110 Hz into 111 Hz, so both saws complete whole cycles in the 2
    /// s Shield loop, 220 and 222, as does the 14 Hz tremor with 28. A new ratio must keep this or
    /// the seam will be heard.
    /// </summary>
    private static Signal Field(Signal hertz) =>
        (Saw(hertz) + Saw(hertz * (111f / 110f)) + Sine(hertz * 6f) * 0.2f).LowPass(hertz * 7f, 2.5f)
        * (Sine(14f) * 0.2f + 0.8f)
        * 0.4f;

    private static Signal Flame(Signal hertz) =>
        (Noise(3).BandPass(hertz, 0.6f) + Noise(4).LowPass(190f) * 4f) * (Wander(60f, 5) * 0.3f + 1f);

    /// <summary>
    /// The last Decay applies to the driven noise alone, as Thump brings its own. The take moves
    /// the thump by 4 Hz and picks the seeds.
    /// </summary>
    private static Signal Blast(float brightness, int take) =>
        Thump(42f + take * 4f, 0.22f)
        + (Noise(take + 11).LowPass(Glide(brightness, 170f, 0.17f)) * (Wander(40f, take) * 0.4f + 1f)).Drive(5f)
            * Decay(0.36f);
}
