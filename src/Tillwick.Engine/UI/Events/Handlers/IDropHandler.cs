namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears that a drag has ended over the object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent e);
}
