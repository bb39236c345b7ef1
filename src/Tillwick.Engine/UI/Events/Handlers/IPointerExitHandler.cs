namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears that a pointer has left the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
