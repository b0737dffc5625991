namespace Brantox.Engine;

/// <summary>The running application: who it is, and its pause and quit.</summary>
public static class App
{
    public const int HighestFrameRate = 60;

    private static bool quitAnnounced;

    /// <summary>Raised when memory runs short, for caches to let go of what they can make again.</summary>
    public static event Action? LowMemory;

    public static string ProductName { get; private set; } = "";

    public static string Identifier { get; private set; } = "";

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string PlatformName { get; } =
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    /// <summary>Switches on developer keys and diagnostic logging.</summary>
    public static bool IsDevelopmentBuild { get; private set; }

    public static IReadOnlyList<string> Arguments { get; private set; } = [];

    /// <summary>Zero or less asks for the highest.</summary>
    public static int TargetFrameRate
    {
        get;
        set => field = value <= 0 ? HighestFrameRate : Math.Min(value, HighestFrameRate);
    } = HighestFrameRate;

    public static bool HasFocus { get; set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Opens a web address. Anything else is refused, since addresses may come from outside.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not opening \"{address}\": it is no web address.");
            return false;
        }

        Platform.Get<ILinkOpener>().Open(uri);
        return true;
    }

    /// <summary>For the host: the application has gone to the background or come back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Announce(paused ? Handler.Pause : Handler.Resume);
        Preferences.Save();
    }

    /// <summary>For the host.</summary>
    public static void ReportLowMemory() => LowMemory?.Invoke();

    internal static void Open(LaunchOptions options)
    {
        Identity identity = Settings.Section<Identity>("application");
        (ProductName, Arguments) = (options.ProductName, options.Arguments);
        (Identifier, IsDevelopmentBuild) = (identity.Identifier, identity.Development);
        (TargetFrameRate, HasFocus, IsPaused, QuitRequested, quitAnnounced) = (
            HighestFrameRate,
            true,
            false,
            false,
            false
        );
    }

    internal static void AnnounceQuit()
    {
        if (quitAnnounced)
            return;

        quitAnnounced = true;
        Announce(Handler.Quit);
    }

    private static void Announce(Handler handler)
    {
        foreach (Component component in Scenes.FindAll<Component>())
        {
            if (!component.IsDestroyed)
                component.Run(handler);
        }
    }

    private sealed record Identity(string Identifier = "", bool Development = false);
}
