/*
 * Holds what one state does and where gestures lead from it. KidSideController runs the enter or
 * exit action first and then CallStateEvent, which invokes the scene-wired event and after it the
 * listeners in the order they were added. Transitions are looked up by gesture through
 * GetNextState, and the controller makes the actual change.
 */
namespace Tillwick.KidHome.Controller;

/// <summary>One named state of the home, with its callbacks, its scene-wired events, its transitions and its camera.</summary>
public sealed class KidSideState
{
    public string name = "";

    public WiredEvent OnEnterEvent = new();

    public WiredEvent OnExitEvent = new();

    public VirtualCamera? targetCamera;

    /// <summary>Code run on entering, before the scene-wired events; extended by combining.</summary>
    public Action OnEnterAction = static () => { };

    public Action OnExitAction = static () => { };
    private readonly Dictionary<KidSideInput, KidSideState> transitions = [];
    private readonly List<IStateEventHandler> listenerRules = [];

    public bool HasCloseButtonCallback
    {
        get
        {
            // One listener that answers true is enough for the controller to hand over the close
            // press; CallStateEvent then tells all the listeners, including those that answered
            // false.
            foreach (var listener in listenerRules)
                if (listener.HasCloseButtonCallback)
                    return true;
            return false;
        }
    }

    /// <summary>Adds code to run on entering, before the scene-wired events.</summary>
    public void AddEnterAction(Action action) => OnEnterAction += action;

    public void AddExitAction(Action action) => OnExitAction += action;

    public void RunEnterAction() => OnEnterAction();

    public void RunExitAction() => OnExitAction();

    /// <summary>
    /// Keyed by the name field, so a second state with the same name would replace the first in the
    /// map.
    /// </summary>
    public void RegisterState(Dictionary<string, KidSideState> map) => map[name] = this;

    public KidSideState AddTransition(KidSideInput input, KidSideState next)
    {
        // A second transition for the same gesture replaces the first; returning the state lets
        // calls be chained.
        transitions[input] = next;
        return this;
    }

    /// <summary>
    /// Null when the gesture leads nowhere from here, which PerformInput takes as nothing to do.
    /// </summary>
    public KidSideState? GetNextState(KidSideInput input) => transitions.GetValueOrDefault(input);

    public void AddListener(IStateEventHandler listener)
    {
        // A listener added twice is still called once for each event.
        if (!listenerRules.Contains(listener))
            listenerRules.Add(listener);
    }

    public void RemoveListener(IStateEventHandler listener) => listenerRules.Remove(listener);

    public void CallStateEvent(StateEventType type)
    {
        switch (type)
        {
            case StateEventType.Enter:
                OnEnterEvent.Invoke();
                // Loops by index because a listener may add another while being called: the count
                // is read again at each step, whereas a foreach would throw when the list changes.
                for (int i = 0; i < listenerRules.Count; i++)
                    listenerRules[i].OnStateEnter();
                break;
            case StateEventType.Exit:
                OnExitEvent.Invoke();
                for (int i = 0; i < listenerRules.Count; i++)
                    listenerRules[i].OnStateExit();
                break;
            case StateEventType.CloseButton:
                // Closing has no scene-wired event, so the listeners alone hear it.
                for (int i = 0; i < listenerRules.Count; i++)
                    listenerRules[i].OnCloseButton();
                break;
        }
    }
}
