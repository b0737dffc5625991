using System.Numerics;
using Brantox.Engine;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>A grid whose cells grow to fill its rectangle whenever that changes size.</summary>
public sealed class DynamicGridLayoutGroup : GridLayout
{
    public bool forceExpandWidth;
    public bool forceExpandHeight;
    public bool equilateralize;
    public OrientationConstraint orientationConstraint;

    /// <summary>Whose shape decides whether the columns or the rows are fixed.</summary>
    public enum OrientationConstraint
    {
        None = 0,
        Rect = 1,
        Screen = 2,
    }

    // The rectangle may have been given its size while it was inactive.
    protected override void OnEnable() => OnResized();

    protected override void OnResized()
    {
        Vector2? shape = orientationConstraint switch
        {
            OrientationConstraint.Rect => RectTransform.Size,
            OrientationConstraint.Screen => Display.Size,
            _ => null,
        };
        GridCells.Fit(this, forceExpandWidth, forceExpandHeight, equilateralize, shape);
    }
}
