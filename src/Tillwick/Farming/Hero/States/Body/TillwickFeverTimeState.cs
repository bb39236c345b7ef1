/*
 * Starts the fever animation on entry and then watches the animator: once its current state is a
 * different one, the hero returns to idle. Until then the overrides shut out input and stop the
 * gameplay clock.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Body;

/// <summary>The game holds still while the hero works himself up into a fever.</summary>
public sealed class TillwickFeverTimeState(TillwickCharacterController controller) : TillwickState(controller)
{
    /// <summary>
    /// Has to match the animator state that FEVERTIME_IN plays, or OnUpdate would send the hero to
    /// idle too early.
    /// </summary>
    private static readonly int InAnimation = Animator.Hash("QVM_FeverIn");

    public override bool AllowsAnyInput => false;
    public override bool AllowsDraggingInput => false;
    public override bool AllowsHoe => false;
    public override bool StateFreezesTime => true;
    public override bool StatePausesGameplayClockTime => true;
    public override bool CanBeResumed => false;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        CameraControls.ChangeToFollowState();
        Play(FEVERTIME_IN);
    }

    public override void OnUpdate()
    {
        if (AnimationPlayer.GetCurrentStateHash() != InAnimation)
            ReturnToIdle();
    }
}
