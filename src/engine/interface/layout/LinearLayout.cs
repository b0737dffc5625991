/*
 * Every calculation starts from Wish, which gives a child's least, preferred and flexible length
 * on one axis. MeasureContent sums the wishes along the main axis and takes the largest across it;
 * Measure adds the padding for a parent's use. ArrangeAlong uses the same totals to divide the
 * room, while ArrangeAcross treats each child separately.
 */
namespace Brantox.Engine.Interface;

/// <summary>Places children one after another. They keep their own size unless the layout is told to control it.</summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives each child the width it asks for, as far as there is room.</summary>
    public bool ControlWidth { get; set; }
    public bool ControlHeight { get; set; }

    /// <summary>Shares spare width among all the children, not only the flexible ones.</summary>
    public bool ExpandWidth { get; set; }
    public bool ExpandHeight { get; set; }

    private protected abstract int MainAxis { get; }

    public override LayoutSize Measure(int axis)
    {
        var content = MeasureContent(axis);
        var padding = Padding.Total[axis];
        return new LayoutSize(content.Min + padding, content.Preferred + padding, content.Flexible);
    }

    internal override void Arrange(int axis)
    {
        if (axis == MainAxis)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private bool Controls(int axis) => axis == 0 ? ControlWidth : ControlHeight;

    private LayoutSize Wish(RectTransform child, int axis)
    {
        var wish = Controls(axis) ? Layout.Measure(child, axis) : OwnSize(child, axis);
        var expands = axis == 0 ? ExpandWidth : ExpandHeight;
        // Raises a weight below 1 to 1, so larger weights still get proportionally more.
        return expands ? wish with { Flexible = MathF.Max(wish.Flexible, 1f) } : wish;
    }

    // A child that fits itself to its content is asked for that size, so that it is not placed a frame late.
    private static LayoutSize OwnSize(RectTransform child, int axis)
    {
        if (child.Owner.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
        // Equal least and preferred lengths keep an uncontrolled child from being squeezed.
        return new LayoutSize(child.Size[axis], child.Size[axis], 0f);
    }

    private LayoutSize MeasureContent(int axis)
    {
        // The gap is 0 until the first member has been counted, so spacing falls only between
        // members.
        var (min, preferred, flexible, gap) = (0f, 0f, 0f, 0f);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;
            var wish = Wish(child, axis);
            (min, preferred, flexible) =
                axis == MainAxis
                    ? (min + gap + wish.Min, preferred + gap + wish.Preferred, flexible + wish.Flexible)
                    : (
                        MathF.Max(min, wish.Min),
                        MathF.Max(preferred, wish.Preferred),
                        MathF.Max(flexible, wish.Flexible)
                    );
            gap = Spacing;
        }
        return new LayoutSize(min, preferred, flexible);
    }

    private void ArrangeAlong(int axis)
    {
        var content = MeasureContent(axis);
        var room = Room(axis);
        var give = content.Preferred - content.Min;
        // The share of the way from least to preferred that every child gets. A least total of
        // 100, a preferred one of 200 and a room of 150 give 0.5. With nothing to give, 1 avoids
        // dividing by zero.
        var granted = give > 0f ? Math.Clamp((room - content.Min) / give, 0f, 1f) : 1f;
        // Only room beyond the preferred total is shared: 60 spare units over a total weight of 2
        // add 30 per unit of weight.
        var perWeight = content.Flexible > 0f ? MathF.Max(room - content.Preferred, 0f) / content.Flexible : 0f;

        var position = AlignedStart(axis, content.Min + give * granted + perWeight * content.Flexible);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;
            var wish = Wish(child, axis);
            var cell = float.Lerp(wish.Min, wish.Preferred, granted) + wish.Flexible * perWeight;
            // An uncontrolled child keeps its own length, and the alignment decides where it sits
            // in a cell that has grown; a controlled one fills the cell.
            var length = Controls(axis) ? cell : wish.Preferred;
            child.LayOut(axis, position + (cell - length) * ChildAlignment.SpareBefore()[axis], length);
            position += cell + Spacing;
        }
    }

    private void ArrangeAcross(int axis)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;
            var wish = Wish(child, axis);
            // A controlled child with weight may fill the whole room; others stop at their
            // preferred length. In a room of 80, a child preferring 50 gets 80 or 50 accordingly,
            // and in a room smaller than its least length it overflows.
            var most = wish.Flexible > 0f && Controls(axis) ? float.MaxValue : wish.Preferred;
            var length = Math.Clamp(Room(axis), wish.Min, most);
            child.LayOut(axis, AlignedStart(axis, length), length);
        }
    }
}
