/*
 * Feeds the mouse and touches into Pointer objects, which keep the press, hover and drag state
 * between frames and send the events. For each pointer the order is MoveTo, Hover, then
 * ProcessButton, since the later steps read the position and hit that MoveTo stores.
 */
namespace Tillwick.Engine.UI.Events;

public partial class InputModule
{
    private readonly Pointer m_Left = new(PointerEvent.LeftMouseId, PointerButton.Left);
    private readonly Pointer m_Right = new(PointerEvent.RightMouseId, PointerButton.Right);
    private readonly Pointer m_Middle = new(PointerEvent.MiddleMouseId, PointerButton.Middle);
    private readonly List<Pointer> m_Touches = [];

    /// <summary>Ends every press and drag without a click.</summary>
    public void CancelPointers()
    {
        m_Left.Cancel();
        m_Right.Cancel();
        m_Middle.Cancel();
        for (var i = 0; i < m_Touches.Count; i++)
            m_Touches[i].Cancel();
    }

    private void ProcessMouse()
    {
        var mouse = Devices.Mouse;
        // Outside the window the hit is a miss, so Hover sends exits.
        var hit = mouse.IsOverWindow ? EventSystem.Raycast(mouse.Position) : default;
        if (mouse.Delta != Vector2.Zero && hit.IsInterface)
            EventSystem.IsPointerInUse = true;

        m_Left.MoveTo(mouse.Position, hit);
        m_Right.MoveTo(mouse.Position, hit);
        m_Middle.MoveTo(mouse.Position, hit);
        // One pointer hovers for the whole mouse, or each enter and exit would be sent three
        // times.
        m_Left.Hover(hit.Target);
        ProcessButton(m_Left, mouse.Left.WasPressed, mouse.Left.IsHeld);
        ProcessButton(m_Right, mouse.Right.WasPressed, mouse.Right.IsHeld);
        ProcessButton(m_Middle, mouse.Middle.WasPressed, mouse.Middle.IsHeld);

        m_Left.Event.ScrollDelta = mouse.Scroll;
        if (mouse.Scroll != Vector2.Zero)
            UIEvents.SendUp(hit.Target, m_Left.Event, UICalls.Scroll);
    }

    private void ProcessTouches()
    {
        foreach (var touch in Devices.Touchscreen.Touches)
        {
            // Touch ids count from 1: a first touch with id 2 adds two pointers and uses index 1.
            while (m_Touches.Count < touch.Id)
                m_Touches.Add(new(m_Touches.Count + 1, PointerButton.Left));

            var pointer = m_Touches[touch.Id - 1];
            pointer.MoveTo(touch.Position, EventSystem.Raycast(touch.Position));
            // A cancelled touch skips the normal release, which could click.
            if (touch.Phase != TouchPhase.Cancelled)
            {
                pointer.Hover(pointer.Event.Hit.Target);
                ProcessButton(pointer, touch.Phase == TouchPhase.Began, !touch.IsOver);
            }
            // After a normal release this only sends the exits, as a lifted finger hovers over
            // nothing.
            if (touch.IsOver)
                pointer.Cancel();
        }
    }

    private void ProcessButton(Pointer pointer, bool wasPressed, bool isHeld)
    {
        if (wasPressed && EventSystem.IsRunning)
        {
            EventSystem.IsPointerInUse = true;
            pointer.Press(EventSystem);
            return;
        }
        // Dragging goes first, so that the last movement can still become a drag before the
        // release decides on a click.
        pointer.Drag(EventSystem.DragThreshold);
        if (!isHeld)
            pointer.Release(EventSystem.DragThreshold);
    }
}
