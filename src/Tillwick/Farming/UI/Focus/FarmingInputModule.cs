using Tillwick.Farming.UI.Managers;

namespace Tillwick.Farming.UI.Focus;

/// <summary>Adds menu, delete and the two page turns to the events that the selected object receives.</summary>
public sealed class FarmingInputModule : InputModule
{
    [Authored]
    private InputAction? m_MenuAction;

    [Authored]
    private InputAction? m_DeleteAction;

    [Authored]
    private InputAction? m_PrevPageAction;

    [Authored]
    private InputAction? m_NextPageAction;

    private InputAction?[] Actions => [m_MenuAction, m_DeleteAction, m_PrevPageAction, m_NextPageAction];

    public void EnableActions()
    {
        foreach (var action in Actions)
            action?.Enable();
    }

    public void DisableActions()
    {
        foreach (var action in Actions)
            action?.Disable();
    }

    public override void Process()
    {
        // The press that opened a screen this frame must not also act on that screen.
        if (UIManagerBase.LastOpeningFrame == Time.Frame)
        {
            var navigates = EventSystem.SendsNavigation;
            EventSystem.SendsNavigation = false;
            base.Process();
            EventSystem.SendsNavigation = navigates;
            return;
        }

        base.Process();
        if (!EventSystem.HasFocus)
            return;

        // With nothing selected, as after a click on nothing, these keys take the screen in front up again first;
        // the delete key then deletes nothing that was never shown selected.
        var wasLost = EventSystem.Selected is null;
        if (wasLost && (IsPressed(m_MenuAction) || IsPressed(m_PrevPageAction) || IsPressed(m_NextPageAction)))
            EventSystem.RecoverSelection();
        if (EventSystem.Selected is null)
            return;

        var e = FreshEvent();
        TryExecuteEvent(e, m_MenuAction, FarmingExecuteEvents.MenuHandler);
        if (!wasLost)
            TryExecuteEvent(e, m_DeleteAction, FarmingExecuteEvents.DeleteHandler);
        TryExecuteEvent(e, m_PrevPageAction, FarmingExecuteEvents.PrevPageHandler);
        TryExecuteEvent(e, m_NextPageAction, FarmingExecuteEvents.NextPageHandler);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableActions();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DisableActions();
    }

    protected override void OnLateUpdate()
    {
        // A menu opened by a key shows its focus at once.
        if (m_MenuAction is { WasPressed: true })
            EventSystem.IsPointerInUse = false;
    }

    private static bool IsPressed(InputAction? action) => action is { WasPressed: true };

    private void TryExecuteEvent<T>(UIEvent e, InputAction? action, Action<T, UIEvent> call)
        where T : class
    {
        if (!e.IsUsed && action is { WasPressed: true })
            UIEvents.Send(EventSystem.Selected, e, call);
    }
}
