namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears that a pointer has come over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
