using System.Collections.Concurrent;

namespace Brantox.Engine.Audio;

/// <summary>Makes clips one after another on a thread of its own, so that neither a frame nor the device waits.</summary>
internal static class ClipWorkshop
{
    private static readonly BlockingCollection<AudioClip> Orders = [];

    static ClipWorkshop() => new Thread(Work) { Name = "Clip workshop", IsBackground = true }.Start();

    public static void Order(AudioClip clip) => Orders.Add(clip);

    private static void Work()
    {
        foreach (AudioClip clip in Orders.GetConsumingEnumerable())
            _ = clip.Samples;
    }
}
