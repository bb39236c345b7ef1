/*
 * Receives pointer events on scenery and casts a ray again at the same position to find what lies
 * behind. Presses and releases go to the props among the hits, while a drag picks one receiver at
 * its start and keeps it until the end. Releasing also restarts shakeTimer, which OnUpdate turns
 * into a sway.
 */
using Tillwick.Experiences.Diorama.Dragging;

namespace Tillwick.Experiences.Diorama.Props;

/// <summary>
/// Scenery that stands in front of props and would swallow their touches: it passes presses and drags on to the prop
/// or the floor behind it, and sways when it is tapped itself.
/// </summary>
public sealed class DioramaEyeCandyTouch
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [Authored]
    public Curve rotationCurve = Curve.Constant(0f);

    /// <summary>Degrees of the sway at the curve's peak.</summary>
    [Authored]
    public float angleRange = 30f;

    [Authored]
    public float rotationTime = 1f;

    /// <summary>
    /// Runs from 0 to rotationTime during a sway; -1 means none has been started yet.
    /// </summary>
    public float shakeTimer = -1f;

    private readonly List<PointerHit> _raycastResults = [];
    private SceneObject? m_DragReceiver;

    public void OnPointerDown(PointerEvent e)
    {
        EventSystem.RaycastAll(e.Position, _raycastResults);
        foreach (var hit in _raycastResults)
        {
            if (PropBehind(hit) is { } prop)
            {
                foreach (var handler in prop.SceneObject.GetAllInChildren<IPointerDownHandler>())
                    handler.OnPointerDown(e);
            }
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        EventSystem.RaycastAll(e.Position, _raycastResults);
        foreach (var hit in _raycastResults)
        {
            if (hit.Target?.Get<DioramaEyeCandyTouch>() is not null)
                shakeTimer = 0f;
            if (PropBehind(hit) is { } prop)
            {
                foreach (var handler in prop.SceneObject.GetAllInChildren<IPointerUpHandler>())
                    handler.OnPointerUp(e);
            }
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        m_DragReceiver = null;
        EventSystem.RaycastAll(e.Position, _raycastResults);
        foreach (var hit in _raycastResults)
        {
            if (hit.Target is not { } target)
                continue;
            // Within one hit a draggable wins over the floor camera, but the order of the hits
            // comes first: the first one that offers either takes the whole drag.
            var receiver =
                target.GetInParents<DioramaDraggable>()?.SceneObject
                ?? target.GetInParents<FloorDragCamera>()?.SceneObject;
            if (receiver is null)
                continue;
            m_DragReceiver = receiver;
            foreach (var handler in receiver.GetAllInChildren<IBeginDragHandler>())
                handler.OnBeginDrag(e);
            return;
        }
    }

    public void OnDrag(PointerEvent e)
    {
        // The receiver was fixed when the drag began, so it keeps getting moves after the pointer
        // has left it. Nothing is passed on if none was found or it has since been destroyed.
        if (!m_DragReceiver.IsAlive)
            return;
        foreach (var handler in m_DragReceiver!.GetAllInChildren<IDragHandler>())
            handler.OnDrag(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (m_DragReceiver.IsAlive)
        {
            foreach (var handler in m_DragReceiver!.GetAllInChildren<IEndDragHandler>())
                handler.OnEndDrag(e);
        }
        m_DragReceiver = null;
    }

    protected override void OnUpdate()
    {
        if (shakeTimer <= -1f || shakeTimer >= rotationTime)
            return;
        // Capping the timer makes the last step evaluate the curve at exactly 1. That angle then
        // stays, so the curve should end at 0 for the scenery to stand straight again.
        shakeTimer = MathF.Min(shakeTimer + Time.Delta, rotationTime);
        var angles = Transform.LocalAngles;
        Transform.LocalAngles = angles with { Z = rotationCurve.Evaluate(shakeTimer / rotationTime) * angleRange };
    }

    /// <summary>
    /// Gives null for a hit on scenery, even when a prop sits above it, so that eye candy is not
    /// taken for the prop behind it.
    /// </summary>
    private DioramaProp? PropBehind(PointerHit hit) =>
        hit.Target is { } target && target.Get<DioramaEyeCandyTouch>() is null
            ? target.GetInParents<DioramaProp>()
            : null;
}
