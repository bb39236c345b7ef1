using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater's states. It refuses quietly, and lets a beaten eater do nothing but die.</summary>
public sealed class FarmingCropEaterStateMachine(FarmingCropEater owner) : StateMachine(owner.IdleState)
{
    public bool CanTransitionTo(Toolkit.Core.State? state) =>
        CurrentState.CanTransitionTo(state) && (!owner.IsDying || state is CropEaterState { IsPartOfDying: true });

    // Whatever disturbs a burrowed eater only brings it up.
    public override bool ChangeState(Toolkit.Core.State? nextState) =>
        CanTransitionTo(nextState) && base.ChangeState(owner.IsBurrowed ? owner.IdleState : nextState);
}
