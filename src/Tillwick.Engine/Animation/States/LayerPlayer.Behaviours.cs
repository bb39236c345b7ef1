/*
 * Sends enter, update and exit calls to the behaviours of a layer's states. Play only marks an
 * entry as pending; NotifyChange then tells the state last entered that it was left, and the
 * current one that it was entered. NotifyUpdate closes a full step.
 */
namespace Tillwick.Engine.Animation.States;

/// <summary>Tells the state behaviours of a layer what happens.</summary>
internal sealed partial class LayerPlayer
{
    private Dictionary<AnimatorState, StateBehaviour[]>? m_Behaviours;
    private StateNode? m_Entered;
    /// <summary>
    /// Play sets this only while no entry is pending, so later plays don't overwrite the time at
    /// which the entered state was left.
    /// </summary>
    private double m_LeftAt;
    private bool m_MustEnter;

    private enum Notice
    {
        Enter,
        Update,
        Exit,
    }

    public IEnumerable<StateBehaviour> AllBehaviours => Graph.Layer.States.Values.SelectMany(BehavioursOf);

    // A state that is played and replaced between two steps is never entered.
    private void NotifyChange()
    {
        // A state played from OnEnter sets m_MustEnter again and costs another hop; after eight,
        // the entry waits for the next step.
        for (int hops = 0; m_MustEnter && hops < MaxInstantHops; hops++)
        {
            if (m_Entered is { } left)
            {
                m_Entered = null;
                Notify(Notice.Exit, left, m_LeftAt);
            }

            (m_Entered, m_MustEnter) = (State, false);
            Notify(Notice.Enter, State, m_Time);
        }
    }

    private void NotifyUpdate()
    {
        Notify(Notice.Update, State, m_Time);
        NotifyChange();
    }

    private void Notify(Notice notice, StateNode state, double time)
    {
        foreach (StateBehaviour behaviour in BehavioursOf(state.Source))
        {
            // Caught for each behaviour, so one that throws doesn't keep the rest from being told.
            try
            {
                AnimatorStateInfo info = InfoOf(state, time);
                if (notice == Notice.Enter)
                    behaviour.OnEnter(m_Animator, info, m_Index);
                else if (notice == Notice.Update)
                    behaviour.OnUpdate(m_Animator, info, m_Index);
                else
                    behaviour.OnExit(m_Animator, info, m_Index);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, m_Animator);
            }
        }
    }

    private StateBehaviour[] BehavioursOf(AnimatorState state)
    {
        if (state.Behaviours.Count == 0)
            return [];

        m_Behaviours ??= [];
        // Keyed by the source state, so its variants share one set of copies within this player.
        if (!m_Behaviours.TryGetValue(state, out StateBehaviour[]? copies))
            m_Behaviours[state] = copies = [.. state.Behaviours.Select(behaviour => behaviour.Copy())];

        return copies;
    }
}
