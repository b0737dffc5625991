/*
 * Blends the minimum, preferred and flexible sizes of the object's LayoutElement, and its
 * priority, by one curve value. Each step writes them all, so sizes set on the element by other
 * code do not last while this plays.
 */
using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Changes the room that an element asks of its layout group; x is the width and y the height.</summary>
public sealed class TweenLayoutElement : BaseTween
{
    /// <summary>
    /// A size left at -1 on both ends is still written, as -1, at every step.
    /// </summary>
    public Vector2 minSizeFrom = -Vector2.One;
    public Vector2 preferredSizeFrom = -Vector2.One;
    public Vector2 flexibleSizeFrom = -Vector2.One;
    public Vector2 minSizeTo = -Vector2.One;
    public Vector2 preferredSizeTo = -Vector2.One;
    public Vector2 flexibleSizeTo = -Vector2.One;
    public float layoutPriorityFrom = 1f;
    public float layoutPriorityTo = 1f;

    private LayoutElement? layout;

    protected override void OnInit() => layout = GetComponent<LayoutElement>();

    protected override void Apply(float value)
    {
        if (layout is null)
            return;
        (layout.MinWidth, layout.MinHeight) = Blend(minSizeFrom, minSizeTo, value);
        (layout.PreferredWidth, layout.PreferredHeight) = Blend(preferredSizeFrom, preferredSizeTo, value);
        (layout.FlexibleWidth, layout.FlexibleHeight) = Blend(flexibleSizeFrom, flexibleSizeTo, value);
        // The cast drops the fraction: from 1 to 3, the priority is 1 until the value reaches 0.5,
        // then 2, and 3 only at 1.
        layout.LayoutPriority = (int)Maths.LerpUnclamped(layoutPriorityFrom, layoutPriorityTo, value);
    }

    private static (float, float) Blend(Vector2 from, Vector2 to, float value) =>
        (Maths.LerpUnclamped(from.X, to.X, value), Maths.LerpUnclamped(from.Y, to.Y, value));
}
