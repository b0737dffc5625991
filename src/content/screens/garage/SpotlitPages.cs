using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>
/// Frames the current page of a strip that starts at its left edge. Where the strip cannot scroll a page into the
/// middle, at either end, the frame moves to the page instead, so that a wide screen has no empty half.
/// </summary>
public sealed class SpotlitPages : Component
{
    private const float GlidePerSecond = 14f;

    public required LayoutGroup row;
    public required RectTransform spotlight;
    public float margin;

    private PageStrip Pages => field ??= Require<PageStrip>();

    protected override void OnEnable()
    {
        row.Padding = new Insets(margin, 0f);
        Pages.StepsThroughRestingPages = true;
    }

    protected override void LateUpdate()
    {
        if (CurrentCard() is not { } card)
            return;
        float gap = MiddleInStrip(card) - MiddleInStrip(spotlight);
        float step = 1f - MathF.Exp(-GlidePerSecond * Clock.RealDeltaTime);
        spotlight.AnchoredPosition += new Vector2(gap * step, 0f);
    }

    private float MiddleInStrip(RectTransform rect)
    {
        Vector3 middle = rect.TransformPoint(new Vector3(rect.Rect.X + rect.Rect.Width / 2f, 0f, 0f));
        return Transform.InverseTransformPoint(middle).X;
    }

    private RectTransform? CurrentCard()
    {
        int page = Pages.CurrentPage;
        foreach (Transform child in row.Transform.Children)
        {
            if (child is RectTransform card && Layout.TakesPart(card) && page-- == 0)
                return card;
        }
        return null;
    }
}
