namespace Tillwick.Engine.UI.Events.Handlers;

/// <summary>Makes the object the receiver of drags that begin on it, and hears each movement.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
