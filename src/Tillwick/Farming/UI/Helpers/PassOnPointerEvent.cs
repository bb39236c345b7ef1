namespace Tillwick.Farming.UI.Helpers;

/// <summary>Hands a gesture that begins on it to whatever lies beneath.</summary>
public sealed class PassOnPointerEvent
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [Authored]
    private bool showDebugLines;

    private readonly List<PointerHit> m_Hits = [];
    private SceneObject? newTarget;

    public void OnPointerDown(PointerEvent e)
    {
        EventSystem.RaycastAll(e.Position, m_Hits);
        newTarget = m_Hits.Count > 1 ? m_Hits[1].Target : null;
        if (showDebugLines && newTarget is not null)
            EngineLog.Info($"Passing on click to {newTarget}", this);
        UIEvents.Send(newTarget, e, UICalls.PointerDown);
    }

    public void OnPointerUp(PointerEvent e) => UIEvents.Send(newTarget, e, UICalls.PointerUp);

    /// <summary>A gesture handed on as a drag is no longer a click on this object or its parents.</summary>
    public void OnBeginDrag(PointerEvent e)
    {
        if (UIEvents.Send(newTarget, e, UICalls.BeginDrag))
            e.CanClick = false;
    }

    public void OnDrag(PointerEvent e) => UIEvents.Send(newTarget, e, UICalls.Drag);

    public void OnEndDrag(PointerEvent e) => UIEvents.Send(newTarget, e, UICalls.EndDrag);
}
