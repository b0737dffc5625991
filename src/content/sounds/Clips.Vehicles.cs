using Brantox.Engine.Audio;
using static Brantox.Content.Sounds.Foley;
using static Brantox.Engine.Audio.Synth;

namespace Brantox.Content.Sounds;

// Loops for cars and trains. Every tone has a whole number of cycles in its loop, so the seam cannot be heard.
public static partial class Clips
{
    public static readonly AudioClip EngineIdle = Clip(2f, wave => wave.AddLoop(Motor(36f).LowPass(650f)));

    /// <summary>Made for pitches from 0.5 to about 2.</summary>
    public static readonly AudioClip EngineRunning = Clip(3f, wave => wave.AddLoop(Motor(92f)));

    public static readonly AudioClip TrafficEngine = Clip(
        2f,
        wave => wave.AddLoop(Motor(64f).LowPass(520f) + Noise(8).BandPass(750f, 0.6f) * 0.5f)
    );

    public static readonly AudioClip Skid = Clip(
        2f,
        wave =>
            wave.AddLoop(
                Noise(2)
                    .Resonate(
                        45f,
                        (Wander(14f, 1) * 45f + 940f, 9f),
                        (Wander(17f, 2) * 60f + 1290f, 6f),
                        (Wander(14f, 1) * 90f + 1880f, 4f)
                    )
                    .Drive(1.3f)
                    + Noise(3).BandPass(520f, 0.8f) * 0.7f
            )
    );

    public static readonly AudioClip Horn = Clip(
        1f,
        wave => wave.AddLoop((Pulse(370f, 0.35f) + Pulse(466f, 0.3f)).BandPass(1100f, 0.9f).Drive(1.2f).LowPass(3400f))
    );

    public static readonly AudioClip Siren = Clip(
        2f,
        wave => wave.AddLoop(Pulse(Sine(1f) * 260f + 900f, 0.45f).LowPass(2300f))
    );

    public static readonly AudioClip Train = Clip(
        2f,
        wave =>
        {
            wave.AddLoop(Motor(44f).LowPass(380f) * 0.6f + Noise(5).LowPass(420f) * 1.6f);
            foreach (float at in (float[])[0.1f, 0.24f, 0.55f, 0.69f, 1.1f, 1.24f, 1.55f, 1.69f])
                wave.Add(Thump(95f, 0.03f) * 0.5f + Clang(410f, 0.03f) * 0.6f + Crunch(0.02f, 4) * 0.3f, at, 0.2f);
        }
    );

    public static readonly AudioClip Bell = Clip(
        1f,
        wave =>
        {
            wave.Wraps = true;
            wave.Add(Clang(880f, 0.24f), 0.02f, 1.6f).Add(Clang(880f, 0.24f) * 0.85f, 0.52f, 1.6f);
        }
    );

    /// <summary>Cylinders firing so many times a second, with the uneven beat of the crank and the breath of the exhaust.</summary>
    /// <param name="firing">Read several times for each sample, so it must keep no state.</param>
    private static Signal Motor(Signal firing) =>
        (
            (
                Saw(firing) * 0.7f
                + Pulse(firing * 0.5f, 0.3f) * 0.3f
                + Sine(firing * 1.5f) * 0.2f
                + Saw(firing * 2f) * 0.25f
            ) * (Wander(28f, 2) * 0.16f + 1f)
            + Noise(1).BandPass(firing * 9f, 0.8f) * (Saw(firing) * 0.5f + 0.6f) * 1.1f
        )
            .Drive(1.7f)
            .LowPass(firing * 17f, 1.1f)
            .HighPass(30f);
}
