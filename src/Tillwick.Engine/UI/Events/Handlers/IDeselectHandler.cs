namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears that the object is no longer the selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect(UIEvent e);
}
