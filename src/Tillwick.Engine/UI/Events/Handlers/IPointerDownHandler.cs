namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears a press on the object, or on a child that does not handle it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
