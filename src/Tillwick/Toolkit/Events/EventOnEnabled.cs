namespace Tillwick.Toolkit.Events;

/// <summary>Raises an event when it is enabled, and disables itself a while later, ready for the next time.</summary>
public sealed class EventOnEnabled : Component
{
    [Authored]
    private float resetTime = 1f;

    [Authored]
    private WiredEvent enabledAction = new();

    private float m_Timer;

    protected override void OnEnable()
    {
        m_Timer = 0f;
        enabledAction.Invoke();
    }

    protected override void OnUpdate() => Enabled = (m_Timer += Time.Delta) < resetTime;
}
