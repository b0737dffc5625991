namespace Brantox.Engine.Audio;

/// <summary>A sound whose length is known at once and whose samples are only made when something is to hear them.</summary>
public sealed class AudioClip : IShared
{
    public const int SampleRate = 44100;

    private readonly Lazy<short[]> samples;
    private int requested;

    /// <param name="compose">Fills the silent wave it is given. It runs once, on any thread.</param>
    public AudioClip(string name, float seconds, Action<Wave> compose, int channels = 1)
    {
        Name = name;
        Length = seconds;
        Channels = channels;
        samples = new Lazy<short[]>(() =>
        {
            var wave = new Wave(seconds, channels);
            compose(wave);
            return wave.ToSamples();
        });
    }

    public string Name { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>The samples, channels interleaved. The first reader waits while they are made.</summary>
    public ReadOnlySpan<short> Samples => samples.Value;

    internal bool IsReady => samples.IsValueCreated;

    /// <summary>Has the samples made in the background, unless no device would play them.</summary>
    public void Prepare()
    {
        if (Mixer.Main.IsHeard && Interlocked.Exchange(ref requested, 1) == 0)
            ClipWorkshop.Order(this);
    }
}
