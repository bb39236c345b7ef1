namespace Tillwick.Toolkit.Dragging;

/// <summary>
/// Drives one number of its object by a sideways drag, by <see cref="scale"/> for each pixel the pointer travels, and
/// sets it once after the frame's updates however many drag events came.
/// </summary>
public abstract class SidewaysDragDriver : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>How much the number changes for each pixel; below zero it runs against the pointer.</summary>
    [Authored]
    public float scale;

    private float newX;
    private bool updatePos;
    private float startX;

    protected SidewaysDragDriver(float scale) => this.scale = scale;

    /// <summary>The number the drag drives.</summary>
    protected abstract float Driven { get; set; }

    public void OnBeginDrag(PointerEvent e) => startX = Driven - e.Position.X * scale;

    public void OnDrag(PointerEvent e)
    {
        newX = startX + e.Position.X * scale;
        updatePos = true;
    }

    protected override void OnLateUpdate()
    {
        if (!updatePos)
            return;

        updatePos = false;
        Driven = newX;
    }
}
