using Brantox.Engine;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

/// <summary>Closes the popup that its button is in.</summary>
public sealed class PopupButton : Component
{
    /// <summary>With none the popup is dismissed.</summary>
    public int? result;

    protected override void Wake() => Require<Button>().Clicked += Close;

    private void Close()
    {
        PopupDialog? popup = GetComponentInParent<PopupDialog>();
        if (result is { } chosen)
            popup?.DismissWithResult(chosen);
        else
            popup?.Dismiss();
    }
}
