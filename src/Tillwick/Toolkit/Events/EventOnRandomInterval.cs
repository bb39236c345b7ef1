/*
 * Counts down each frame and raises its event at zero, then draws the next wait between MinTime
 * and MaxTime. The countdown survives being disabled unless ResetOnEnable is set.
 */
namespace Tillwick.Toolkit.Events;

/// <summary>Raises an event after a first delay, and from then on at random intervals.</summary>
public sealed class EventOnRandomInterval : Component
{
    [Authored]
    public float InitialDelay = 20f;

    [Authored]
    public float MinTime = 10f;

    [Authored]
    public float MaxTime = 30f;

    [Authored]
    public bool ResetOnEnable;

    [Authored]
    public bool SkipDelayOnReset;

    [Authored]
    public bool DisableOnFinished;

    [Authored]
    private WiredEvent m_OnCountdownFinished = new();

    /// <summary>
    /// Null until the first enabling or SetCountdown, which is how OnEnable tells a fresh start
    /// from a return.
    /// </summary>
    private float? m_Countdown;

    public WiredEvent OnCountdownFinished => m_OnCountdownFinished;

    public void SetCountdown(float seconds) => m_Countdown = seconds;

    protected override void OnEnable()
    {
        if (m_Countdown == null)
            m_Countdown = InitialDelay;
        else if (ResetOnEnable)
            m_Countdown = SkipDelayOnReset ? 0f : InitialDelay;
    }

    protected override void OnUpdate()
    {
        if ((m_Countdown -= Time.Delta) > 0f)
            return;

        // Drawn before the event is raised, so a response that calls SetCountdown has the last
        // word.
        m_Countdown = Rng.Range(MinTime, MaxTime);
        m_OnCountdownFinished.Invoke();
        if (DisableOnFinished)
            SceneObject.SetActive(false);
    }
}
