using Brantox.Engine;

namespace Brantox.UI;

/// <summary>
/// Marks a home that is no screen of its own, as the title's menu: while its main button is in front, the back key,
/// with nothing else to take it, asks whether to quit, as it does on the home screen.
/// </summary>
public sealed class BackKeyQuits : Component
{
    private static readonly List<BackKeyQuits> Showing = [];

    /// <summary>Whether the main button in front belongs to such a home.</summary>
    public static bool InFront() =>
        MainButton.InFront() is { } main && Showing.Exists(home => main.Transform.IsChildOf(home.Transform));

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
