namespace Tillwick.Toolkit.Dragging;

/// <summary>Slides its object sideways with a drag, by a share of a unit for each pixel the pointer travels.</summary>
public sealed class MoveOnDrag : Component, IBeginDragHandler, IDragHandler
{
    /// <summary>Units per pixel; below zero the object moves against the pointer.</summary>
    [Authored]
    public float scale = -0.03f;

    private float newX;
    private bool updatePos;
    private float startX;

    public void OnBeginDrag(PointerEvent e) => startX = Transform.LocalPosition.X - e.Position.X * scale;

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
        Transform.LocalPosition = Transform.LocalPosition with { X = newX };
    }
}
