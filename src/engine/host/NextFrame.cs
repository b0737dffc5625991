using System.Collections.Concurrent;

namespace Brantox.Engine;

/// <summary>Runs callbacks on the main thread at the start of the next frame. Any thread may post one.</summary>
public static class NextFrame
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    public static void Post(Action callback) => Posted.Enqueue(callback);

    internal static void Deliver()
    {
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out Action? callback); left--)
            Runtime.Guard(callback);
    }

    internal static void Clear() => Posted.Clear();
}
