using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Scrolls a vertical list so that its selected entry stays in view.</summary>
public sealed class ScrollToSelected : Component
{
    public float scrollSpeed = 10f;

    private ScrollView scrollView = null!;

    protected override void Wake() => scrollView = Require<ScrollView>();

    protected override void Update()
    {
        RectTransform content = scrollView.Content;
        if (EventSystem.Current?.Selected?.Transform is not RectTransform entry || entry.Parent != content)
            return;
        float viewHeight = ((RectTransform)Transform).Rect.Height;
        float range = content.Rect.Height - viewHeight;
        if (range <= 0f)
            return;

        // Heights are measured from the bottom of the list.
        float bottom = entry.LocalPosition.Y + entry.Rect.Y - content.Rect.Y;
        float offset = scrollView.NormalizedPosition.Y * range;
        float target = Maths.Clamp(offset, bottom + entry.Rect.Height - viewHeight, bottom);
        if (target == offset)
            return;
        scrollView.NormalizedPosition = Vectors.Lerp(
            scrollView.NormalizedPosition,
            new Vector2(0f, target / range),
            scrollSpeed * Clock.DeltaTime
        );
    }
}
