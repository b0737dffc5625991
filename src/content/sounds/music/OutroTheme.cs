/*
 * Writes a short closing tune of three 1.6 s bars into the wave, with brass, marimba, bass and
 * drums all placed by one Band.
 */
using Brantox.Engine.Audio;

namespace Brantox.Content.Sounds;

/// <summary>The shrug after a crash: the band tumbles down the scale and lands on its feet.</summary>
internal static class OutroTheme
{
    /// <summary>
    /// Three bars take 4.8 s, which leaves 0.7 s for the reverb to fade.
    /// </summary>
    public const float Seconds = 5.5f;

    private const float BarSeconds = 1.6f;

    public static void Compose(Wave wave)
    {
        var band = new Band(wave, BarSeconds);
        var brass = new Band.Player(Instruments.Brass, 0.5f, -0.2f);
        const string tune = "A5 - G#5 G5 - F#5 F5 - | E5 - . A4 . C#5 . D5 | - - - - . . . .";

        band.Tune(brass, 0, tune, transpose: -12);
        band.Tune(new Band.Player(Instruments.Marimba, 0.3f, 0.3f, 0.25f), 0, tune);
        band.Tune(
            brass with
            {
                Gain = 0.3f,
                Pan = 0.4f,
            },
            0,
            "F#4 - F4 E4 - D#4 D4 - | C#4 - . E4 . G4 . F#4 | - - - -"
        );
        band.Tune(new Band.Player(Instruments.Bass, 0.36f), 0, "D3 - . C3 - . A#2 - | A2 - . A1 . A1 . D2 | - - - -");
        // These 32 steps run on into bar 1, as Drum does not stop at 16. Step 30 falls at 3 s,
        // together with the cymbal and the final chord.
        band.Drum(Wave.Render(Instruments.Kick(), 0.4f), 0, "x.....x.....x...x.....x...x...x.", 0.45f);
        band.Drum(Wave.Render(Instruments.Snare(), 0.35f), 1, "......x...x.oox.", 0.3f);
        band.Drum(Wave.Render(Instruments.Cymbal(), 2f), 1, "..............x.", 0.25f);
        wave.Reverberate(0.35f, 0.25f);
    }
}
