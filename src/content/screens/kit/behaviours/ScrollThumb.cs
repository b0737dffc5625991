using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Content.Screens;

/// <summary>Shows, along a list's right edge, which part of it is in view; nothing when it all fits.</summary>
public sealed class ScrollThumb : InterfaceComponent
{
    private const float Width = 6f;

    public required ScrollView view;

    private Graphic thumb = null!;

    protected override void Wake() => thumb = Require<Graphic>();

    protected override void LateUpdate()
    {
        thumb.Enabled = view.Range.Y > 0f;
        if (!thumb.Enabled)
            return;
        float share = view.Viewport.Size.Y / view.Content.Size.Y;
        float bottom = Maths.Clamp01(view.NormalizedPosition.Y) * (1f - share);
        RectTransform.Place(
            new Vector2(1f, bottom),
            new Vector2(1f, bottom + share),
            Vector2.One,
            Vector2.Zero,
            new Vector2(Width, 0f)
        );
    }
}
