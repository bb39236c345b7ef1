/*
 * Puts the animator in manual mode once the clock is found, then advances it each frame by the
 * clock's DeltaTime, so it stands still while that clock is paused.
 */
namespace Tillwick.Farming.State.Clocks;

/// <summary>Runs the animator of its object by a named clock.</summary>
public sealed class ClockControlledAnimator : Component
{
    [Authored]
    private string clockName;

    private Animator m_Animator = null!;
    private Clock? m_Clock;

    protected override void OnStart()
    {
        m_Animator = Require<Animator>();
        m_Clock = TimeManager.GetClock(clockName);
        if (m_Clock is null)
        {
            EngineLog.Warning($"Clock not found: {clockName}", this);
            // With no clock, the animator keeps its own update mode.
            Enabled = false;
            return;
        }
        m_Animator.UpdateMode = AnimatorUpdateMode.Manual;
    }

    protected override void OnUpdate() => m_Animator.Step(m_Clock?.DeltaTime ?? 0f);
}
