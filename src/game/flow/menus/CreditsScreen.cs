/*
 * Shows the credits and leads back to the previous screen, by the close button or the gamepad's
 * back button.
 */
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Flow;

/// <summary>The credits, whose text is part of the layout.</summary>
public sealed class CreditsScreen : UIScreen
{
    private Button back = null!;

    public void Back() => UIScreenManager.instance.Back();

    public void SetFirstButtonForNavigation() => Gamepad.SetFirstButtonForNavigation(back);

    protected override void Wake()
    {
        back = Require<Button>("Close");
        back.Clicked += Back;
    }

    protected override void OnEnable() => SetFirstButtonForNavigation();

    protected override void Update()
    {
        // Ignored during a fade, so a press cannot start going back while screens are still
        // changing.
        if (Gamepad.GetButtonDown(Gamepad.Button.BACK) && !Fader.instance.fadeInProgress)
            Back();
    }
}
