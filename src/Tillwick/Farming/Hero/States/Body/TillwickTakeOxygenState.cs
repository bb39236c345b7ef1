/*
 * Plays the breath for a fixed time and then tries to go back to the state it interrupted. That
 * state is remembered on entry, and idle takes its place if it can't be resumed.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The game holds still for the hero to take a breath, and then he carries on.</summary>
public sealed class TillwickTakeOxygenState(TillwickCharacterController controller) : TillwickState(controller)
{
    private const float BreathSeconds = 0.4f;

    private TillwickState? m_PreviousState;

    public override bool AllowsAnyInput => false;
    public override bool AllowsDraggingInput => false;
    public override bool StateFreezesTime => true;
    public override bool CanBeResumed => false;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        // Becomes null if the hero comes from no state or from one of another kind.
        m_PreviousState = previousState as TillwickState;
        base.OnEnter(previousState);
        AnimationPlayer.PlayAnimation(EAT_OXYGEN, FacingDirection.Front);
    }

    public override void OnUpdate()
    {
        if (StateElapsedTime < BreathSeconds)
            return;

        // Idle covers three cases: nothing to return to, a state that forbids resuming, and a
        // change that the state machine turns down.
        if (m_PreviousState is not { CanBeResumed: true } || !StateMachine.ChangeState(m_PreviousState))
            ReturnToIdle();
    }
}
