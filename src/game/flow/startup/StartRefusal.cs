using Brantox.Engine;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>
/// Says in a message dialog why the game cannot start, and quits when it is closed. Nothing else of the game runs, so
/// nothing of the player's is read or written.
/// </summary>
public sealed class StartRefusal : Component
{
    public const string TitleKey = "startup.refused.title";

    public string reason = "";

    protected override void Start()
    {
        if (UIScreenManager.MessageDialog is not { } dialog)
        {
            App.Quit();
            return;
        }
        dialog.Show(Translation.Get(TitleKey), reason, static _ => App.Quit(), Translation.Get("common.close"));
    }
}
