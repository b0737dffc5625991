using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Marks the button that Space chooses, and where the focus of the keys starts, while a click could reach it.</summary>
public sealed class MainButton : Component
{
    // The newest last: a popup's button comes after that of the screen beneath it.
    private static readonly List<MainButton> Showing = [];

    private Button button = null!;

    /// <summary>The main button of whatever lies in front.</summary>
    public static Button? InFront()
    {
        for (int i = Showing.Count - 1; i >= 0; i--)
        {
            if (Showing[i].button.IsWithinReach)
                return Showing[i].button;
        }
        return null;
    }

    protected override void Wake() => button = Require<Button>();

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
