using Brantox.Desktop;
using Brantox.Engine;

LaunchOptions options = Launcher.ForPlayer with { Arguments = args };
using var window = new GameWindow(options.ProductName, synchronised: true);
try
{
    Launcher.Start(options);
}
catch (SettingsException malformed)
{
    Console.Error.WriteLine(malformed.Message);
    return 1;
}

using SoundDevice? sound = SoundDevice.Open();
try
{
    var host = new PlayerHost(window);
    Scenes.Load(0);
    host.Run();
}
finally
{
    Runtime.Stop();
}
return 0;
