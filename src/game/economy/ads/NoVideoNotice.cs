using Brantox.UI;

namespace Brantox.Economy;

/// <summary>
/// Tells the player at once that no video is ready, wherever they ask for one. Without it the request would be
/// answered only by its time-out, seconds later and with nothing to show for the wait.
/// </summary>
public static class NoVideoNotice
{
    /// <summary>True, having told the player, when no rewarded video can be played now.</summary>
    public static bool ShownUnlessReady()
    {
        if (AdMediation.IsRewardedVideoAvailable())
            return false;
        UIScreenManager.MessageDialog?.Show(
            Translation.Get("novideo.title"),
            Translation.Get("novideo.body"),
            null,
            Translation.Get("common.close")
        );
        return true;
    }
}
