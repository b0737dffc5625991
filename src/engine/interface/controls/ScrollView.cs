using System.Numerics;
using Brantox.Engine.Input;

namespace Brantox.Engine.Interface;

/// <summary>Moves its content behind the content's parent rectangle, by drag and by wheel, in real time.</summary>
public class ScrollView
    : InterfaceComponent,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    // Rates of exponential decay, per second.
    private const float CoastDecay = 3f;
    private const float GlideRate = 14f;
    private const float VelocitySmoothing = 20f;

    private const float Stretchiness = 0.55f;
    private const float RestingSpeed = 2f;
    private const float RestingDistance = 0.1f;

    private Vector2 grabPoint;
    private Vector2 grabOffset;
    private Vector2 previousOffset;
    private Vector2? destination;

    public required RectTransform Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; }

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Of <see cref="Offset"/>, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public RectTransform Viewport => Content.Parent as RectTransform ?? RectTransform;

    /// <summary>How far the content can move: its size beyond the view's.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How far the view's bottom left corner is into the content; 0 to <see cref="Range"/> at rest.</summary>
    public Vector2 Offset
    {
        get
        {
            // Content smaller than the view rests where its pivot puts it, as if it were padded to the view's size.
            var paddedSize = Vector2.Max(Content.Size, Viewport.Size);
            return paddedSize * Content.Pivot - Viewport.Size * Viewport.Pivot - Content.LocalPosition.AsVector2();
        }
        private set => Content.AnchoredPosition += (Offset - value) * FreeAxes;
    }

    /// <summary>From (0, 0) at the bottom left of the content to (1, 1) at its top right; 0 where it all fits.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            return new Vector2(range.X > 0f ? offset.X / range.X : 0f, range.Y > 0f ? offset.Y / range.Y : 0f);
        }
        set
        {
            Layout.Rebuild(Content);
            if ((value - NormalizedPosition) * Range * FreeAxes != Vector2.Zero)
                JumpTo(value * Range);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>Where the view would come to rest if it were let go now.</summary>
    internal Vector2 RestingOffset => Within(destination ?? Offset + Velocity / CoastDecay);

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>The innermost scroll view whose content holds the node.</summary>
    public static ScrollView? Holding(Transform node)
    {
        for (var above = node.Parent; above != null; above = above.Parent)
        {
            if (above.Parent?.Owner.GetComponentInParent<ScrollView>() is { } view && view.Content == above)
                return view;
        }
        return null;
    }

    /// <summary>Whether a click would come to the control once the view has scrolled it into sight.</summary>
    public bool WouldReach(Selectable control) =>
        IsRunning
        && EventSystem.Raycast(Viewport.ScreenCenter) is { } onView
        && onView.Transform.IsChildOf(Transform)
        && EventSystem.RaycastPastMask(Viewport, control.RectTransform.ScreenCenter)?.GetComponentInParent<Selectable>()
            == control;

    /// <summary>Glides the least way that shows the whole rectangle, with a margin, or as much of it as fits.</summary>
    public void BringIntoView(RectTransform target, float margin)
    {
        var (low, high) = LocalBounds(target);
        var view = Viewport.Rect;
        var wanted = new Vector2(
            Shortfall(low.X - margin - view.X, high.X + margin - view.XMax),
            Shortfall(low.Y - margin - view.Y, high.Y + margin - view.YMax)
        );
        wanted *= FreeAxes;
        if (wanted != Vector2.Zero)
            GlideTo((destination ?? Offset) + wanted);
    }

    public void JumpTo(Vector2 offset)
    {
        Offset = offset;
        (Velocity, destination) = (Vector2.Zero, null);
    }

    public void GlideTo(Vector2 offset) => (Velocity, destination) = (Vector2.Zero, Within(offset));

    public virtual void OnPotentialDrag(PointerEvent pointer) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left)
            return;
        (IsDragging, destination) = (true, null);
        grabPoint = Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        grabOffset = previousOffset = Offset;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var wanted = grabOffset + grabPoint - Viewport.ScreenToLocal(pointer.Position);
        if (!IsDragging || pointer.Button != MouseButton.Left || !float.IsFinite(wanted.X))
            return;
        var allowed = Within(wanted);
        Offset = Movement == ScrollMovement.Clamped ? allowed : allowed + Stretch(wanted - allowed);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging &= pointer.Button != MouseButton.Left;

    public virtual void OnScroll(PointerEvent pointer)
    {
        if (IsDragging || Owner.GetComponent<PageStrip>() is { Enabled: true })
            return;
        var notches = pointer.ScrollDelta;
        var step = Vertical ? new Vector2(-notches.X, notches.Y) : new Vector2(-notches.X - notches.Y, 0f);
        GlideTo((destination ?? Offset) + step * WheelStep);
    }

    protected override void OnDisable() => (IsDragging, Velocity, destination) = (false, Vector2.Zero, null);

    protected override void LateUpdate()
    {
        var seconds = Clock.RealDeltaTime;
        if (seconds <= 0f)
            return;

        // A drag that was cut off, as when the event system is disabled, never gets its end.
        IsDragging &= Controls.IsHeld(MouseButton.Left) || Controls.Touches.Length > 0;
        if (IsDragging)
            Velocity = Vector2.Lerp(Velocity, (Offset - previousOffset) / seconds, Decayed(VelocitySmoothing, seconds));
        else if (destination is { } goal)
            Glide(Within(goal), seconds);
        else
            Coast(seconds);
        previousOffset = Offset;
    }

    private void Glide(Vector2 goal, float seconds)
    {
        if (((goal - Offset) * FreeAxes).Length() < RestingDistance)
            JumpTo(goal);
        else
            Offset = Vector2.Lerp(Offset, goal, Decayed(GlideRate, seconds));
    }

    private void Coast(float seconds)
    {
        var offset = Offset + Velocity * seconds;
        var overshoot = (offset - Within(offset)) * FreeAxes;
        if (Velocity == Vector2.Zero && overshoot.Length() < RestingDistance)
            return;

        var isOutside = overshoot != Vector2.Zero;
        Velocity *= 1f - Decayed(isOutside ? GlideRate * 2f : CoastDecay, seconds);
        if (Velocity.Length() < RestingSpeed)
            Velocity = Vector2.Zero;
        Offset = offset - overshoot * (Movement == ScrollMovement.Clamped ? 1f : Decayed(GlideRate, seconds));
    }

    // Where the target stands in the viewport's own units, as it will once a glide under way has ended.
    private (Vector2 Low, Vector2 High) LocalBounds(RectTransform target)
    {
        var rect = target.Rect;
        var a = Viewport.ScreenToLocal(target.TransformPoint(rect.Min.WithZ(0f)).AsVector2());
        var b = Viewport.ScreenToLocal(target.TransformPoint(rect.Max.WithZ(0f)).AsVector2());
        var still = destination is { } goal ? Offset - goal : Vector2.Zero;
        return (Vector2.Min(a, b) + still, Vector2.Max(a, b) + still);
    }

    // How far to move for a span that starts this far past the view's low edge and ends this far past its high one.
    private static float Shortfall(float fromLow, float fromHigh) =>
        fromLow < 0f && fromHigh > 0f ? (fromLow + fromHigh) / 2f
        : fromLow < 0f ? fromLow
        : fromHigh > 0f ? fromHigh
        : 0f;

    private Vector2 Within(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    // Gives freely at first and never by more than the size of the view.
    private Vector2 Stretch(Vector2 pull)
    {
        var view = Vector2.Max(Viewport.Size, Vector2.One);
        return pull * Stretchiness / (Vector2.One + Vector2.Abs(pull) * Stretchiness / view);
    }

    private static float Decayed(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);
}
