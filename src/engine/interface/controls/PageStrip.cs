using System.Numerics;
using Brantox.Engine.Input;

namespace Brantox.Engine.Interface;

/// <summary>Makes the horizontal scroll view on its object come to rest with one child of the content in the middle.</summary>
public sealed class PageStrip : Component, IEndDragHandler, IScrollHandler
{
    public Action<int>? PageChanged;

    // A touch pad sends fractions of a notch.
    private float notches;

    public int CurrentPage { get; private set; }

    /// <summary>Whether a step may stop on a page that rests where the last one did, for a strip that marks its page.</summary>
    public bool StepsThroughRestingPages { get; set; }

    public int PageCount => Layout.CountTakingPart(View.Content);

    private ScrollView View => field ??= Owner.GetComponent<ScrollView>()!;

    public void GoToPage(int page, bool immediately = false)
    {
        Layout.Rebuild(View.Content);
        page = Math.Clamp(page, 0, Math.Max(PageCount - 1, 0));
        var offset = new Vector2(OffsetOf(page), View.Offset.Y);
        if (immediately)
            View.JumpTo(offset);
        else
            View.GlideTo(offset);

        if (page == CurrentPage)
            return;
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    /// <summary>The page whose card holds the entry, or none when the entry lies outside this strip's content.</summary>
    public int? PageHolding(Transform entry)
    {
        var content = View.Content;
        var page = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform child || !Layout.TakesPart(child))
                continue;
            if (entry.IsChildOf(child))
                return page;
            page++;
        }
        return null;
    }

    public void NextPage() => Step(1);

    public void PreviousPage() => Step(-1);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            GoToPage(PageNearest(View.RestingOffset.X));
    }

    public void OnScroll(PointerEvent pointer)
    {
        notches -= pointer.ScrollDelta.X + pointer.ScrollDelta.Y;
        for (; MathF.Abs(notches) >= 1f; notches -= MathF.Sign(notches))
            Step(MathF.Sign(notches));
    }

    // Near the ends several pages share one resting place, and a step that did not move the strip would look broken.
    private void Step(int direction)
    {
        var page = CurrentPage + direction;
        while (!StepsThroughRestingPages && page > 0 && page < PageCount - 1 && OffsetOf(page) == OffsetOf(CurrentPage))
            page += direction;
        GoToPage(page);
    }

    private int PageNearest(float offset)
    {
        var nearest = 0;
        for (var page = 1; page < PageCount; page++)
        {
            if (MathF.Abs(OffsetOf(page) - offset) < MathF.Abs(OffsetOf(nearest) - offset))
                nearest = page;
        }
        return nearest;
    }

    private float OffsetOf(int page)
    {
        var content = View.Content;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform child || !Layout.TakesPart(child) || page-- > 0)
                continue;
            var middle = child.LocalPosition.X + child.Size.X * (0.5f - child.Pivot.X) - content.Rect.X;
            return Math.Clamp(middle - View.Viewport.Size.X / 2f, 0f, View.Range.X);
        }
        return 0f;
    }
}
