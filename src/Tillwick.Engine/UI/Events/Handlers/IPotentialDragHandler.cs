namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Hears a press that would drag the object, in time to switch the threshold off.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent e);
}
