using Brantox.Engine;
using Brantox.Engine.Audio;

namespace Brantox.Dev;

/// <summary>
/// Renders the game's mix as the frames go by, as the sound device would hear it in real time, and keeps it as a
/// 16-bit stereo wave file.
/// </summary>
public sealed class SoundTape : Component
{
    private readonly List<short> samples = [];
    private float[] buffer = [];
    private double owed;

    public string File { get; set; } = "";

    /// <summary>Starts hearing the mix at once, so that the sounds of the first frame are kept.</summary>
    public static SoundTape Start(string file)
    {
        Mixer.Main.IsHeard = true;
        var tape = new SoundTape { File = file };
        var owner = new SceneObject("SoundTape").With(tape);
        Scenes.Add(owner);
        owner.KeepAcrossLoads();
        return tape;
    }

    protected override void LateUpdate()
    {
        owed += Clock.RealDeltaTime * AudioClip.SampleRate;
        int frames = (int)owed;
        owed -= frames;
        if (buffer.Length < frames * 2)
            buffer = new float[frames * 2];

        Span<float> stereo = buffer.AsSpan(0, frames * 2);
        Mixer.Main.Render(stereo);
        foreach (float sample in stereo)
            samples.Add((short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue));
    }

    public void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(File))!);
        using var writer = new BinaryWriter(System.IO.File.Create(File));
        int bytes = samples.Count * sizeof(short);
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)2);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * 2 * sizeof(short));
        writer.Write((short)(2 * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (short sample in samples)
            writer.Write(sample);
    }
}
