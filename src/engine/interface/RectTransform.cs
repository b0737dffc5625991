using System.Numerics;

namespace Brantox.Engine.Interface;

/// <summary>A transform that is also a rectangle, pinned by anchors to the rectangle of its parent; y is up.</summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;

    // What the last fit worked out. A local position that differs from it was written from outside.
    private Vector2 size = new(100f);
    private Vector2 anchorPoint;
    private Vector2 fittedPosition;

    // What a layout last asked for. Asking the same again changes nothing, which leaves tweens free to move the object.
    private Vector2 layoutStart = new(float.NaN);
    private Vector2 layoutSize = new(float.NaN);

    // What drawing and the pointer last found among the object's components, and at which of its versions.
    [NotCopied]
    private (int Version, NodeParts Parts)? parts;

    /// <summary>The enabled components that drawing and the pointer care about, found again only when they change.</summary>
    internal NodeParts Parts
    {
        get
        {
            var version = Owner.PartsVersion;
            if (parts is not { } known || known.Version != version)
                parts = known = (version, NodeParts.Find(Owner));
            return known.Parts;
        }
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Place(value, anchorMax, pivot, AnchoredPosition, sizeDelta);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Place(anchorMin, value, pivot, AnchoredPosition, sizeDelta);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Place(anchorMin, anchorMax, value, AnchoredPosition, sizeDelta);
    }

    /// <summary>The pivot's offset from its counterpart between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => PlanePosition == fittedPosition ? anchoredPosition : PlanePosition - anchorPoint;
        set => Place(anchorMin, anchorMax, pivot, value, sizeDelta);
    }

    /// <summary>How much larger the rectangle is than the area between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Place(anchorMin, anchorMax, pivot, AnchoredPosition, value);
    }

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);

    /// <summary>The middle of the rectangle in world space, which on a canvas is screen pixels.</summary>
    public Vector2 ScreenCenter => TransformPoint(new Vector3(size * (Middle - pivot), 0f)).AsVector2();

    private Vector2 PlanePosition => LocalPosition.AsVector2();

    private Vector2 ParentSize => (Parent as RectTransform)?.size ?? Vector2.Zero;

    private Vector2 AnchorSpan => ParentSize * (anchorMax - anchorMin);

    /// <summary>Sets everything that places the rectangle at once.</summary>
    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var pivotMoved = pivot != this.pivot;
        (this.anchorMin, this.anchorMax, this.pivot) = (anchorMin, anchorMax, pivot);
        (this.anchoredPosition, this.sizeDelta) = (anchoredPosition, sizeDelta);

        anchorPoint = FindAnchorPoint();
        fittedPosition = anchorPoint + anchoredPosition;
        if (PlanePosition != fittedPosition)
            LocalPosition = new Vector3(fittedPosition, LocalPosition.Z);

        var oldSize = size;
        size = AnchorSpan + sizeDelta;
        if (size != oldSize || pivotMoved)
            RefitChildren();
        if (size != oldSize)
            AnnounceResize();
    }

    /// <summary>Covers the parent, less a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        Place(Vector2.Zero, Vector2.One, pivot, Vector2.Zero, Vector2.Zero);
        SetOffsets(margin.BottomLeft, -margin.TopRight);
    }

    /// <summary>A screen point in the rectangle's own space; not a number when it is scaled flat.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Matrix3x2.Invert(LocalToScreen, out var toLocal);
        return Vector2.Transform(screenPoint, toLocal);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var point = ScreenToLocal(screenPoint) + size * pivot;
        return point.X >= 0f && point.Y >= 0f && point.X < size.X && point.Y < size.Y;
    }

    internal Matrix3x2 LocalToScreen
    {
        get
        {
            var m = LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>Places one axis for a layout, measured from the parent's left or top edge.</summary>
    internal void LayOut(int axis, float start, float length)
    {
        if (layoutStart[axis] == start && layoutSize[axis] == length && size[axis] == length)
            return;
        (layoutStart[axis], layoutSize[axis]) = (start, length);

        var (position, newSize) = (AnchoredPosition, size);
        position[axis] = axis == 0 ? start + length * pivot.X : -start - length * (1f - pivot.Y);
        newSize[axis] = length;
        Place(Vector2.UnitY, Vector2.UnitY, pivot, position, newSize);
    }

    protected override void OnParentChanged(bool keptWorldPose)
    {
        layoutStart = new Vector2(float.NaN);
        if (keptWorldPose)
            Place(anchorMin, anchorMax, pivot, PlanePosition - FindAnchorPoint(), size - AnchorSpan);
        else
            Refit();
    }

    private void Refit() => Place(anchorMin, anchorMax, pivot, AnchoredPosition, sizeDelta);

    private void SetOffsets(Vector2 min, Vector2 max) =>
        Place(anchorMin, anchorMax, pivot, min + (max - min) * pivot, max - min);

    private Vector2 FindAnchorPoint() =>
        Parent is RectTransform parent
            ? parent.size * (anchorMin + (anchorMax - anchorMin) * pivot - parent.pivot)
            : Vector2.Zero;

    private void RefitChildren()
    {
        for (var i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.Refit();
    }

    private void AnnounceResize()
    {
        for (var i = 0; i < Owner.Components.Length; i++)
        {
            if (Owner.Components[i] is InterfaceComponent { IsRunning: true } listener)
                listener.NotifyResized();
        }
    }
}
