using Tillwick.Toolkit.Lifetimes;

namespace Tillwick.Toolkit.Dragging;

/// <summary>
/// A hit area that lasts until it has been tapped or dragged once, or until its time runs out with nobody touching it.
/// </summary>
public sealed class TemporaryDragCollider
    : DeactivateAfterSeconds,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private const int None = -2;

    private bool pressing;
    private int pressID = None;
    private bool dragging;
    private int dragID = None;

    protected override void OnEnable()
    {
        pressing = dragging = false;
        pressID = dragID = None;
        base.OnEnable();
    }

    public void OnPointerDown(PointerEvent e)
    {
        pressing = true;
        pressID = e.PointerId;
        StopDeactivation();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!pressing || e.PointerId != pressID)
            return;

        pressing = false;
        pressID = None;
        if (!dragging)
            SceneObject.SetActive(false);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        dragID = e.PointerId;
    }

    // Taking the drag is what lets it begin here.
    public void OnDrag(PointerEvent e) { }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != dragID)
            return;

        dragging = false;
        dragID = None;
        SceneObject.SetActive(false);
    }
}
