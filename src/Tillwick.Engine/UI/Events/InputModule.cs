namespace Tillwick.Engine.UI.Events;

/// <summary>Turns the mouse, touches and three input actions into events. A game subclasses it to add events of its own.</summary>
public partial class InputModule : Component
{
    private const float MoveDeadZone = 0.5f;

    private readonly UIEvent m_Event = new();
    private readonly MoveEvent m_MoveEvent = new();
    private MoveDirection m_HeldDirection = MoveDirection.None;
    private float m_NextRepeat;

    [Authored]
    public InputAction? MoveAction { get; set; }

    [Authored]
    public InputAction? SubmitAction { get; set; }

    [Authored]
    public InputAction? CancelAction { get; set; }

    /// <summary>Real seconds before a held direction starts to repeat.</summary>
    [Authored]
    public float RepeatDelay { get; set; } = 0.4f;

    [Authored]
    public float RepeatInterval { get; set; } = 0.1f;

    protected EventSystem EventSystem => field ??= Require<EventSystem>();

    /// <summary>Sends this frame's events; it runs before the frame's updates.</summary>
    public virtual void Process()
    {
        ProcessMouse();
        ProcessTouches();
        if (!EventSystem.SendsNavigation)
            return;

        ProcessMove();
        var e = FreshEvent();
        // With nothing selected, a submit only takes the selection up again, lest it presses what it never saw; a
        // cancel goes on to the selection it found, as it only ever leaves.
        if (WasPressed(SubmitAction))
        {
            if (EventSystem.Selected is null)
                EventSystem.RecoverSelection();
            else
                UIEvents.Send(EventSystem.Selected, e, UICalls.Submit);
        }
        if (!e.IsUsed && WasPressed(CancelAction))
        {
            if (EventSystem.Selected is null)
                EventSystem.RecoverSelection();
            UIEvents.Send(EventSystem.Selected, e, UICalls.Cancel);
        }
    }

    /// <summary>The module's shared event, marked as unused.</summary>
    protected UIEvent FreshEvent()
    {
        m_Event.IsUsed = false;
        return m_Event;
    }

    protected override void OnEnable()
    {
        MoveAction?.Enable();
        SubmitAction?.Enable();
        CancelAction?.Enable();
    }

    protected override void OnDisable()
    {
        CancelPointers();
        if (EventSystem.Current is { } other && other != EventSystem)
            return;

        MoveAction?.Disable();
        SubmitAction?.Disable();
        CancelAction?.Disable();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            CancelPointers();
    }

    // While text is typed, keys belong to the text field.
    private static bool IsTyped(InputAction action) => Devices.Keyboard.IsTyping && action.Device is Keyboard;

    private bool WasPressed(InputAction? action)
    {
        if (action is not { WasPressed: true } || IsTyped(action))
            return false;

        EventSystem.IsPointerInUse = false;
        return true;
    }

    private void ProcessMove()
    {
        var input = MoveAction is null || IsTyped(MoveAction) ? Vector2.Zero : MoveAction.Value;
        var direction = MoveEvent.DirectionOf(input, MoveDeadZone);
        var isRepeat = direction == m_HeldDirection;
        m_HeldDirection = direction;
        if (direction == MoveDirection.None || (isRepeat && Time.UnscaledNow < m_NextRepeat))
            return;

        m_NextRepeat = Time.UnscaledNow + (isRepeat ? RepeatInterval : RepeatDelay);
        EventSystem.IsPointerInUse = false;
        m_MoveEvent.IsUsed = false;
        m_MoveEvent.Direction = direction;
        if (EventSystem.Selected is { } selected)
            UIEvents.Send(selected, m_MoveEvent, UICalls.Move);
        else
            EventSystem.RecoverSelection();
    }
}
