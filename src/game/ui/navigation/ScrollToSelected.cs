using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>
/// Scrolls its scroll view so that the control that the keys or a pad have just focused inside it comes into view:
/// a strip of pages turns to the page that holds it, any other view glides the least way that shows it whole.
/// </summary>
public sealed class ScrollToSelected : Component
{
    // Room for the focus ring and the swell of a focused control.
    private const float Margin = 16f;

    private ScrollView scrollView = null!;
    private SceneObject? lastSelected;

    protected override void Wake() => scrollView = Require<ScrollView>();

    // Only when the focus moves, so that the wheel and a drag may take the view away from it.
    protected override void LateUpdate()
    {
        SceneObject? selected = EventSystem.Current?.Selected;
        if (selected == lastSelected)
            return;
        lastSelected = selected;
        if (selected?.Transform is not RectTransform entry || ScrollView.Holding(entry) != scrollView)
            return;

        if (GetComponent<PageStrip>() is { Enabled: true } pages && pages.PageHolding(entry) is { } page)
            pages.GoToPage(page);
        else
            scrollView.BringIntoView(entry, Margin);
    }

    protected override void OnDisable() => lastSelected = null;
}
