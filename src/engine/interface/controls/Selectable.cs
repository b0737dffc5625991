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

    private static readonly List<Selectable> Live = [];

    public Action<SelectionState>? StateChanged;

    private bool isHovered;
    private bool isHeld;
    private bool isSelected;

    /// <summary>The controls that are active and enabled.</summary>
    public static IReadOnlyList<Selectable> All => Live;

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

    // Favours what lies straight ahead over what is merely near. What a popup covers is out of reach; what a scroll
    // view has moved out of sight is not.
    private Selectable? NearestTowards(Vector2 heading)
    {
        var from = RectTransform.ScreenCenter;
        var (best, bestScore) = ((Selectable?)null, 0f);
        foreach (var other in Live)
        {
            if (other == this || other.Navigation.Mode == NavigationMode.None || !other.IsWithinScrollingReach)
                continue;
            var way = other.RectTransform.ScreenCenter - from;
            var ahead = Vector2.Dot(heading, way);
            if (ahead < MathF.Abs(heading.X * way.Y - heading.Y * way.X) * SidewaysPerAhead)
                continue;
            var score = ahead / way.LengthSquared();
            if (score > bestScore)
                (best, bestScore) = (other, score);
        }
        return best;
    }
}
