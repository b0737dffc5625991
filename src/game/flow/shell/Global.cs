using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.Services;

namespace Brantox.Flow;

/// <summary>The application shell: one object that outlives every scene and carries the long-lived services.</summary>
public class Global : Component
{
    private const int DefaultLowMemoryMb = 2048;
    private const int SmallDeviceMb = 1024;
    private const int FirstApiLevelWithCutouts = 28;

    public static Global instance = null!;

    private static int dimmerCounter;
    private static int activityIndicatorCounter;
    private static bool? television;
    private static int? sdkInt;
    private static float[]? safeMargins;

    // A window has a shape, not an orientation: the margins are worked out again when it turns from wide to tall.
    private static bool marginsAreForLandscape;

    /// <summary>The folder of the game's own packaged resources.</summary>
    public static string ResourceRoot => Assets.Load<TextAsset>("ResourceRoot")?.Text ?? "";

    public static int systemMemorySize => Device.MemoryMb;

    public static int lowMemoryThreshold =>
        instance.Exists() && instance.lowMemoryThreshold_ > 0 ? instance.lowMemoryThreshold_ : DefaultLowMemoryMb;

    public static bool lowMemoryDevice => systemMemorySize > 0 && systemMemorySize < lowMemoryThreshold;

    /// <summary>A device that keeps nothing from one scene to the next that it can make again.</summary>
    public static bool smallDevice => systemMemorySize is > 0 and <= SmallDeviceMb;

    public static bool HasStorePage => instance.GetStoreURL() != "";

    protected virtual int lowMemoryThreshold_ => 0;

    private static ISystemShell SystemShell => Platform.Get<ISystemShell>();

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

    public static void DisableScreenDimmer()
    {
        dimmerCounter++;
        SystemShell.KeepScreenLit = true;
    }

    public static void EnableScreenDimmer()
    {
        dimmerCounter = Math.Max(0, dimmerCounter - 1);
        if (dimmerCounter == 0)
            SystemShell.KeepScreenLit = false;
    }

    public static void EnableActivityIndicator()
    {
        if (activityIndicatorCounter++ == 0)
            SystemShell.ShowsBusyIndicator = true;
    }

    public static void DisableActivityIndicator()
    {
        activityIndicatorCounter = Math.Max(0, activityIndicatorCounter - 1);
        if (activityIndicatorCounter == 0)
            SystemShell.ShowsBusyIndicator = false;
    }

    /// <summary>The display's cut-outs in pixels: left, right, bottom, top.</summary>
    public static float[] GetSafeMargins()
    {
        bool landscape = Display.Width >= Display.Height;
        if (safeMargins is null || landscape != marginsAreForLandscape)
        {
            safeMargins =
                (GetSDKInt() >= FirstApiLevelWithCutouts ? SystemShell.GetCutoutInsets() : null) ?? new float[4];
            marginsAreForLandscape = landscape;
        }

        return [.. safeMargins];
    }

    public static int GetSDKInt() => sdkInt ??= SystemShell.ApiLevel;

    public static bool UsingAndroidTV() => television ??= SystemShell.IsTelevision;

    public static void Share(string origin, string subject, string text, string? imageFilePath) =>
        SystemShell.Share(
            subject,
            text,
            string.IsNullOrEmpty(imageFilePath) ? "text/plain" : "image/jpeg",
            imageFilePath
        );

    public static void GoToStore(string? extra = null)
    {
        if (HasStorePage)
            App.OpenUrl(instance.GetStoreURL() + extra);
    }

    public static void RequestStoragePermissions()
    {
        foreach (StoragePermission permission in Enum.GetValues<StoragePermission>())
        {
            if (!SystemShell.IsGranted(permission))
                SystemShell.Request(permission);
        }
    }

    public static void AndroidQuit() => SystemShell.ExitToHome();

    public virtual string[] GetAdditionalCommonTranslationFiles() => [];

    public virtual string[] GetAdditionalTranslationFiles() => [];

    public virtual string GetStoreURL() => "";

    // The operating system's side calls these three by name.
    public virtual void MuteGame(string text) { }

    public virtual void UnmuteGame(string text) { }

    public void OnNewIntent(string action) => DeepLinks.ResumeApplication();

    protected override void Wake()
    {
        instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void Update()
    {
        CloudSettings.Refresh();
        AdConfiguration.Refresh();
        // Nothing stays highlighted once a finger is lifted. Without a touch screen no finger ever is, and clearing
        // every frame would undo each step of key and pad navigation before it could be seen.
        if (Controls.TouchSupported && Controls.Touches.IsEmpty)
            EventSystem.Current.OrNull()?.SetSelected(null);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Analytics.Flush();
        else
            DeepLinks.ResumeApplication();
    }

    protected override void OnApplicationQuit() => Analytics.Flush();
}
