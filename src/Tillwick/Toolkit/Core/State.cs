namespace Tillwick.Toolkit.Core;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public class State
{
    private readonly List<State> transitions = [];

    /// <summary>Limits the states that may follow this one; with none listed, any may.</summary>
    public void SetTransitions(IEnumerable<State> availableTransitions)
    {
        transitions.Clear();
        transitions.AddRange(availableTransitions);
    }

    public virtual void OnEnter(State? previousState) { }

    public virtual void OnExit(State? nextState) { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual bool CanTransitionTo(State? state) =>
        state != null && (transitions.Count == 0 || transitions.Contains(state)) && state.CanBeTransitionedTo();

    public virtual bool CanBeTransitionedTo() => true;
}
