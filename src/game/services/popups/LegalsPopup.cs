using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Services;

/// <summary>
/// Asks the player to accept the terms of service and the privacy policy, when they were never accepted or have
/// changed since. Closing the popup in any way accepts them.
/// </summary>
public sealed class LegalsPopup : Component
{
    /// <summary>Seconds from launch until this popup first woke, for the loading overlay.</summary>
    public static double timertime;

    public required PopupDialog popup;
    public required Button tosButton;
    public required Button privacyButton;
    public bool first = true;

    protected override void Wake()
    {
        if (first)
        {
            first = false;
            Splash.timer?.Stop();
            timertime = (Splash.timer?.Milliseconds ?? 0) / 1000.0;
        }

        tosButton.Clicked += LegalPages.OpenTerms;
        privacyButton.Clicked += LegalPages.OpenPrivacy;
        if (GameData.ShowLegals())
            popup.Show(_ => GameData.UpdateLegalsTimestamp());
    }
}
