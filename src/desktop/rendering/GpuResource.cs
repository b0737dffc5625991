using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Brantox.Desktop;

/// <summary>
/// Memory on the graphics device that is given back when its owner is disposed of or collected, or, for what is still
/// held then, when the window closes: each copy exactly once, and always on the drawing thread.
/// </summary>
internal abstract class GpuResource : IDisposable
{
    // Only the drawing thread may speak to the device, and the collector runs on another.
    private static readonly ConcurrentQueue<GpuResource> Abandoned = [];

    // Every copy the device holds, by a handle that does not keep it alive, for giving back what is left at the close.
    // Slots are reused, so that making copies in a frame makes no garbage. Drawing thread only.
    private static readonly List<GCHandle> Made = [];
    private static readonly Stack<int> FreeSlots = [];

    private static int held;
    private readonly int slot;
    private int givenBack;

    protected GpuResource()
    {
        Interlocked.Increment(ref held);
        slot = Track(this);
    }

    /// <summary>How many copies the device holds now.</summary>
    public static int Held => held;

    ~GpuResource()
    {
        if (Interlocked.Exchange(ref givenBack, 1) == 0)
            Abandoned.Enqueue(this);
    }

    public static void FreeAbandoned()
    {
        while (Abandoned.TryDequeue(out GpuResource? resource))
            resource.Release();
    }

    /// <summary>Before the device goes: gives back every copy, whether or not its owner still holds it.</summary>
    public static void FreeAll()
    {
        FreeAbandoned();
        for (int i = 0; i < Made.Count; i++)
        {
            if (!Made[i].IsAllocated || Made[i].Target is not GpuResource resource)
                continue;
            if (Interlocked.Exchange(ref resource.givenBack, 1) != 0)
                continue;
            resource.Release();
        }
        // A copy whose owner the collector let go of meanwhile is queued, not among the live ones.
        FreeAbandoned();
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref givenBack, 1) == 0)
            Abandoned.Enqueue(this);
        GC.SuppressFinalize(this);
    }

    protected abstract void Free();

    private static int Track(GpuResource resource)
    {
        var handle = GCHandle.Alloc(resource, GCHandleType.Weak);
        if (FreeSlots.TryPop(out int free))
        {
            Made[free] = handle;
            return free;
        }
        Made.Add(handle);
        return Made.Count - 1;
    }

    private void Release()
    {
        Free();
        Made[slot].Free();
        Made[slot] = default;
        FreeSlots.Push(slot);
        Interlocked.Decrement(ref held);
    }
}
