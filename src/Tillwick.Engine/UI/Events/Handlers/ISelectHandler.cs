namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears that the object has become the selection.</summary>
public interface ISelectHandler
{
    void OnSelect(UIEvent e);
}
