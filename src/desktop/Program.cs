using Brantox.Content;
using Brantox.Content.Screens;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Flow;

LaunchOptions options = Launcher.ForPlayer with { Arguments = args };
if (CrashWatch.RunGameAsChild(args, options) is { } exitCode)
    return exitCode;
CrashWatch.EndWithWatcher();

using var window = new GameWindow(options.ProductName, synchronised: true, hidden: true);
window.SetIcon(WindowIcon.Paint());
try
{
    Launcher.Start(options);
}
catch (Exception malformed) when (GameFilesException.IsTheGames(malformed))
{
    return Refuse(malformed.Message);
}

using var claim = new FolderClaim(PlayerFiles.Data);
if (claim.HeldElsewhere)
    return Refuse($"Brantox is already running on the files in {PlayerFiles.Data}.");

window.Show(WindowPlacementFile.Read());
using var signals = new QuitSignals();
Exception? lastFailure = null;
Log.ExceptionLogged += failure => lastFailure = failure;
using SoundDevice? sound = SoundDevice.Open();
try
{
    var host = new PlayerHost(window);
    Scenes.Load(GameManager.SPLASH_SCENE_INDEX);
    host.Run();
    WindowPlacementFile.Write(window.Placement);
    return Splash.Failed ? Fail($"Brantox could not start. {lastFailure?.Message}") : 0;
}
finally
{
    Runtime.Stop();
}

int Fail(string reason)
{
    Console.Error.WriteLine(reason);
    Log.Error(reason);
    return 1;
}

// Said on standard error, in the log, and in the window until the player closes it. The engine starts again for it
// without the player's settings, which may be what is wrong, and runs nothing that reads or writes the player's files.
int Refuse(string reason)
{
    Fail(reason);
    window.Show(kept: null);
    try
    {
        Runtime.Stop();
        Launcher.Start(options with { PlayerSettings = false });
        Scenes.Add(StartRefusalLayout.Build(reason));
        new PlayerHost(window).Run();
        Runtime.Stop();
    }
    catch (Exception failure) when (GameFilesException.IsTheGames(failure) || PlayerFiles.IsFileFailure(failure))
    {
        Log.Error($"The reason could not be shown in the window: {failure.Message}");
    }
    return 1;
}
