namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears a press and release on the object that no other object turned into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
