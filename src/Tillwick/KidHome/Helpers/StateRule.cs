using Tillwick.KidHome.Controller;

namespace Tillwick.KidHome.Helpers;

/// <summary>What a scene object does as one home state is entered, left or closed.</summary>
public sealed class StateRule : IStateEventHandler
{
    public string m_StateName = "";

    public WiredEvent m_OnEnter = new();

    public WiredEvent m_OnExit = new();

    public WiredEvent m_OnCloseButton = new();

    public string StateName => m_StateName;

    public bool HasCloseButtonCallback => m_OnCloseButton.HasListeners;

    public void OnStateEnter() => m_OnEnter.Invoke();

    public void OnStateExit() => m_OnExit.Invoke();

    public void OnCloseButton() => m_OnCloseButton.Invoke();
}
