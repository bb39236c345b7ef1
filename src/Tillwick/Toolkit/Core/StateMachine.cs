namespace Tillwick.Toolkit.Core;

/// <summary>A machine of plain states, which its owner ticks.</summary>
public class StateMachine
{
    public StateMachine(State enterState)
    {
        CurrentState = enterState;
        enterState.OnEnter(null);
    }

    /// <summary>Raised after a change, with the previous and the current state.</summary>
    public event Action<State?, State>? OnChangeState;

    public State? PreviousState { get; set; }

    public State CurrentState { get; set; }

    public virtual bool ChangeState(State? nextState)
    {
        if (!CurrentState.CanTransitionTo(nextState) || nextState == null)
        {
            EngineLog.Warning($"Cannot change state to {nextState}");
            return false;
        }

        // Each hook may change the state again, so the properties are read afresh after it.
        (PreviousState, CurrentState) = (CurrentState, nextState);
        PreviousState.OnExit(nextState);
        CurrentState.OnEnter(PreviousState);
        OnChangeState?.Invoke(PreviousState, CurrentState);
        return true;
    }

    public void FixedUpdateState() => CurrentState.OnFixedUpdate();

    public void UpdateState() => CurrentState.OnUpdate();

    public void LateUpdateState() => CurrentState.OnLateUpdate();
}
