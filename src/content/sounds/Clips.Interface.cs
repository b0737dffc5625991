/*
 * Holds the recipes for the menu, coin and reward sounds. Each one hands Clip a lambda that layers
 * synthesised signals into a wave, and Clip names the clip after its field and normalises the
 * finished wave to Peak. Gains inside a recipe therefore set the balance between its layers, while
 * the volumes in SoundSystems balance one clip against another. A public field here must be an
 * AudioClip or an array of them, because Clips.All reads the public fields by reflection and casts
 * what it finds.
 */
using Brantox.Engine.Audio;
using static Brantox.Content.Sounds.Foley;
using static Brantox.Engine.Audio.Synth;

namespace Brantox.Content.Sounds;

// Buttons and rewards. Their notes come from the music's key, D major, so that they sit well on top of it.
public static partial class Clips
{
    /// <summary>
    /// Run starts the second note 0.055 s after the first: 74 is D5 and 81 is A5, so the pair
    /// rises. Back falls from 76 to 69.
    /// </summary>
    public static readonly AudioClip Forward = Clip(0.25f, wave => wave.Run(note => Blip(note), 0.055f, 74, 81));
    public static readonly AudioClip Back = Clip(0.25f, wave => wave.Run(note => Blip(note), 0.055f, 76, 69));
    public static readonly AudioClip Select = Clip(0.2f, wave => wave.Add(Blip(78, 0.04f) + Blip(90, 0.015f) * 0.3f));
    /// <summary>
    /// Both toggles begin on 78, so the second note alone tells them apart: up to 86 here, down to
    /// 71 in ToggleOff.
    /// </summary>
    public static readonly AudioClip ToggleOn = Clip(0.18f, wave => wave.Run(note => Blip(note, 0.02f), 0.04f, 78, 86));
    public static readonly AudioClip ToggleOff = Clip(
        0.18f,
        wave => wave.Run(note => Blip(note, 0.02f), 0.04f, 78, 71)
    );
    public static readonly AudioClip SlideIn = Clip(0.3f, wave => wave.Add(Rush(350f, 2200f, 3000f, 0.17f, 0.3f)));
    public static readonly AudioClip SlideOut = Clip(0.3f, wave => wave.Add(Rush(2600f, 1700f, 300f, 0.08f, 0.3f)));

    public static readonly AudioClip Click = Clip(
        0.09f,
        wave => wave.Add(Blip(81, 0.012f) + Noise().BandPass(2600f) * Decay(0.004f) * 0.6f)
    );

    public static readonly AudioClip Error = Clip(
        0.36f,
        wave => wave.Run(note => Pulse(Hertz(note), 0.3f).LowPass(1100f) * Hold(0.005f, 0.09f, 0.05f), 0.15f, 54, 50)
    );

    /// <summary>
    /// D6, F#6 and A6, a D major chord, start 0.045 s apart. The last is louder and decays more
    /// slowly, so it rings on after the others.
    /// </summary>
    public static readonly AudioClip Coin = Clip(
        0.6f,
        wave => wave.Add(Chime(86, 0.05f) * 0.7f).Add(Chime(90, 0.05f) * 0.7f, 0.045f).Add(Chime(93, 0.11f), 0.09f)
    );

    public static readonly AudioClip CoinTick = Clip(0.1f, wave => wave.Add(Chime(93, 0.018f)));

    /// <summary>
    /// Takes 0 to 2 give notes 93, 95.5 and 98, and the clips are named CoinClink1 to CoinClink3.
    /// </summary>
    public static readonly AudioClip[] CoinClink = Takes(
        3,
        0.3f,
        (wave, take) => wave.Add(Chime(93 + take * 2.5f, 0.05f) + Clang(3100f + take * 260f, 0.025f) * 0.5f)
    );

    /// <summary>
    /// Scatter squares the position, so the coins crowd towards the start: one halfway through the
    /// count begins near 0.275 s, not 0.55 s. None starts after 1.1 s, which leaves 0.3 s to ring.
    /// </summary>
    public static readonly AudioClip CoinShower = Clip(
        1.4f,
        wave =>
            wave.Scatter(
                30,
                0f,
                1.1f,
                5,
                size => Chime(90 + 9 * size, 0.04f) + Clang(3000f + 900f * size, 0.02f) * 0.6f
            )
    );

    public static readonly AudioClip Till = Clip(
        0.9f,
        wave =>
            wave.Add(Noise().BandPass(1800f) * Crackle(70f, 0.005f) * Hold(0.002f, 0.06f, 0.03f) * 3f)
                .Add(Chime(93, 0.17f) + Chime(98, 0.17f), 0.09f)
                .Scatter(7, 0.1f, 0.45f, 2, size => Clang(3000f + 1500f * size, 0.025f))
    );

    /// <summary>A loop for as long as a number counts up.</summary>
    public static readonly AudioClip Tick = Clip(
        0.24f,
        wave => wave.Run(note => Blip(note, 0.008f), 0.06f, 86, 88, 86, 88).Wraps = true
    );

    public static readonly AudioClip Ratchet = Clip(
        0.6f,
        wave =>
            wave.Run(note => Noise(3).BandPass(Hertz(note), 5f) * Decay(0.008f) * 4f, 0.04f, 96, 97, 98, 99, 100)
                .Add(Clang(620f, 0.07f) + Thump(130f, 0.04f) * 0.6f, 0.22f)
    );

    public static readonly AudioClip Spray = Clip(
        0.8f,
        wave =>
            wave.Run(note => Clang(Hertz(note), 0.012f), 0.07f, 95, 93)
                .Add(Noise().BandPass(Glide(4200f, 6200f, 0.2f), 1.2f) * Hold(0.03f, 0.4f, 0.22f), 0.15f)
    );

    public static readonly AudioClip Card = Clip(
        0.7f,
        wave =>
            wave.Add(Rush(900f, 3800f, 3000f, 0.07f, 0.12f) * 2f)
                .Add(Chime(81, 0.12f) * 0.6f + Chime(86, 0.12f) * 0.6f, 0.09f)
    );

    /// <summary>
    /// Six chimes 0.07 s apart end at 0.35 s, so the brass chord at 0.42 s falls where a seventh
    /// would. Reverberate comes last to take in all the layers.
    /// </summary>
    public static readonly AudioClip Treasure = Clip(
        2f,
        wave =>
            wave.Add(Thump(80f, 0.09f))
                .Run(note => Chime(note, 0.25f) * 0.5f, 0.07f, 74, 78, 81, 86, 90, 93)
                .Add(Instruments.Brass(62, 0.6f) + Instruments.Brass(69, 0.6f) + Instruments.Brass(78, 0.6f), 0.42f)
                .Scatter(14, 0.45f, 1.4f, 8, size => Chime(98 + 7 * size, 0.05f) * 0.25f)
                .Reverberate(0.5f, 0.22f)
    );

    /// <summary>The jingle under the logo: a blip of the throttle and a flourish.</summary>
    public static readonly AudioClip Splash = Clip(
        2.4f,
        wave =>
            wave.Add(Motor(Line((0f, 35f), (0.18f, 95f), (0.3f, 60f), (0.6f, 150f))) * Hold(0.04f, 0.55f, 0.2f) * 0.5f)
                .Add(Instruments.Brass(69, 0.1f), 0.5f)
                .Add(Instruments.Brass(71, 0.1f), 0.64f)
                .Add(Instruments.Brass(74, 0.7f) + Instruments.Brass(66, 0.7f) + Instruments.Brass(57, 0.7f), 0.78f)
                .Add(Thump(60f, 0.15f) * 0.6f + Chime(86, 0.3f) * 0.3f + Instruments.Cymbal() * 0.3f, 0.78f)
                .Reverberate(0.5f, 0.25f)
    );
}
