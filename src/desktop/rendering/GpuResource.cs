using System.Collections.Concurrent;

namespace Brantox.Desktop;

/// <summary>Memory on the graphics device that is given back when its owner is disposed of or collected.</summary>
internal abstract class GpuResource : IDisposable
{
    // Only the drawing thread may speak to the device, and the collector runs on another.
    private static readonly ConcurrentQueue<GpuResource> Abandoned = [];

    ~GpuResource() => Abandoned.Enqueue(this);

    public static void FreeAbandoned()
    {
        while (Abandoned.TryDequeue(out GpuResource? resource))
            resource.Free();
    }

    public void Dispose()
    {
        Abandoned.Enqueue(this);
        GC.SuppressFinalize(this);
    }

    protected abstract void Free();
}
