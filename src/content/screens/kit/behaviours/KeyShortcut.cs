using Brantox.Engine;
using Brantox.Engine.Input;
using Brantox.Engine.Interface;
using Brantox.UI;

namespace Brantox.Content.Screens;

/// <summary>Lets a key press its button whenever a click could, so that a hand need not leave the steering keys.</summary>
public sealed class KeyShortcut : Component
{
    public Key key = Key.Space;

    protected override void Update()
    {
        if (Controls.WasPressed(key) && Require<Button>() is var button && BackKey.IsWithinReach(button))
            button.Press();
    }
}
