namespace Tillwick.Experiences.Whiteboard;

/// <summary>
/// The part of the eraser a finger takes hold of. It hands the eraser only gestures that began on itself, so that a
/// drag passed on from the board or the wall behind never picks the eraser up.
/// </summary>
public sealed class WhiteboardEraserTrigger
    : Component,
        IPotentialDragHandler,
        IPointerDownHandler,
        IDragHandler,
        IPointerUpHandler
{
    [Authored]
    public WhiteboardEraser eraser = null!;

    private const int NoPointer = int.MinValue;

    private int pointer = NoPointer;

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnPointerDown(PointerEvent e)
    {
        if (pointer != NoPointer || !IsOwn(e))
            return;
        pointer = e.PointerId;
        eraser.OnPointerDown(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId == pointer && IsOwn(e))
            eraser.OnDrag(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != pointer)
            return;
        pointer = NoPointer;
        eraser.OnPointerUp(e);
    }

    private bool IsOwn(PointerEvent e) => e.Pressed == SceneObject;
}
