using Brantox.Engine;

namespace Brantox.Services;

/// <summary>The maker's pages on three social networks, and its privacy page; their addresses are settings.</summary>
public static class VorbexSocialMedia
{
    public enum Network
    {
        Facebook,
        Twitter,
        Instagram,
    }

    /// <summary>Whether a page is configured; the settings screen shows a button only for those that are.</summary>
    public static bool HasPage(Network network) => !string.IsNullOrEmpty(PageOf(network));

    /// <summary>False, opening nothing, for a value that is no network.</summary>
    public static bool Open(Network network)
    {
        if (!Enum.IsDefined(network))
            return false;

        App.OpenUrl(PageOf(network));
        return true;
    }

    public static bool PrivacyPage()
    {
        App.OpenUrl(OnlineSettings.Current.PrivacyPage);
        return true;
    }

    private static string? PageOf(Network network) =>
        network switch
        {
            Network.Facebook => OnlineSettings.Current.FacebookPage,
            Network.Twitter => OnlineSettings.Current.TwitterPage,
            Network.Instagram => OnlineSettings.Current.InstagramPage,
            _ => null,
        };
}
