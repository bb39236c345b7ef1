namespace Tillwick.Toolkit.Dragging;

/// <summary>Raises one event for a quick, mainly upright swipe: up or down, at most once a drag.</summary>
public class VerticalDragDetector : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Pixels the pointer must pass, away from where the drag began.</summary>
    [Authored]
    public float minDragDist = 40f;

    /// <summary>Seconds of game time within which the swipe must pass that distance.</summary>
    [Authored]
    public float dragTime = 0.35f;

    [Authored]
    public WiredEvent upDragEvent = new();

    [Authored]
    public WiredEvent downDragEvent = new();

    private bool called;
    private Vector2 iniDragPos;
    private float iniDragTime;

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!IsListening)
            return;

        iniDragPos = e.Position;
        iniDragTime = Time.Now;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (IsListening)
            Check(e.Position);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (!IsListening)
            return;

        Check(e.Position);
        called = false;
    }

    // A subclass may be handed events by another object while this one is switched off.
    private bool IsListening => Enabled && SceneObject.IsActive;

    private void Check(Vector2 position)
    {
        if (called)
            return;

        var travel = position - iniDragPos;
        if (Time.Now - iniDragTime > dragTime || MathF.Abs(travel.X) >= MathF.Abs(travel.Y))
            return;

        if (travel.Y > minDragDist)
        {
            called = true;
            upDragEvent.Invoke();
        }
        else if (travel.Y < -minDragDist)
        {
            called = true;
            downDragEvent.Invoke();
        }
    }
}
