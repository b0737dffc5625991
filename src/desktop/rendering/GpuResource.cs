using System.Collections.Concurrent;

namespace Brantox.Desktop;

/// <summary>Memory on the graphics device that is given back when its owner is disposed of or collected.</summary>
internal abstract class GpuResource : IDisposable
{
    // Only the drawing thread may speak to the device, and the collector runs on another.
    private static readonly ConcurrentQueue<GpuResource> Abandoned = [];
    private static int held;
    private int givenBack;

    protected GpuResource() => Interlocked.Increment(ref held);

    /// <summary>How many copies the device holds now.</summary>
    public static int Held => held;

    ~GpuResource() => Abandoned.Enqueue(this);

    public static void FreeAbandoned()
    {
        while (Abandoned.TryDequeue(out GpuResource? resource))
        {
            resource.Free();
            Interlocked.Decrement(ref held);
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref givenBack, 1) == 0)
            Abandoned.Enqueue(this);
        GC.SuppressFinalize(this);
    }

    protected abstract void Free();
}
