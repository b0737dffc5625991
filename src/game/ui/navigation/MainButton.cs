using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Marks the button that Space chooses, and where the focus of the keys starts, while a click could reach it.</summary>
public sealed class MainButton : Component
{
    // The newest last: a popup's button comes after that of the screen beneath it.
    private static readonly List<MainButton> Showing = [];

    private Button button = null!;

    /// <summary>
    /// The main button of whatever lies in front. Where it is one of several copies of a piece, as on a strip of
    /// cards, the copy on the page the strip rests at, or else the copy nearest the middle of the window.
    /// </summary>
    public static Button? InFront()
    {
        Button? newest = null;
        for (int i = Showing.Count - 1; i >= 0 && newest is null; i--)
        {
            if (Showing[i].button.IsWithinReach)
                newest = Showing[i].button;
        }
        if (newest is null)
            return null;

        (Button best, float least) = (newest, DistanceFromMiddle(newest));
        foreach (MainButton other in Showing)
        {
            if (!IsCopyOf(other, newest) || !other.button.IsWithinReach)
                continue;
            // At a strip's ends its resting card stands off the middle, and focusing a neighbour would turn the
            // strip away from it.
            if (IsOnRestingPage(other.button))
                return other.button;
            if (DistanceFromMiddle(other.button) < least)
                (best, least) = (other.button, DistanceFromMiddle(other.button));
        }
        return best;
    }

    // The cards side by side in a scroll view are copies of one piece, each renamed for what it shows.
    private static bool IsCopyOf(MainButton other, Button newest) =>
        other.Name == newest.Name
        || other.Transform.Parent == newest.Transform.Parent && ScrollView.Holding(newest.Transform) is not null;

    private static bool IsOnRestingPage(Button button) =>
        ScrollView.Holding(button.Transform)?.GetComponent<PageStrip>() is { Enabled: true } pages
        && pages.PageHolding(button.Transform) == pages.CurrentPage;

    private static float DistanceFromMiddle(Button button) =>
        Vector2.DistanceSquared(button.RectTransform.ScreenCenter, Display.Size / 2f);

    protected override void Wake() => button = Require<Button>();

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
