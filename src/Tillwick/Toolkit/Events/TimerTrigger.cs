/*
 * Adds up frame time and raises its action once the duration is reached; enabling starts the count
 * afresh.
 */
namespace Tillwick.Toolkit.Events;

/// <summary>Raises an event after a time, once or again and again.</summary>
public sealed class TimerTrigger : Component
{
    [Authored]
    private bool loop = true;

    [Authored]
    private float duration = 1f;

    [Authored]
    private WiredEvent action = new();

    private float m_Timer;
    private bool m_Done;

    public void ResetTimer() => (m_Timer, m_Done) = (0f, false);

    protected override void OnEnable() => ResetTimer();

    protected override void OnUpdate()
    {
        if (m_Done || (m_Timer += Time.Delta) < duration)
            return;

        (m_Timer, m_Done) = (0f, !loop);
        // Raised after the timer is set back, so an action may call ResetTimer to run a one-shot
        // again.
        action.Invoke();
    }
}
