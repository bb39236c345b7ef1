using Tillwick.Farming.World.Cells;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Hero.States.Machine;

/// <summary>The hero's state machine, which refuses quietly and remembers the last state that Action started.</summary>
public sealed class TillwickStateMachine(TillwickState enterState) : StateMachine(enterState)
{
    /// <summary>Raised after a change, with the previous and the current state.</summary>
    public new event Action<TillwickState, TillwickState>? OnChangeState;

    public new TillwickState CurrentState => (TillwickState)base.CurrentState;
    public new TillwickState? PreviousState => (TillwickState?)base.PreviousState;

    /// <summary>What a held Action button chains on from.</summary>
    public TillwickState? LastActionState { get; set; }

    public bool CanTransitionTo(Toolkit.Core.State? state) => CurrentState.CanTransitionTo(state);

    public override bool ChangeState(Toolkit.Core.State? nextState)
    {
        if (nextState is not TillwickState next || !CanTransitionTo(next))
            return false;

        var previous = CurrentState;
        base.PreviousState = previous;
        base.CurrentState = next;
        previous.OnExit(next);
        next.OnEnter(previous);

        // Entering may already have led on to another state, and it is that one that listeners must hear of last.
        OnChangeState?.Invoke(PreviousState!, CurrentState);
        return true;
    }

    public bool ChangeState(TillwickState next, FarmingWorldCell? targetCell)
    {
        next.TargetCell = targetCell;
        return ChangeState(next);
    }

    public bool ChangeActionState(TillwickState next)
    {
        LastActionState = next;
        return ChangeState(next);
    }

    public void OnCellTapped(FarmingWorldCell? cell) => CurrentState.OnCellTapped(cell);
}
