namespace Tillwick.Toolkit.Dragging;

/// <summary>Raises one event for a quick, mainly sideways swipe: right or left, at most once a drag.</summary>
public class HorizontalDragDetector : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Pixels the pointer must pass, away from where the drag began.</summary>
    [Authored]
    public float minDragDist = 40f;

    /// <summary>Seconds of game time within which the swipe must pass that distance.</summary>
    [Authored]
    public float dragTime = 0.35f;

    /// <summary>Judges the swipe only where it ends, so that a child may change its mind half way.</summary>
    [Authored]
    public bool onlyOnDragEnd;

    [Authored]
    public WiredEvent leftDragEvent = new();

    [Authored]
    public WiredEvent rightDragEvent = new();

    private bool called;
    private Vector2 iniDragPos;
    private float iniDragTime;

    public virtual void OnBeginDrag(PointerEvent e)
    {
        iniDragPos = e.Position;
        iniDragTime = Time.Now;
    }

    public virtual void OnDrag(PointerEvent e) => Check(e.Position, ended: false);

    public virtual void OnEndDrag(PointerEvent e)
    {
        Check(e.Position, ended: true);
        called = false;
    }

    private void Check(Vector2 position, bool ended)
    {
        if (called)
            return;

        var travel = position - iniDragPos;
        if (
            Time.Now - iniDragTime > dragTime
            || MathF.Abs(travel.Y) >= MathF.Abs(travel.X)
            || (onlyOnDragEnd && !ended)
        )
            return;

        if (travel.X > minDragDist)
        {
            called = true;
            rightDragEvent.Invoke();
        }
        else if (travel.X < -minDragDist)
        {
            called = true;
            leftDragEvent.Invoke();
        }
    }
}
