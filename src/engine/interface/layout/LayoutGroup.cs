namespace Brantox.Engine.Interface;

/// <summary>Places the children of its rectangle.</summary>
public abstract class LayoutGroup : InterfaceComponent, ILayoutSource
{
    public Insets Padding { get; set; }

    public Alignment ChildAlignment { get; set; }

    public abstract LayoutSize Measure(int axis);

    internal abstract void Arrange(int axis);

    /// <summary>The child at a sibling index, or null when it takes no part in layout.</summary>
    private protected RectTransform? Member(int index) =>
        Transform.GetChild(index) is RectTransform child && Layout.TakesPart(child) ? child : null;

    private protected float Room(int axis) => RectTransform.Size[axis] - Padding.Total[axis];

    /// <summary>Where content of a given length starts, from the left or the top.</summary>
    private protected float AlignedStart(int axis, float length) =>
        Padding.TopLeft[axis] + (Room(axis) - length) * ChildAlignment.SpareBefore()[axis];
}
