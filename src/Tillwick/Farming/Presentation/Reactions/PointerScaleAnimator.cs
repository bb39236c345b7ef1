/*
 * Pointer presses drive the base class's shrinking, while drags are passed on to InputManager.
 * Touch inspection is answered from colliders on one layer, gathered at start.
 */
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>Shrinks an object while the pointer is down on it; a drag from it moves the view as on open ground.</summary>
public sealed class PointerScaleAnimator
    : CosmeticsScaleAnimator,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private Collider2D[] touchColliders = [];

    public void OnPointerDown(PointerEvent e) => IsPressed = true;

    public void OnPointerUp(PointerEvent e) => IsPressed = false;

    public void OnBeginDrag(PointerEvent e)
    {
        // This object received the press itself, so InputManager is given a pointer down before
        // the drag that builds on it.
        InputManager.OnPointerDown(e);
        InputManager.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e) => InputManager.OnDrag(e);

    public void OnEndDrag(PointerEvent e) => InputManager.OnEndDrag(e);

    public override bool ValidateInspect(FarmingWorldCell cell)
    {
        foreach (var collider in touchColliders)
        {
            // The gathered list includes inactive colliders, so each is checked at the time of
            // asking.
            if (collider.IsRunning && collider.Contains(cell.WorldPosition))
                return true;
        }

        return false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        var touchLayer = Layer.Named("QvmTouchInput");
        // Gathered once; colliders added later are not considered.
        touchColliders = GetColliders(collider => collider.SceneObject.Layer == touchLayer);
    }
}
