using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Changes the room that an element asks of its layout group; x is the width and y the height.</summary>
public sealed class TweenLayoutElement : BaseTween
{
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
        layout.MinSize = Vectors.LerpUnclamped(minSizeFrom, minSizeTo, value);
        layout.PreferredSize = Vectors.LerpUnclamped(preferredSizeFrom, preferredSizeTo, value);
        layout.FlexibleSize = Vectors.LerpUnclamped(flexibleSizeFrom, flexibleSizeTo, value);
        layout.Priority = (int)Maths.LerpUnclamped(layoutPriorityFrom, layoutPriorityTo, value);
    }
}
