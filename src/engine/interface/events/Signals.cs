/*
 * Holds one shared signal for each handler interface, with a lambda that calls the interface's
 * method. The signal itself finds the running components that implement the interface, on one
 * object or up through its ancestors. A new kind of event therefore needs an interface and a field
 * here.
 */
namespace Brantox.Engine.Interface;

/// <summary>Every kind of event that an input module sends.</summary>
public static class Signals
{
    public static readonly Signal<IPointerEnterHandler, PointerEvent> PointerEnter = new((h, e) => h.OnPointerEnter(e));
    public static readonly Signal<IPointerExitHandler, PointerEvent> PointerExit = new((h, e) => h.OnPointerExit(e));
    public static readonly Signal<IPointerDownHandler, PointerEvent> PointerDown = new((h, e) => h.OnPointerDown(e));
    /// <summary>
    /// Goes to the object that took the press, wherever the pointer is now, and comes early if a
    /// drag by another object takes over.
    /// </summary>
    public static readonly Signal<IPointerUpHandler, PointerEvent> PointerUp = new((h, e) => h.OnPointerUp(e));
    public static readonly Signal<IPointerClickHandler, PointerEvent> PointerClick = new((h, e) => h.OnPointerClick(e));
    public static readonly Signal<IPotentialDragHandler, PointerEvent> PotentialDrag = new(
        (h, e) => h.OnPotentialDrag(e)
    );
    public static readonly Signal<IBeginDragHandler, PointerEvent> BeginDrag = new((h, e) => h.OnBeginDrag(e));
    public static readonly Signal<IDragHandler, PointerEvent> Drag = new((h, e) => h.OnDrag(e));
    public static readonly Signal<IEndDragHandler, PointerEvent> EndDrag = new((h, e) => h.OnEndDrag(e));
    /// <summary>
    /// Bubbles from the object under the pointer at release, not from the dragged one.
    /// </summary>
    public static readonly Signal<IDropHandler, PointerEvent> Drop = new((h, e) => h.OnDrop(e));
    public static readonly Signal<IScrollHandler, PointerEvent> Scroll = new((h, e) => h.OnScroll(e));
    public static readonly Signal<IUpdateSelectedHandler, InterfaceEvent> UpdateSelected = new(
        (h, e) => h.OnUpdateSelected(e)
    );
    /// <summary>
    /// Its handlers must accept null data. A press also uses this signal to look up whether the
    /// selection should be kept.
    /// </summary>
    public static readonly Signal<ISelectHandler, InterfaceEvent?> Select = new((h, e) => h.OnSelect(e));
    public static readonly Signal<IDeselectHandler, InterfaceEvent?> Deselect = new((h, e) => h.OnDeselect(e));
    public static readonly Signal<IMoveHandler, MoveEvent> Move = new((h, e) => h.OnMove(e));
    public static readonly Signal<ISubmitHandler, InterfaceEvent> Submit = new((h, e) => h.OnSubmit(e));
    public static readonly Signal<ICancelHandler, InterfaceEvent> Cancel = new((h, e) => h.OnCancel(e));
}
