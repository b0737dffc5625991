using Brantox.Core;
using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Services;

/// <summary>Opens the legal pages at their addresses, or shows their packaged texts when they have none.</summary>
public static class LegalPages
{
    public const string TermsAddressSetting = "morv-tos-url";
    public const string PrivacyAddressSetting = "morv-privacy-url";

    public static void OpenTerms() => Open(TermsAddressSetting, "legal.terms", "legal.terms.text");

    public static void OpenPrivacy() => Open(PrivacyAddressSetting, "settings.privacy", "legal.privacy.text");

    // Read at each press, since the remote settings may have changed since the button was bound.
    private static void Open(string addressSetting, string titleKey, string textKey)
    {
        string address = CloudSettings.GetString(addressSetting, ShellSettings.Current.PrivacyUrl);
        if (address.Length > 0)
        {
            App.OpenUrl(address);
            return;
        }

        // The shipped settings name no page; the player may still read what they are asked to accept.
        UIScreenManager.MessageDialog?.Show(
            Translation.Get(titleKey),
            Translation.Get(textKey),
            null,
            Translation.Get("common.close")
        );
    }
}
