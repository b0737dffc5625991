using Brantox.Content;
using Brantox.Desktop;
using Brantox.Engine;
using Brantox.Flow;

LaunchOptions options = Launcher.ForPlayer with { Arguments = args };
using var window = new GameWindow(options.ProductName, synchronised: true);
window.SetIcon(WindowIcon.Paint());
try
{
    Launcher.Start(options);
}
catch (SettingsException malformed)
{
    return Refuse(malformed.Message);
}

using var claim = new FolderClaim(PlayerFiles.Data);
if (claim.HeldElsewhere)
    return Refuse($"Brantox is already running on the files in {PlayerFiles.Data}.");

using var signals = new QuitSignals();
Exception? lastFailure = null;
Log.ExceptionLogged += failure => lastFailure = failure;
using SoundDevice? sound = SoundDevice.Open();
try
{
    var host = new PlayerHost(window);
    Scenes.Load(GameManager.SPLASH_SCENE_INDEX);
    host.Run();
    return Splash.Failed ? Refuse($"Brantox could not start. {lastFailure?.Message}") : 0;
}
finally
{
    Runtime.Stop();
}

static int Refuse(string reason)
{
    Console.Error.WriteLine(reason);
    return 1;
}
