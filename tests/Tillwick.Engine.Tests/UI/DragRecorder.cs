/*
 * Adds drags to the list in `EventRecorder` through the inherited `Note`, so they fall in order
 * among the presses.
 */
namespace Tillwick.Engine.Tests.UI;

/// <summary>Writes down drags as well.</summary>
public sealed class DragRecorder : EventRecorder, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEvent e) => Note("begin");

    public void OnDrag(PointerEvent e) => Note("drag");

    public void OnEndDrag(PointerEvent e) => Note("end");
}
