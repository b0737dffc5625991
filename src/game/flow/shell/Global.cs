using Brantox.Engine;

namespace Brantox.Flow;

/// <summary>The application shell: one object that outlives every scene and carries the long-lived services.</summary>
public class Global : Component
{
    private const int DefaultLowMemoryMb = 2048;

    public static Global instance = null!;

    public static string ResourceRoot => Assets.Load<TextAsset>("ResourceRoot")?.Text ?? "";

    public static int systemMemorySize => Device.MemoryMb;

    public static int lowMemoryThreshold =>
        instance.Exists() && instance.lowMemoryThreshold_ > 0 ? instance.lowMemoryThreshold_ : DefaultLowMemoryMb;

    public static bool lowMemoryDevice => systemMemorySize > 0 && systemMemorySize < lowMemoryThreshold;

    /// <summary>A device of 1 to 1024 MB, which keeps nothing from one scene to the next that it can make again.</summary>
    public static bool smallDevice => systemMemorySize is >= 1 and <= 1024;

    protected virtual int lowMemoryThreshold_ => 0;

    /// <summary>A waiter whose callback runs on the main thread once any thread has released it.</summary>
    public static SemaphoreSlim CreateWaiter(Action callback) => CreateWaiter(callback, out _);

    /// <inheritdoc cref="CreateWaiter(Action)"/>
    public static SemaphoreSlim CreateWaiter(Action callback, out Routine routine)
    {
        var waiter = new SemaphoreSlim(0, 1);
        routine = After(Wait.Until(() => waiter.Wait(0)), callback);
        return waiter;
    }

    public static void ReleaseWaiter(SemaphoreSlim waiter) => waiter.Release();

    /// <summary>Calls back after the wait, whatever happens to the scene meanwhile.</summary>
    public static Routine After(Wait waitFor, Action callback) =>
        instance.StartRoutine(Routines.Then(waitFor, callback));

    public static float[] GetSafeMargins() => new float[4];

    public static bool UsingAndroidTV() => false;

    public virtual string[] GetAdditionalCommonTranslationFiles() => [];

    public virtual string[] GetAdditionalTranslationFiles() => [];

    protected override void Wake()
    {
        instance = this;
        Owner.KeepAcrossLoads();
    }
}
