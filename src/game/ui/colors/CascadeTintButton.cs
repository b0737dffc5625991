using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>A button that tints further graphics along with its own.</summary>
public sealed class CascadeTintButton : Button
{
    public Graphic[] targetGraphics = [];

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        foreach (Graphic graphic in targetGraphics)
            graphic.CrossFadeColor(Colors.For(state), instant ? 0f : Colors.FadeSeconds);
    }
}
