using Brantox.Core;
using Brantox.Engine;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>Opens the legal pages at their addresses, or shows their packaged texts when they have none.</summary>
public static class LegalPages
{
    public static void OpenPrivacy() =>
        App.OpenUrl(CloudSettings.GetString("morv-privacy-url", ShellSettings.Current.PrivacyUrl));
}
