using Tillwick.Toolkit.Pointers;

namespace Tillwick.FaceCam.Panel;

/// <summary>
/// Sits on a filter's toggle and passes its drags on to the strip, so that a drag begun on a filter turns the strip.
/// Each drag may keep to the axis of its first movement, switching off what the other axis would move.
/// </summary>
public sealed class FilterToggleInputEvents
    : EventTransfer,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    /// <summary>No drag runs.</summary>
    public const int NoPointer = -2;

    /// <summary>Below this squared length a first movement has no direction yet.</summary>
    private const float NoMovement = 1e-10f;

    private static readonly Vector2 Vertical = new(0f, 1f);
    private static readonly Vector2 Horizontal = new(1f, 0f);

    [Authored]
    public WiredEvent OnEndDrag { get; private set; } = new();

    [Authored]
    public WiredEvent OnVerticalDrag { get; private set; } = new();

    [Authored]
    public WiredEvent OnHorizontalDrag { get; private set; } = new();

    [Authored]
    public bool blockInitialAxis = true;

    [Authored]
    private List<Component> turnOffWhenVertical = [];

    [Authored]
    private List<Component> turnOffWhenHorizontal = [];

    [Authored]
    public Toggle? toggle;

    private Vector2 initialDrag;

    public List<Component> TurnOffWhenVertical => turnOffWhenVertical;

    public List<Component> TurnOffWhenHorizontal => turnOffWhenHorizontal;

    public bool Dragging { get; private set; }

    public int DraggingPointerID { get; private set; } = NoPointer;

    /// <summary>The axis the running drag keeps to, or its first movement while none is chosen.</summary>
    public Vector2 InitialDrag => initialDrag;

    private PointerEvent? dragEventData;

    public void OnPotentialDrag(PointerEvent e) =>
        SendEvent<IPotentialDragHandler>(e, static (target, data) => target.OnPotentialDrag(data));

    public void OnPointerDown(PointerEvent e) =>
        SendEvent<IPointerDownHandler>(e, static (target, data) => target.OnPointerDown(data));

    public void OnPointerUp(PointerEvent e) =>
        SendEvent<IPointerUpHandler>(e, static (target, data) => target.OnPointerUp(data));

    public void OnBeginDrag(PointerEvent e)
    {
        if (toggle is { } t)
            t.Interactable = false;
        Dragging = true;
        dragEventData = Followed = e;
        DraggingPointerID = e.PointerId;
        initialDrag = e.Delta;
        SendEvent<IBeginDragHandler>(e, static (target, data) => target.OnBeginDrag(data));
    }

    public void OnDrag(PointerEvent e)
    {
        if (initialDrag.LengthSquared() < NoMovement)
            initialDrag = e.Delta;
        if (blockInitialAxis)
            e.Delta *= ChooseAxis(raiseEvents: true);
        SendEvent<IDragHandler>(e, static (target, data) => target.OnDrag(data));
    }

    void IEndDragHandler.OnEndDrag(PointerEvent e)
    {
        if (toggle is { } t)
            t.Interactable = true;
        if (blockInitialAxis)
            e.Delta *= ChooseAxis(raiseEvents: false);
        initialDrag = Vector2.Zero;
        if (e.PointerId == DraggingPointerID)
            ClearDrag();
        StopFollowing(e);
        OnEndDrag.Invoke();
        SendEvent<IEndDragHandler>(e, static (target, data) => target.OnEndDrag(data));
        SetAll(turnOffWhenVertical, true);
        SetAll(turnOffWhenHorizontal, true);
    }

    /// <summary>
    /// Settles the axis from the first movement, the larger part winning, and answers what passes of a delta. A
    /// movement exactly as wide as it is tall leaves the axis open: its delta passes whole, and the next movement
    /// decides, rather than scaling every later delta by that first one.
    /// </summary>
    private Vector2 ChooseAxis(bool raiseEvents)
    {
        var x = MathF.Abs(initialDrag.X);
        var y = MathF.Abs(initialDrag.Y);
        if (x < y)
        {
            initialDrag = Vertical;
            if (raiseEvents)
            {
                OnVerticalDrag.Invoke();
                SetAll(turnOffWhenVertical, false);
                SetAll(turnOffWhenHorizontal, true);
            }
        }
        else if (y < x)
        {
            initialDrag = Horizontal;
            if (raiseEvents)
            {
                SetAll(turnOffWhenVertical, true);
                SetAll(turnOffWhenHorizontal, false);
                OnHorizontalDrag.Invoke();
            }
        }
        else
        {
            initialDrag = Vector2.Zero;
            return Vector2.One;
        }
        return initialDrag;
    }

    private static void SetAll(List<Component> components, bool enabled)
    {
        foreach (var component in components)
        {
            if (component.IsAlive)
                component.Enabled = enabled;
        }
    }

    private void ClearDrag()
    {
        Dragging = false;
        DraggingPointerID = NoPointer;
        dragEventData = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (dragEventData is not null)
            ClearDrag();
    }
}
