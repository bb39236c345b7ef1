namespace Tillwick.Toolkit.Pointers;

/// <summary>Raises an event when a drag starts on the object.</summary>
public sealed class EventOnBeginDrag : Component, IBeginDragHandler, IDragHandler
{
    [Authored]
    public WiredEvent onBeginDrag = new();

    public void OnBeginDrag(PointerEvent e) => onBeginDrag.Invoke();

    /// <summary>Only an object that takes drags is told of their start.</summary>
    public void OnDrag(PointerEvent e) { }
}
