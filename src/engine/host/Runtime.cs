namespace Brantox.Engine;

/// <summary>Starts and stops the engine.</summary>
public static class Runtime
{
    /// <summary>Raised once every object is gone. Engine systems with state of their own clear it here.</summary>
    public static event Action? Stopped;

    /// <summary>Whether a frame goes on after an exception in a handler; use it as the filter of the catch.</summary>
    public static bool Survives { get; private set; }

    /// <exception cref="SettingsException">A settings file is malformed.</exception>
    public static void Start(LaunchOptions options)
    {
        Survives = !options.Strict;
        Clock.Reset();
        if (options.SimulatedUtc is { } utc)
            Clock.SimulateCalendar(utc);
        SharedRandom.Reseed(options.RandomSeed ?? Random.Shared.Next());

        PlayerFiles.Open(options.ProductName, options.Home);
        Log.Open(Path.Combine(PlayerFiles.Data, Log.FileName));
        PlayerFiles.OpenCache();
        Settings.Open(
            Path.Combine(options.AssetsFolder, Settings.FileName),
            options.PlayerSettings ? Path.Combine(PlayerFiles.Data, Settings.FileName) : ""
        );
        Preferences.Open(Path.Combine(PlayerFiles.Data, Preferences.FileName));
        Assets.Open(options.AssetsFolder);
        App.Open(options);
        Device.Open();
        Display.Reset();
        Input.Controls.Reset();
    }

    /// <summary>The application's quit: tells the components, then takes everything down.</summary>
    public static void Stop()
    {
        Survives = true;
        App.AnnounceQuit();
        Scenes.Clear();
        Schedule.Clear();
        Routines.Clear();
        Destruction.Clear();
        NextFrame.Clear();
        Preferences.Save();
        // As a process's exit does: a file still being written would be read half-made by the next start.
        BackgroundWork.Settle();
        Stopped?.Invoke();
        Platform.Clear();
    }

    /// <summary>Runs a callback the way handlers are run.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception failure) when (Survives)
        {
            Log.Exception(failure);
        }
    }
}
