/*
 * Relays each drag callback through SendEvent, while Followed holds the gesture from its start to
 * its end so that OnDisable can redirect it.
 */
namespace Tillwick.Toolkit.Pointers;

/// <summary>Passes drags on.</summary>
public class PassDrag : EventTransfer, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool Dragging => Followed != null;

    public void OnPotentialDrag(PointerEvent e) =>
        SendEvent<IPotentialDragHandler>(e, static (target, data) => target.OnPotentialDrag(data));

    public void OnBeginDrag(PointerEvent e) =>
        SendEvent<IBeginDragHandler>(Followed = e, static (target, data) => target.OnBeginDrag(data));

    public void OnDrag(PointerEvent e) => SendEvent<IDragHandler>(e, static (target, data) => target.OnDrag(data));

    public void OnEndDrag(PointerEvent e)
    {
        // Cleared before the send, so Dragging is already false when the target's OnEndDrag runs.
        StopFollowing(e);
        SendEvent<IEndDragHandler>(e, static (target, data) => target.OnEndDrag(data));
    }
}
