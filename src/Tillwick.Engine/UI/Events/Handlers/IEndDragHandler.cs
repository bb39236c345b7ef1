namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears the end of a drag, after the release and the click.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
