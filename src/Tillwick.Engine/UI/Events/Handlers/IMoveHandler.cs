namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears direction input while the object is selected.</summary>
public interface IMoveHandler
{
    void OnMove(MoveEvent e);
}
