using System.Numerics;
using Brantox.Engine.Input;

namespace Brantox.Engine.Interface;

/// <summary>A control that shows hover, press and selection, and passes the selection on to its neighbours.</summary>
public class Selectable
    : InterfaceComponent,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        ISelectHandler,
        IDeselectHandler,
        IMoveHandler
{
    // Beyond this slant a control is beside the way pressed, not ahead: down from the end of a row finds nothing.
    private const float SidewaysPerAhead = 0.5f;

    // Beyond this slant a control beside the way pressed lies across the screen, and is no longer up or down from the
    // mover even within its region: up from a button at a screen's right edge is never a tab at its left.
    private const float MostSidewaysPerAhead = 4f;

    // A pixel sideways costs as much as this many straight ahead.
    private const float SidewaysCost = 2f;

    // Between two equally near, the one whose middle is nearer.
    private const float TieBreak = 0.01f;

    private static readonly List<Selectable> Live = [];

    public Action<SelectionState>? StateChanged;

    private bool isHovered;
    private bool isHeld;
    private bool isSelected;

    /// <summary>The controls that are active and enabled.</summary>
    public static IReadOnlyList<Selectable> All => Live;

    /// <summary>
    /// Which part of the interface a control belongs to, such as a screen beneath a shared bar: a move stays within
    /// the mover's part while anything there lies that way.
    /// </summary>
    public static Func<Selectable, object?>? RegionOf { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Whether it and every canvas group above it allow interaction.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowInteraction(Transform);

    /// <summary>The graphic that is tinted: the one on the same object unless another is set.</summary>
    public Graphic? TargetGraphic
    {
        get => field ?? Owner.GetComponent<Graphic>();
        set;
    }

    public ColorBlock Colors
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                OnStateChanged(State, instant: true);
        }
    } = ColorBlock.Default;

    public Navigation Navigation { get; set; }

    public SelectionState State { get; private set; }

    /// <summary>Whether the pointer is over it, whatever its state shows.</summary>
    public bool IsHovered => isHovered;

    protected bool IsUsable => IsRunning && IsInteractable;

    /// <summary>Whether a click at its centre would come to it, with nothing lying over it.</summary>
    public bool IsWithinReach =>
        IsUsable
        && EventSystem.Current is { Enabled: true }
        && EventSystem.Raycast(RectTransform.ScreenCenter)?.GetComponentInParent<Selectable>() == this;

    /// <summary>
    /// Whether a click would come to it now, or once the scroll view that holds it has brought it into view: what the
    /// keys may move to.
    /// </summary>
    public bool IsWithinScrollingReach =>
        IsWithinReach
        || (
            IsUsable
            && EventSystem.Current is { Enabled: true }
            && ScrollView.Holding(Transform) is { } view
            && view.WouldReach(this)
        );

    public void Select() => EventSystem.Current?.SetSelected(Owner);

    // A press that was cut off, as when the event system is disabled, never gets its release.
    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        isHeld &= pointer.Pressed == Owner;
        Note(ref isHovered, true);
    }

    public virtual void OnPointerExit(PointerEvent pointer) => Note(ref isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left)
            return;
        if (IsInteractable && Navigation.Mode != NavigationMode.None)
            Select();
        isHovered = true;
        Note(ref isHeld, true);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            Note(ref isHeld, false);
    }

    public virtual void OnSelect(InterfaceEvent? data) => Note(ref isSelected, true);

    public virtual void OnDeselect(InterfaceEvent? data) => Note(ref isSelected, false);

    public virtual void OnMove(MoveEvent move)
    {
        if (Neighbour(move.Direction) is { IsRunning: true } neighbour)
            neighbour.Select();
    }

    public Selectable? Neighbour(MoveDirection direction)
    {
        var (named, heading) = direction switch
        {
            MoveDirection.Left => (Navigation.Left, -Vector2.UnitX),
            MoveDirection.Right => (Navigation.Right, Vector2.UnitX),
            MoveDirection.Up => (Navigation.Up, Vector2.UnitY),
            MoveDirection.Down => (Navigation.Down, -Vector2.UnitY),
            _ => (null, Vector2.Zero),
        };
        return Navigation.Mode switch
        {
            NavigationMode.Explicit => named,
            NavigationMode.Automatic => NearestTowards(heading),
            _ => null,
        };
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        isSelected = EventSystem.Current?.Selected == Owner;
        ShowState(instant: true);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        isHovered = isHeld = isSelected = false;
        ShowState(instant: true);
    }

    // Any canvas group above can lock the control without telling it.
    protected override void LateUpdate() => ShowState(instant: false);

    protected virtual void OnStateChanged(SelectionState state, bool instant) =>
        TargetGraphic?.CrossFadeColor(Colors.For(state) * Colors.Multiplier, instant ? 0f : Colors.FadeSeconds);

    private void Note(ref bool flag, bool value)
    {
        flag = value;
        ShowState(instant: false);
    }

    private void ShowState(bool instant)
    {
        var previous = State;
        State =
            !IsInteractable ? SelectionState.Disabled
            : isHeld && isHovered ? SelectionState.Pressed
            : isSelected ? SelectionState.Selected
            : isHovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (State != previous || instant)
            OnStateChanged(State, instant);
        if (State != previous)
            StateChanged?.Invoke(State);
    }

    // Favours what lies straight ahead over what is merely near, measured between edges so that a wide card beside a
    // small button is as near as it looks, and what shares the mover's region over what does not. Within the region,
    // something wholly beyond the mover's edge but at a steep slant, such as the one enabled tab above a grid's far
    // column, still comes before leaving for another region, whose controls lie across the screen. What a popup
    // covers is out of reach; what a scroll view has moved out of sight is not.
    private Selectable? NearestTowards(Vector2 heading)
    {
        var from = ScreenBounds();
        var region = RegionOf?.Invoke(this);
        var (best, bestCost, bestRank) = ((Selectable?)null, float.MaxValue, int.MaxValue);
        foreach (var other in Live)
        {
            if (other == this || other.Navigation.Mode == NavigationMode.None || !other.IsWithinScrollingReach)
                continue;
            var to = other.ScreenBounds();
            var way = to.Center - from.Center;
            var ahead = Vector2.Dot(heading, way);
            if (ahead <= 0f)
                continue;
            var sideways = MathF.Abs(heading.X * way.Y - heading.Y * way.X);
            var across = new Vector2(MathF.Abs(heading.Y), MathF.Abs(heading.X));
            var aheadGap = MathF.Max(0f, ahead - Vector2.Dot(Vector2.Abs(heading), from.Size + to.Size) / 2f);
            var isNear = RegionOf is null || Equals(RegionOf(other), region);
            var sidewaysGap = MathF.Max(0f, sideways - Vector2.Dot(across, from.Size + to.Size) / 2f);
            // Whatever spans the mover's width, as a wide button below a switch at a row's end, lies straight ahead.
            var isSteep = ahead < sideways * SidewaysPerAhead && sidewaysGap > 0f;
            if (isSteep && (region is null || !isNear || aheadGap <= 0f || sideways > ahead * MostSidewaysPerAhead))
                continue;

            var cost = aheadGap + sidewaysGap * SidewaysCost + way.Length() * TieBreak;
            var rank =
                !isNear ? 2
                : isSteep ? 1
                : 0;
            if (rank < bestRank || (rank == bestRank && cost < bestCost))
                (best, bestCost, bestRank) = (other, cost, rank);
        }
        return best;
    }

    /// <summary>Where it lies in the window, in pixels with y up.</summary>
    public Rect ScreenBounds()
    {
        var rect = RectTransform.Rect;
        var a = RectTransform.TransformPoint(new Vector3(rect.Min, 0f)).AsVector2();
        var b = RectTransform.TransformPoint(new Vector3(rect.Max, 0f)).AsVector2();
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
