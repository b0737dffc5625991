using System.ComponentModel;
using System.Diagnostics;
using Brantox.Engine;

namespace Brantox.Desktop;

/// <summary>Hands a web address to the system's browser as a single argument, with no shell in between.</summary>
public sealed class BrowserLinkOpener : ILinkOpener
{
    public void Open(Uri address)
    {
        ProcessStartInfo start =
            OperatingSystem.IsWindows() ? new("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : OperatingSystem.IsMacOS() ? new("open", [address.AbsoluteUri])
            : new("xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"Could not open {address}: {failure.Message}");
        }
    }
}
