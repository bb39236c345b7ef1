/*
 * Follows the pointer with the object's local position, held within limits given in the parent's
 * space. A drag enlarges the object and fixes the grip offset, each move applies that offset and
 * the clamp, and Drop ends the drag whether the pointer lets go or the component is disabled.
 */
using MardoviUtils;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.App.Widgets;

/// <summary>Lets an object of the world be dragged within a rectangle.</summary>
public sealed class InteractionDragueableElement
    : Component,
        IPointerDownHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    /// <summary>
    /// X is the lower bound and Y the upper; yLimits is read the same way.
    /// </summary>
    [Authored]
    private Vector2 xLimits;

    [Authored]
    private Vector2 yLimits;

    [Authored]
    private float dragScale = 1.2f;

    [Authored]
    private bool dragWithOffset;

    [Authored]
    private string onTapSfx = "";

    [Authored]
    private string endDragSfx = "";

    private Vector2 offset;
    private bool dragging;

    public void OnPointerDown(PointerEvent e) => SFXManager.Play(onTapSfx);

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        Transform.LocalScale = new Vector3(dragScale);
        // Measured from where the press landed, so the object keeps its place under the finger;
        // without it the object's origin jumps to the pointer.
        offset = dragWithOffset ? (InParent(e.PressPosition) - Transform.LocalPosition.XY) : default;
    }

    public void OnDrag(PointerEvent e)
    {
        var wanted = InParent(e.Position) - offset;
        Transform.SetLocalPosition(
            Scalar.Clamp(wanted.X, xLimits.X, xLimits.Y),
            Scalar.Clamp(wanted.Y, yLimits.X, yLimits.Y)
        );
    }

    public void OnEndDrag(PointerEvent e) => Drop();

    protected override void OnDisable()
    {
        // A disable in mid-drag must also restore the scale.
        if (dragging)
            Drop();
    }

    private void Drop()
    {
        dragging = false;
        Transform.LocalScale = Vector3.One;
        SFXManager.Play(endDragSfx);
    }

    private Vector2 InParent(Vector2 screenPoint)
    {
        // The depth places the point on the plane z = 0 for a camera looking along Z. Without a
        // main camera the object's own position is used, so a drag leaves it where it is, within
        // the limits.
        var world = Camera.Main is { } camera
            ? camera.ScreenToWorld(screenPoint.WithZ(-camera.Transform.Position.Z))
            : Transform.Position;
        return (Transform.Parent?.PointToLocal(world) ?? world).XY;
    }
}
