namespace Tillwick.Toolkit.Pointers;

/// <summary>Raises an event when the object is clicked.</summary>
public sealed class EventOnPointerClick : Component, IPointerClickHandler
{
    [Authored]
    public WiredEvent onPointerClick = new();

    public void Trigger() => onPointerClick.Invoke();

    public void OnPointerClick(PointerEvent e) => Trigger();
}
