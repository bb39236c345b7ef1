/*
 * Passes nine pointer, selection and action callbacks on to events that content can wire, handing
 * over the event object as it came. While enabled, the component also makes its object a receiver:
 * UIEvents.FindHandler stops here for presses and clicks, so parents do not get them. As it is an
 * ISelectHandler, a left press on it does not clear the selection.
 */
namespace Tillwick.Engine.UI.Events;

/// <summary>Raises events wired in content when its object is pointed at, pressed or selected.</summary>
public sealed class EventTrigger
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        ISelectHandler,
        IDeselectHandler,
        ISubmitHandler,
        ICancelHandler
{
    [Authored]
    public WiredEvent<PointerEvent> Entered { get; private set; } = new();

    [Authored]
    public WiredEvent<PointerEvent> Exited { get; private set; } = new();

    [Authored]
    public WiredEvent<PointerEvent> Pressed { get; private set; } = new();

    /// <summary>
    /// Follows a press that began here, and comes early if another object takes over the drag.
    /// </summary>
    [Authored]
    public WiredEvent<PointerEvent> Released { get; private set; } = new();

    /// <summary>
    /// Comes after Released, within the same release.
    /// </summary>
    [Authored]
    public WiredEvent<PointerEvent> Clicked { get; private set; } = new();

    [Authored]
    public WiredEvent<UIEvent> Selected { get; private set; } = new();

    /// <summary>
    /// Raised while EventSystem.Selected is still this object.
    /// </summary>
    [Authored]
    public WiredEvent<UIEvent> Deselected { get; private set; } = new();

    [Authored]
    public WiredEvent<UIEvent> Submitted { get; private set; } = new();

    [Authored]
    public WiredEvent<UIEvent> Cancelled { get; private set; } = new();

    public void OnPointerEnter(PointerEvent e) => Entered.Invoke(e);

    public void OnPointerExit(PointerEvent e) => Exited.Invoke(e);

    public void OnPointerDown(PointerEvent e) => Pressed.Invoke(e);

    public void OnPointerUp(PointerEvent e) => Released.Invoke(e);

    public void OnPointerClick(PointerEvent e) => Clicked.Invoke(e);

    public void OnSelect(UIEvent e) => Selected.Invoke(e);

    public void OnDeselect(UIEvent e) => Deselected.Invoke(e);

    public void OnSubmit(UIEvent e) => Submitted.Invoke(e);

    public void OnCancel(UIEvent e) => Cancelled.Invoke(e);
}
