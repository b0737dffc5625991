using Brantox.Core;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>One screen of a scene. Showing it is activating it, so it sets itself up in its enable handler.</summary>
public class UIScreen : Component
{
    private CanvasGroup? cg;

    public UIScreen? parent => field ??= Owner.Parent?.GetComponent<UIScreen>();

    /// <summary>Whether the arrow keys and a pad steer while it is shown, rather than move a focus between buttons.</summary>
    public virtual bool keysSteer => false;

    /// <summary>
    /// Whether the back key, with nothing else to take it, asks whether to quit: on the desktop the window's own
    /// convention, where a phone's home button would leave the game.
    /// </summary>
    public virtual bool backKeyQuits => false;

    public virtual void EnableInteraction(bool on) => (cg ??= Require<CanvasGroup>()).Interactable = on;

    public virtual void EnableScreen(bool on, bool immediate = false)
    {
        Owner.SetActive(on);
        if (on)
            Analytics.OpenScreen(Name);
    }
}
