using System.Numerics;
using Brantox.Engine.Interface;

namespace Brantox.UI;

/// <summary>Keeps two square caps at the ends of a bar, and a fill from the middle of one to the middle of the other.</summary>
public sealed class UICappedBar : InterfaceComponent
{
    public Axis axis;
    public RectTransform? cap1;
    public RectTransform? fill;
    public RectTransform? cap2;

    public enum Axis
    {
        Flexible = 0,
        Horizontal = 1,
        Vertical = 2,
    }

    // The bar may have been given its size while it was inactive.
    protected override void OnEnable() => OnResized();

    protected override void OnResized()
    {
        var size = RectTransform.Size;
        var horizontal = axis == Axis.Horizontal || (axis == Axis.Flexible && size.X > size.Y);
        var along = horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var capSize = along * Vector2.Dot(size, across);

        cap1?.Place(Vector2.Zero, across, across / 2f, Vector2.Zero, capSize);
        fill?.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, -capSize);
        cap2?.Place(along, Vector2.One, along + across / 2f, Vector2.Zero, capSize);
    }
}
