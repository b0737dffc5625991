using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Lets Escape press the button beside it: the way out of an overlay that is no popup.</summary>
public sealed class BackKeyButton : Component
{
    private Button button = null!;

    protected override void Wake() => button = Require<Button>();

    protected override void Update() => BackKey.TryPress(button);
}
