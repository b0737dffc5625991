/*
 * Synthesises the sounds that play on in the background: two stereo pieces composed elsewhere, and
 * a loop of wind with four bird calls laid over it at set times.
 */
using Brantox.Engine.Audio;
using static Brantox.Engine.Audio.Synth;

namespace Brantox.Content.Sounds;

// What plays behind everything else.
public static partial class Clips
{
    public static readonly AudioClip Music = Clip(RoadTheme.Seconds, RoadTheme.Compose, channels: 2);
    public static readonly AudioClip Outro = Clip(OutroTheme.Seconds, OutroTheme.Compose, channels: 2);

    /// <summary>A loop of breeze and birds.</summary>
    public static readonly AudioClip Ambience = Clip(
        14f,
        wave =>
        {
            // The wander shifts the band around 420 Hz and swells the loudness around 1, so the
            // breeze never settles into plain hiss.
            wave.AddLoop(
                Noise(2).BandPass(Wander(0.5f, 3) * 160f + 420f, 0.6f).LowPass(1600f) * (Wander(0.7f, 4) * 0.3f + 1f)
            );
            Birdsong(wave, 1.1f, 3100f, 3);
            Birdsong(wave, 4.7f, 2500f, 2);
            Birdsong(wave, 7.2f, 3700f, 5);
            Birdsong(wave, 11.6f, 2900f, 3);
        }
    );

    private static void Birdsong(Wave wave, float at, float hertz, int chirps)
    {
        for (int chirp = 0; chirp < chirps; chirp++)
        {
            // Each chirp peaks a little lower than the one before: at 1.2 times the pitch for the
            // first, 1.08 for a fifth.
            Signal pitch = Line((0f, hertz * 0.8f), (0.03f, hertz * (1.2f - chirp * 0.03f)), (0.09f, hertz));
            wave.Add(Sine(pitch) * Hold(0.02f, 0.04f, 0.05f) * 0.1f, at + chirp * 0.14f, 0.1f);
        }
    }
}
