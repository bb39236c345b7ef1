/*
 * Pairs each handler interface with the method to call on it. UIEvents.Send and SendUp infer the
 * handler type from the delegate passed in, and that type picks the components to call. The
 * lambdas capture nothing, so one shared delegate serves every send.
 */
namespace Tillwick.Engine.UI.Events;

/// <summary>The call behind each of the engine's events, for <see cref="UIEvents"/>.</summary>
public static class UICalls
{
    /// <summary>
    /// Pointer.Hover sends this to each newly reached object up the parent chain, not just the
    /// nearest handler.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, PointerEvent> PointerEnter = (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEvent> PointerExit = (h, e) => h.OnPointerExit(e);
    public static readonly Action<IPointerDownHandler, PointerEvent> PointerDown = (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEvent> PointerUp = (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEvent> PointerClick = (h, e) => h.OnPointerClick(e);
    /// <summary>
    /// Sent after PointerDown, unless a handler of that cancelled the pointer.
    /// </summary>
    public static readonly Action<IPotentialDragHandler, PointerEvent> PotentialDrag = (h, e) => h.OnPotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEvent> BeginDrag = (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEvent> Drag = (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEvent> EndDrag = (h, e) => h.OnEndDrag(e);
    /// <summary>
    /// Goes to the nearest handler under the pointer when a drag ends without a click, before
    /// EndDrag.
    /// </summary>
    public static readonly Action<IDropHandler, PointerEvent> Drop = (h, e) => h.OnDrop(e);
    public static readonly Action<IScrollHandler, PointerEvent> Scroll = (h, e) => h.OnScroll(e);
    public static readonly Action<ISelectHandler, UIEvent> Select = (h, e) => h.OnSelect(e);
    public static readonly Action<IDeselectHandler, UIEvent> Deselect = (h, e) => h.OnDeselect(e);
    public static readonly Action<IMoveHandler, MoveEvent> Move = (h, e) => h.OnMove(e);
    public static readonly Action<ISubmitHandler, UIEvent> Submit = (h, e) => h.OnSubmit(e);
    public static readonly Action<ICancelHandler, UIEvent> Cancel = (h, e) => h.OnCancel(e);
}
