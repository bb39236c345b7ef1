using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;

namespace Tillwick.Farming.Hero.States.Machine;

/// <summary>Base of the states that act on a neighbouring cell: closed to an exhausted or flying hero, and slow for a tired one.</summary>
public abstract class TillwickWorkState(TillwickCharacterController controller) : TillwickState(controller)
{
    public override int MinPathfindingCost => 1;

    /// <summary>The share of his usual pace at which a tired hero does this work.</summary>
    protected virtual float TiredFactor => 1f;

    /// <summary>The pace on entry. It holds to the end, so that the action stays in step with its animation.</summary>
    protected float Pace { get; private set; } = 1f;

    public override bool CanBeTransitionedTo() =>
        !GameState.IsStaminaDepleted
        && Controller.CurrentState is not TillwickFlyingState
        && base.CanBeTransitionedTo();

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Pace = Controller.IsTired ? TiredFactor : 1f;
        AnimationPlayer.SetAnimatorSpeed(Pace);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        AnimationPlayer.SetAnimatorSpeed(1f);
    }

    /// <summary>Whether the action is still to come and its delay, stretched by tiredness, is over.</summary>
    protected bool IsActionDue(float delay) => !IsActionDone && StateElapsedTime > delay / Pace;
}
