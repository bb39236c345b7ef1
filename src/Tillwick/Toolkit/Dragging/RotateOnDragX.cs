namespace Tillwick.Toolkit.Dragging;

/// <summary>Turns its object about its upright axis with a sideways drag, by degrees for each pixel travelled.</summary>
public sealed class RotateOnDragX : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>Degrees per pixel; below zero the object turns against the pointer.</summary>
    [Authored]
    public float scale = -1f;

    private float newX;
    private bool updatePos;
    private float startX;

    public void OnBeginDrag(PointerEvent e) => startX = Transform.LocalAngles.Y - e.Position.X * scale;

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
        Transform.LocalAngles = Transform.LocalAngles with { Y = newX };
    }
}
