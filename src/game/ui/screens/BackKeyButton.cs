using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Lets Escape press the button beside it: the way out of an overlay that is no popup.</summary>
public sealed class BackKeyButton : Component
{
    private static readonly List<BackKeyButton> Showing = [];

    private Button button = null!;

    /// <summary>Spends a press of Escape on the first of them that is within reach.</summary>
    public static bool TryPressAny() => Showing.Exists(static wayOut => BackKey.TryPress(wayOut.button));

    protected override void Wake() => button = Require<Button>();

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
