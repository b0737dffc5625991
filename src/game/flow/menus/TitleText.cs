using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Flow;

/// <summary>The title in the menus' top bar, which each screen sets as it opens.</summary>
public sealed class TitleText : Component
{
    public static TitleText instance = null!;

    private Text label = null!;

    public void SetText(string text) => (label.Value, label.Enabled) = (text, true);

    public void SetState(bool active) => Owner.SetActive(active);

    protected override void Wake()
    {
        instance = this;
        label = Require<Text>();
        label.Enabled = false;
    }
}
