/*
 * Measure and Arrange share one walk over the children, Flow, so the height that is reported
 * matches the lines that are placed. Both axes need the whole walk, because the widths decide
 * where lines break.
 */
using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>Places children side by side at their own sizes, and starts a new line when one is full.</summary>
public sealed class FlowLayout : LayoutGroup
{
    public required float LineLength { get; set; }
    public Vector2 Spacing { get; set; }

    public override LayoutSize Measure(int axis)
    {
        var length = (axis == 0 ? LineLength : Flow(axis, place: false)) + Padding.Total[axis];
        return new LayoutSize(length, length);
    }

    internal override void Arrange(int axis) => Flow(axis, place: true);

    /// <summary>Answers the height of all the lines.</summary>
    private float Flow(int axis, bool place)
    {
        var start = axis == 0 ? AlignedStart(0, LineLength) : Padding.TopLeft.Y;
        var (cursor, bottom) = (Vector2.Zero, 0f);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Member(i) is not { } child)
                continue;
            // Runs even when only measuring, so that line breaks use the fitted size.
            child.Owner.GetComponent<ContentSizeFitter>()?.Fit(axis);
            var size = child.Size;
            // A child wider than the line stays on it if it comes first. With a length of 100 and
            // spacing of 10, widths 60 and 40 need 110, so the second wraps.
            if (cursor.X > 0f && cursor.X + size.X > LineLength)
                cursor = new Vector2(0f, bottom + Spacing.Y);
            if (place)
                child.LayOut(axis, start + cursor[axis], size[axis]);
            cursor.X += size.X + Spacing.X;
            bottom = MathF.Max(bottom, cursor.Y + size.Y);
        }
        return bottom;
    }
}
