using System.Diagnostics.CodeAnalysis;

namespace Tillwick.Engine.Animation.States;

/// <summary>Where one animator is in one layer's states.</summary>
internal sealed partial class LayerPlayer
{
    // Transitions that take no time could go round for ever.
    private const int MaxInstantHops = 8;
    private const double BeforeStart = 1e-6;

    // Where a figure stands picks where a scattered loop starts, to a pixel of the source drawings.
    private const float ScatterSpotsPerUnit = 64f;
    private const double HashValues = 4294967296.0;

    private readonly Animator m_Animator;
    private readonly ParameterValues m_Values;
    private readonly int m_Index;

    // Normalised times: now, before the last advance, and up to which events have been sent.
    private double m_Time;
    private double m_EarlierTime;
    private double m_EventsSent;

    private bool m_WasShown;

    // The state in which no transition could be taken, and the version of the values it was found at.
    private StateNode? m_StuckIn;
    private int m_StuckAt;
    private StateNode? m_Fading;
    private double m_FadingTime;
    private float m_FadeLength;
    private float m_FadeLeft;

    // A quiet layer is left out of the animator's steps, and works out its time from the animator's clock when asked.
    private bool m_IsQuiet;
    private double m_QuietSince;
    private double m_QuietRate;

    public LayerPlayer(Animator animator, ParameterValues values, StateGraph graph, int index)
    {
        (m_Animator, m_Values, Graph, m_Index) = (animator, values, graph, index);
        Weight = graph.Layer.Weight;
        Restart();
    }

    public StateGraph Graph { get; }

    public StateNode State { get; private set; }

    public float Weight { get; set; }

    public AnimatorStateInfo Info
    {
        get
        {
            Wake();
            return InfoOf(State, m_Time);
        }
    }

    /// <summary>As <see cref="Info"/>, at a time kept outside.</summary>
    public AnimatorStateInfo InfoAt(double time) => InfoOf(State, time);

    [MemberNotNull(nameof(State))]
    public void Restart() => Play(Graph.Start, Graph.Start.Source.Scatters ? ScatteredStart() : 0, 0f);

    /// <summary>
    /// Where a scattered loop starts, from where the figure stands: figures side by side start far apart, and one on
    /// the same spot starts at the same point in every run, whatever else was made or loaded before it.
    /// </summary>
    private double ScatteredStart()
    {
        Vector3 spot = m_Animator.Transform.Position * ScatterSpotsPerUnit;
        return Noise.Hash((int)MathF.Round(spot.X), (int)MathF.Round(spot.Y)) / HashValues;
    }

    [MemberNotNull(nameof(State))]
    public void Play(StateNode state, double normalizedTime, float fade)
    {
        Wake();
        if (!m_MustEnter)
            m_LeftAt = m_Time;

        // A state that never came to be shown is nothing to blend from.
        (m_Fading, m_FadingTime) = (fade > 0f && m_WasShown ? State : null, m_Time);
        m_WasShown = false;
        m_FadeLength = m_FadeLeft = fade;
        State = state;
        m_Time = normalizedTime;
        m_EarlierTime = m_EventsSent = normalizedTime - BeforeStart;
        m_MustEnter = true;
    }

    /// <summary>
    /// One frame. At most one transition is taken, and before time passes, so every state is current for a frame and
    /// code that waits for a normalised time of 1 gets to see it.
    /// </summary>
    public void StepFrame(float seconds)
    {
        Wake();

        // A still state that nothing can leave, fade from or listen to only lets its time run on. Most layers of a
        // crowd's figures are in one, in most frames; once shown, such a layer falls quiet until something changes.
        if (!m_MustEnter && m_Fading is null && m_StuckIn == State && m_StuckAt == m_Values.Version && State.IsQuiet)
        {
            double rate = Rate(State.LeadingClip(m_Values));
            m_EarlierTime = m_Time;
            m_Time += seconds * rate;
            m_EventsSent = m_Time;
            m_FadeLeft -= Math.Abs(seconds);
            if (m_WasShown && m_Animator.Quieten(m_Index))
                (m_IsQuiet, m_QuietSince, m_QuietRate) = (true, m_Animator.QuietClock, rate);
            return;
        }

        NotifyChange();
        TryTransition();
        Advance(seconds);
        NotifyUpdate();
    }

    /// <summary>Any stretch of time at once, through as many transitions as it holds.</summary>
    public void StepAcross(float seconds)
    {
        Wake();
        NotifyChange();
        double left = seconds;
        for (int instantHops = 0; instantHops < MaxInstantHops; )
        {
            if (TryTransition())
            {
                instantHops++;
                continue;
            }

            double stretch = Math.Min(left, SecondsToNextExit());
            Advance(stretch);
            if (stretch <= 0)
                break;

            (left, instantHops) = (left - stretch, 0);
        }

        if (seconds == 0f)
            m_Fading = null;

        NotifyUpdate();
    }

    /// <summary>
    /// Whether the coming frames, until something changes, only let the time run on at a steady rate, mix one clip and
    /// send its events: no transition to look for, no fade and nobody to tell. The run is then kept outside, and handed
    /// back.
    /// </summary>
    public bool TryRunOn(out LayerRun run)
    {
        run = default;
        if (m_IsQuiet || m_MustEnter || m_Fading is not null || !m_WasShown)
            return false;
        if (m_StuckIn != State || m_StuckAt != m_Values.Version || State.IsStill)
            return false;
        if (State.Cases.Length != 1 || State.TimeParameter is not null || State.Source.Behaviours.Count > 0)
            return false;

        // The run sends the events after its last time, which must be where this layer's sending got to.
        AnimationClip clip = State.Cases[0].Clip;
        bool sends = Weight > 0f && clip.Events.Count > 0;
        if (sends && m_EventsSent != m_Time)
            return false;

        run = new LayerRun(clip, m_Time, m_EarlierTime, Rate(clip), Weight, Weight > 0f, Graph.Layer.IsAdditive, sends);
        return true;
    }

    /// <summary>Takes back the times of a run that was kept outside; every event up to them counts as sent.</summary>
    public void EndRun(in LayerRun run) =>
        (m_Time, m_EarlierTime, m_EventsSent) = (run.Time, run.EarlierTime, run.Time);

    /// <summary>Catches up with the time that passed while quiet, and takes part in the animator's steps again.</summary>
    public void Wake()
    {
        if (!m_IsQuiet)
            return;

        m_IsQuiet = false;
        m_Animator.Wake(m_Index);
        if (m_Animator.QuietClock == m_QuietSince)
            return;

        double start = m_Time;
        m_EarlierTime = start + (m_Animator.QuietClockBefore - m_QuietSince) * m_QuietRate;
        m_Time = m_EventsSent = start + (m_Animator.QuietClock - m_QuietSince) * m_QuietRate;
    }

    public void MixInto(Pose pose)
    {
        m_WasShown = true;
        if (Weight <= 0f || (m_Fading is null && State.IsStill))
            return;

        float fadingShare = m_Fading is null ? 0f : Ease.InOutSine.Apply(m_FadeLeft / m_FadeLength);
        if (m_Fading is not null)
            Mix(pose, m_Fading, m_FadingTime, Weight * fadingShare, leads: false);

        Mix(pose, State, m_Time, Weight * (1f - fadingShare), leads: Weight >= 0.5f);
        pose.EndLayer();
    }

    private void Mix(Pose pose, StateNode state, double time, float weight, bool leads)
    {
        if (state.TimeParameter is { } parameter)
            time = m_Values[parameter];

        (AnimationClip below, AnimationClip above, float share) = state.Choose(m_Values);
        bool isAdditive = Graph.Layer.IsAdditive;
        if (share < 1f)
            pose.Mix(below, time * below.Length, weight * (1f - share), leads && share <= 0.5f, isAdditive);
        if (share > 0f)
            pose.Mix(above, time * above.Length, weight * share, leads && share > 0.5f, isAdditive);
    }

    private double Rate(AnimationClip clip) =>
        State.Source.Speed * (State.SpeedParameter is { } parameter ? m_Values[parameter] : 1.0) / clip.Length;

    private void Advance(double seconds)
    {
        AnimationClip clip = State.LeadingClip(m_Values);
        m_EarlierTime = m_Time;
        m_Time += seconds * Rate(clip);
        if (Weight > 0f && clip.Events.Count > 0)
            clip.CollectEvents(m_EventsSent * clip.Length, m_Time * clip.Length, m_Animator.Events);

        m_EventsSent = m_Time;
        m_FadeLeft -= (float)Math.Abs(seconds);
        if (m_FadeLeft <= 0f)
            m_Fading = null;
    }

    private double SecondsToNextExit()
    {
        AnimationClip clip = State.LeadingClip(m_Values);
        double nearest = double.PositiveInfinity;
        foreach (Transition transition in State.Transitions)
        {
            if (transition.ExitTime is not { } exit || !transition.IsOpen(m_Values))
                continue;

            double next = exit > m_Time || !clip.Loops ? exit : exit + Math.Floor(m_Time - exit) + 1;
            if (next > m_Time)
                nearest = Math.Min(nearest, next - m_Time);
        }

        double rate = Rate(clip);
        return rate > 0 ? (nearest + BeforeStart) / rate : double.PositiveInfinity;
    }

    private bool TryTransition()
    {
        if (ChooseTransition() is not { } transition)
            return false;

        if (transition.IsByTrigger)
            m_Animator.Consume(this, transition.Requirements);

        Play(transition.Target, 0, transition.Target.Fade);
        NotifyChange();
        return true;
    }

    private Transition? ChooseTransition()
    {
        // Without exit times the choice rests on the state and the values alone, and most layers sit still for long.
        if (m_StuckIn == State && m_StuckAt == m_Values.Version)
            return null;

        // A state whose own "when" still holds is not restarted by it, and outranks those written after it.
        bool isKept = false;
        for (int i = 0; i < State.Transitions.Count; i++)
        {
            Transition transition = State.Transitions[i];
            if (!HasReached(transition.ExitTime) || !transition.IsOpen(m_Values))
                continue;
            if (transition.IsByTrigger ? m_Animator.HasConsumed(this, transition.Requirements) : IsOutranked(i))
                continue;

            return transition;
        }

        if (!State.WaitsOnTime)
            (m_StuckIn, m_StuckAt) = (State, m_Values.Version);

        return null;

        bool IsOutranked(int index) =>
            index < State.SharedTransitions && (isKept |= State.Transitions[index].Target == State);
    }

    // A loop offers its exit once in each lap; a held clip keeps offering it.
    private bool HasReached(float? exitTime) =>
        exitTime is not { } exit
        || m_Time >= exit
            && (!State.LeadingClip(m_Values).Loops || Math.Floor(m_Time - exit) > Math.Floor(m_EarlierTime - exit));

    private AnimatorStateInfo InfoOf(StateNode state, double time)
    {
        AnimationClip clip = state.LeadingClip(m_Values);
        return new AnimatorStateInfo(state.Name, state.Hash, state.Source.Tag, (float)time, clip.Length, clip.Loops);
    }
}
