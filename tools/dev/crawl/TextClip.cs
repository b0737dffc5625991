using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.Dev;

/// <summary>
/// Whether a text's letters are cut by the window's edge or by a mask above it. A list's row half out of sight is not
/// cut, as scrolling its view brings it whole into sight; a text that no scrolling could show whole is.
/// </summary>
public static class TextClip
{
    // Less than a pixel over is smoothing, not a letter cut.
    private const float TolerancePixels = 1f;

    /// <summary>What cuts the text, or null where its letters show whole.</summary>
    public static string? CutBy(Text text)
    {
        Rect ink = OnScreen(text.RectTransform, text.InkArea);
        ScrollView? view = ScrollView.Holding(text.Transform);
        if (IsCut(ink, new Rect(Vector2.Zero, Display.Size), view))
            return "the window's edge";
        for (Transform? above = text.Transform.Parent; above is not null; above = above.Parent)
        {
            if (
                above is RectTransform mask
                && mask.Owner.TryGetComponent(out Mask? _)
                && IsCut(ink, OnScreen(mask, mask.Rect), view)
            )
                return Sight.PathOf(mask);
        }
        return null;
    }

    private static bool IsCut(Rect ink, Rect clip, ScrollView? view)
    {
        Vector2 over = Overhang(ink, clip);
        return over != Vector2.Zero && (view is null || !ScrollsWholeIntoSight(view, ink, clip, over));
    }

    // Along an axis that the view scrolls, the text is only out of sight for now, if it is no longer than the view.
    private static bool ScrollsWholeIntoSight(ScrollView view, Rect ink, Rect clip, Vector2 over)
    {
        bool across =
            over.X == 0f || (view.Horizontal && view.Range.X > 0f && ink.Width <= clip.Width + TolerancePixels);
        bool down = over.Y == 0f || (view.Vertical && view.Range.Y > 0f && ink.Height <= clip.Height + TolerancePixels);
        return across && down;
    }

    // How far the ink reaches past the clip on each axis, or zero there.
    private static Vector2 Overhang(Rect ink, Rect clip)
    {
        Vector2 over = Vector2.Max(clip.Min - ink.Min, ink.Max - clip.Max);
        return new Vector2(over.X > TolerancePixels ? over.X : 0f, over.Y > TolerancePixels ? over.Y : 0f);
    }

    private static Rect OnScreen(RectTransform rect, Rect local)
    {
        Vector2 one = rect.TransformPoint(local.Min.WithZ(0f)).XY();
        Vector2 other = rect.TransformPoint(local.Max.WithZ(0f)).XY();
        return Rect.FromMinMax(Vector2.Min(one, other), Vector2.Max(one, other));
    }
}
