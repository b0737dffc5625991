namespace Brantox.Engine;

/// <summary>
/// Work on the thread pool whose end the main thread learns of on a later frame. A host on a simulated clock waits for
/// it before each frame, so that such a run takes the same course however fast or busy the machine is.
/// </summary>
public static class BackgroundWork
{
    // Local files answer well within this; past it a simulated run goes on rather than stop for good.
    private static readonly TimeSpan LongestSettle = TimeSpan.FromSeconds(30);

    private static readonly object Gate = new();
    private static int pending;

    public static void Queue(Action work)
    {
        Interlocked.Increment(ref pending);
        ThreadPool.QueueUserWorkItem(_ => Perform(work));
    }

    /// <summary>Runs the work on the thread pool once the earlier task has ended, however it ended.</summary>
    public static Task<T> After<T>(Task earlier, Func<T> work)
    {
        Interlocked.Increment(ref pending);
        return earlier.ContinueWith(_ => Perform(work), TaskScheduler.Default);
    }

    /// <summary>Waits until all the work handed over so far has ended.</summary>
    public static void Settle()
    {
        long deadline = Environment.TickCount64 + (long)LongestSettle.TotalMilliseconds;
        lock (Gate)
        {
            for (long left; Volatile.Read(ref pending) > 0 && (left = deadline - Environment.TickCount64) > 0; )
                Monitor.Wait(Gate, TimeSpan.FromMilliseconds(left));
        }
    }

    private static void Perform(Action work) =>
        Perform(() =>
        {
            work();
            return true;
        });

    private static T Perform<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        finally
        {
            if (Interlocked.Decrement(ref pending) == 0)
            {
                lock (Gate)
                    Monitor.PulseAll(Gate);
            }
        }
    }
}
