using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.State.Player;

/// <summary>Switches between play and cutscenes. It never refuses, not even the state it is already in.</summary>
public sealed class GameplayStateMachine(GameplayState enterState) : StateMachine(enterState)
{
    public new event Action<GameplayState, GameplayState>? OnChangeState;

    public override bool ChangeState(Toolkit.Core.State? nextState)
    {
        if (nextState is not GameplayState next)
            return false;

        var previous = (GameplayState)CurrentState;
        (PreviousState, CurrentState) = (previous, next);
        previous.OnExit(next);
        next.OnEnter(previous);
        OnChangeState?.Invoke(previous, next);
        return true;
    }
}
