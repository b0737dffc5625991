using Brantox.Engine;

namespace Brantox.Core;

/// <summary>Runs the writes of each file on the thread pool, one at a time and in the order they were asked for.</summary>
internal static class WriteQueue
{
    private static readonly Dictionary<string, Task> LastWrites = [];

    // Pool threads do not keep a process alive, so its exit has to wait for them.
    static WriteQueue() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Task.WaitAll(Pending());

    public static Task<bool> Add(string filePath, Func<bool> write)
    {
        lock (LastWrites)
        {
            Task<bool> queued = BackgroundWork.After(LastWrite(filePath), write);
            LastWrites[filePath] = queued;
            return queued;
        }
    }

    public static void WaitFor(string filePath) => LastWrite(filePath).Wait();

    private static Task LastWrite(string filePath)
    {
        lock (LastWrites)
            return LastWrites.GetValueOrDefault(filePath, Task.CompletedTask);
    }

    private static Task[] Pending()
    {
        lock (LastWrites)
            return [.. LastWrites.Values];
    }
}
