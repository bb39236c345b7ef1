namespace Tillwick.Engine.UI.Events;

/// <summary>Follows one mouse button or touch from frame to frame, and sends its events.</summary>
internal sealed class Pointer(int id, PointerButton button)
{
    private readonly List<SceneObject> m_Hovered = [];
    private SceneObject? m_ClickReceiver;
    private int m_Cancellations;

    public PointerEvent Event { get; } = new() { PointerId = id, Button = button };

    public void MoveTo(Vector2 position, PointerHit hit)
    {
        Event.IsUsed = false;
        Event.Delta = position - Event.Position;
        Event.Position = position;
        Event.Hit = hit;
    }

    /// <summary>Sends exit to the objects it has left, innermost first, and enter to those it has reached.</summary>
    public void Hover(SceneObject? target)
    {
        for (var i = 0; i < m_Hovered.Count; i++)
        {
            var hovered = m_Hovered[i];
            if (hovered.IsAlive && target.IsAlive && target.Transform.IsWithin(hovered.Transform))
                continue;

            m_Hovered.RemoveAt(i--);
            UIEvents.Send(hovered, Event, UICalls.PointerExit);
        }
        var index = 0;
        for (var node = target.OrNull?.Transform; node is not null; node = node.Parent)
        {
            if (m_Hovered.Contains(node.SceneObject))
                continue;

            m_Hovered.Insert(Math.Min(index++, m_Hovered.Count), node.SceneObject);
            UIEvents.Send(node.SceneObject, Event, UICalls.PointerEnter);
        }
    }

    public void Press(EventSystem system)
    {
        var target = Event.Hit.Target;
        var cancellations = m_Cancellations;
        m_ClickReceiver = UIEvents.FindHandler<IPointerClickHandler>(target);
        var downReceiver = UIEvents.FindHandler<IPointerDownHandler>(target);
        Event.IsDown = Event.CanClick = Event.UseDragThreshold = true;
        Event.IsDragging = false;
        Event.Delta = Vector2.Zero;
        Event.PressPosition = Event.Position;
        Event.PressHit = Event.Hit;
        Event.Pressed = downReceiver ?? m_ClickReceiver ?? UIEvents.FindHandler<IPointerUpHandler>(target);
        Event.DragReceiver = UIEvents.FindHandler<IDragHandler>(target);

        // A control takes the selection itself, so that its handlers can still see the old one.
        if (Event.IsPrimary && UIEvents.FindHandler<ISelectHandler>(target) is null)
            system.Select(null, Event);
        UIEvents.Send(downReceiver, Event, UICalls.PointerDown);
        if (cancellations == m_Cancellations)
            UIEvents.Send(Event.DragReceiver, Event, UICalls.PotentialDrag);
    }

    public void Drag(float threshold)
    {
        if (!Event.IsDown || Event.Delta == Vector2.Zero || !Event.DragReceiver.IsAlive)
            return;

        if (!Event.IsDragging)
        {
            if (Event.UseDragThreshold && Vector2.Distance(Event.PressPosition, Event.Position) < threshold)
                return;

            Event.IsDragging = true;
            UIEvents.Send(Event.DragReceiver, Event, UICalls.BeginDrag);
        }
        if (Event.Pressed != Event.DragReceiver)
        {
            Event.CanClick = false;
            SendUp();
        }
        UIEvents.Send(Event.DragReceiver, Event, UICalls.Drag);
    }

    /// <param name="stillDistance">Pixels within which a pointer that let go of a world object still clicks it.</param>
    public void Release(float stillDistance = 0f)
    {
        if (!Event.IsDown)
            return;

        Event.IsDown = false;
        var clickable = UIEvents.FindHandler<IPointerClickHandler>(Event.Hit.Target);
        if (StayedOnMovingTarget(stillDistance))
            clickable = m_ClickReceiver;
        UIEvents.Send(Event.Pressed, Event, UICalls.PointerUp);
        if (Event.CanClick && clickable is not null && clickable == m_ClickReceiver)
            UIEvents.Send(clickable, Event, UICalls.PointerClick);
        else if (Event.IsDragging)
            UIEvents.SendUp(Event.Hit.Target, Event, UICalls.Drop);

        if (Event.IsDragging)
            UIEvents.Send(Event.DragReceiver, Event, UICalls.EndDrag);
        Event.IsDragging = Event.CanClick = false;
        Event.Pressed = Event.DragReceiver = m_ClickReceiver = null;
    }

    // A world object may walk out from under a pointer that holds still while pressed: the press was on it, and so is
    // the click. The interface stands still, and anything opened over the world in the meantime keeps the click.
    private bool StayedOnMovingTarget(float stillDistance) =>
        Event.CanClick
        && !Event.IsDragging
        && m_ClickReceiver.IsAlive
        && Event.PressHit.Target.IsAlive
        && !Event.PressHit.IsInterface
        && !Event.Hit.IsInterface
        && Vector2.Distance(Event.PressPosition, Event.Position) < stillDistance;

    /// <summary>Ends the press without a click or a drop, and leaves everything.</summary>
    public void Cancel()
    {
        m_Cancellations++;
        Event.CanClick = false;
        Event.Hit = default;
        Release();
        Hover(null);
    }

    private void SendUp()
    {
        var pressed = Event.Pressed;
        UIEvents.Send(pressed, Event, UICalls.PointerUp);
        if (Event.Pressed == pressed)
            Event.Pressed = null;
    }
}
