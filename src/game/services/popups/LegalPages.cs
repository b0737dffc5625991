using Brantox.Core;
using Brantox.Flow;

namespace Brantox.Services;

/// <summary>Opens the legal pages, at the addresses of the remote settings or else at the built-in one.</summary>
public static class LegalPages
{
    public static void OpenPrivacy() => Open("morv-privacy-url");

    public static void OpenTerms() => Open("morv-tos-url");

    private static void Open(string key) =>
        Engine.App.OpenUrl(CloudSettings.GetString(key, ShellSettings.Current.PrivacyUrl));
}
