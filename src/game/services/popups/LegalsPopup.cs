using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.Flow;
using Brantox.UI;

namespace Brantox.Services;

/// <summary>Asks the player to accept the terms and the privacy policy, until the current ones are accepted.</summary>
public sealed class LegalsPopup : Component
{
    /// <summary>The seconds that the start took until the first of these woke.</summary>
    public static double timertime;

    private static bool timed;

    static LegalsPopup() => Runtime.Stopped += static () => timed = false;

    public required PopupDialog popup;
    public required Button tosButton;
    public required Button privacyButton;

    protected override void Wake()
    {
        if (!timed)
        {
            timed = true;
            Splash.stopTimer();
            timertime = Splash.getTimer() / 1000.0;
        }

        tosButton.Clicked += LegalPages.OpenTerms;
        privacyButton.Clicked += LegalPages.OpenPrivacy;
        if (GameData.ShowLegals())
            popup.Show(Accepted);
    }

    // Saved at once: the player would otherwise be asked again after quitting from the title. The popup also
    // closes when its scene goes, which is no answer; this component is disabled by then.
    private void Accepted(int result)
    {
        if (!IsRunning)
            return;
        GameData.UpdateLegalsTimestamp();
        GameData.Save(sync: false);
    }
}
