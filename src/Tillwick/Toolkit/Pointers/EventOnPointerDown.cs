namespace Tillwick.Toolkit.Pointers;

/// <summary>Raises an event when a pointer goes down on the object.</summary>
public sealed class EventOnPointerDown : Component, IPointerDownHandler
{
    [Authored]
    public WiredEvent onPointerDown = new();

    public void OnPointerDown(PointerEvent e) => onPointerDown.Invoke();
}
