namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears the start of a drag; the object needs an <see cref="IDragHandler"/> too.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
