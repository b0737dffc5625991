/*
 * Registers one object for each service interface, built on the spot, so LocalRemoteSettings
 * already reads its kept values during this call.
 */
using Brantox.Core;
using Brantox.Economy;
using Brantox.Engine;
using Brantox.Services;

namespace Brantox.Desktop;

/// <summary>Provides a local stand-in for each outside service.</summary>
public static class LocalServices
{
    public static void Install()
    {
        Platform.Provide<ILinkOpener>(new BrowserLinkOpener());
        Platform.Provide<ISystemShell>(new DesktopShell());
        Platform.Provide<IRemoteSettings>(new LocalRemoteSettings());
        Platform.Provide<ISavedGames>(new LocalSavedGames());
        Platform.Provide<IAdNetwork>(new LocalAdNetwork());
        Platform.Provide<IGameServices>(new LocalGameServices());
        Platform.Provide<ILocalNotifications>(new LocalNotifications());
        // Registers a single object under six interfaces, so their lines share one file and one
        // refusal flag.
        LocalAnalytics.Install();
    }
}
