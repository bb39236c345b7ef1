namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears the release of a press that began on the object, wherever it ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
