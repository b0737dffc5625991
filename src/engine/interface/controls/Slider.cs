/*
 * Pointer drags and sideways moves both end in the Value setter, which stores the constrained
 * number, re-anchors the fill and handle, and raises ValueChanged only if the constrained value
 * differs. SetSilently does the same without the event. Both parts are placed by their horizontal
 * anchors, as a share of their parent's width.
 */
using System.Numerics;
using Brantox.Engine.Input;

namespace Brantox.Engine.Interface;

/// <summary>A value picked by dragging along a horizontal track.</summary>
public class Slider : Selectable, IDragHandler, IPotentialDragHandler
{
    private const float NavigationSteps = 10f;

    public Action<float>? ValueChanged;

    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched over its parent from the left up to the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Anchored along its parent at the value.</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        // Constrained again on reading, since the limits or WholeNumbers may have changed after
        // the value was stored.
        get => Constrain(value);
        set
        {
            var previous = Value;
            SetSilently(value);
            if (Value != previous)
                ValueChanged?.Invoke(Value);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0f;
        // Lerp does not clamp: a share of 1.2 overshoots here, and Constrain brings it back to
        // MaxValue.
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetSilently(float newValue)
    {
        value = Constrain(newValue);
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        // Local X counts from the pivot, so adding the pivot measures from the left edge: 50 on a
        // track 200 wide with pivot 0.5 gives 0.75. A track of no width gives infinity or NaN,
        // which IsFinite rejects.
        var share = track.ScreenToLocal(pointer.Position).X / track.Size.X + track.Pivot.X;
        if (pointer.Button == MouseButton.Left && IsUsable && float.IsFinite(share))
            NormalizedValue = share;
    }

    public override void OnMove(MoveEvent move)
    {
        if (move.Direction is not (MoveDirection.Left or MoveDirection.Right))
            base.OnMove(move);
        else if (IsUsable)
            Value += MathF.Sign(move.Vector.X) * (WholeNumbers ? 1f : (MaxValue - MinValue) / NavigationSteps);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // The limits can change without passing through SetSilently, so the anchors are refreshed
        // here.
        ShowValue();
    }

    /// <summary>
    /// MinValue is applied last, so it wins if the limits are reversed.
    /// </summary>
    private float Constrain(float raw) =>
        MathF.Max(MinValue, MathF.Min(MaxValue, WholeNumbers ? MathF.Round(raw) : raw));

    private void ShowValue()
    {
        Anchor(Fill, 0f, NormalizedValue);
        Anchor(Handle, NormalizedValue, NormalizedValue);
    }

    private static void Anchor(RectTransform? part, float from, float to) =>
        part?.Place(
            new Vector2(from, part.AnchorMin.Y),
            new Vector2(to, part.AnchorMax.Y),
            part.Pivot,
            part.AnchoredPosition,
            part.SizeDelta
        );
}
