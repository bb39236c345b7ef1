/*
 * Moves with the pointer between press and release, and exposes dragging so that an owner can poll
 * it. Releasing returns the circle to its starting place, unless PlaySuccess has already settled
 * it elsewhere.
 */
namespace Tillwick.Toolkit.Dialogs;

/// <summary>The circle of the drag gate, which follows the pointer and springs back when it is let go.</summary>
public sealed class CircleDrag : UIComponent, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private Vector2 startPosition;

    public bool dragging { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        dragging = true;
        Require<Animator>().Play("drag");
    }

    public void OnDrag(PointerEvent e)
    {
        // The screen point is converted into the parent's space, because LocalPosition is relative
        // to the parent.
        if (dragging && Transform.Parent is UIRect parent && parent.TryScreenToLocal(e.Position, out var point))
            UIRect.LocalPosition = point.XY0;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (dragging)
            Settle(startPosition, "idle");
    }

    public void PlaySuccess(Vector2 place)
    {
        // Settling clears dragging, so the pointer's later release does not send the circle back.
        Settle(place, "success");
        Enabled = false;
    }

    protected override void OnStart() => startPosition = UIRect.AnchoredPosition;

    private void Settle(Vector2 place, string state)
    {
        dragging = false;
        UIRect.AnchoredPosition = place;
        Require<Animator>().Play(state);
    }
}
