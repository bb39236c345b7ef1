namespace Tillwick.Engine.Loop;

/// <summary>A sequence of steps that a component runs across frames.</summary>
public sealed class Routine
{
    // A loop of waits that are all over at once gives way to the next frame instead of freezing the game.
    private const int MaxStepsAtOnce = 10_000;

    private static readonly List<Routine> s_Running = [];
    private static long s_Round;

    // The moments of their own (the end of a frame, a physics step) that a routine has begun to wait for since the last
    // pass for that moment. A pass that finds none is not made: the running routines are not looked through for nothing.
    private static int s_AwaitedMoments;

    private readonly Component m_Owner;
    private IEnumerator<Wait> m_Steps;
    private Stack<IEnumerator<Wait>>? m_Callers;
    private Routine? m_Waiter;
    private Wait m_Wait;
    private double m_Due;
    private int m_WaitFrame;
    private long m_WaitRound;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        m_Owner = owner;
        m_Steps = steps;
    }

    public bool IsRunning { get; private set; }

    /// <summary>Ends the routine, and one of the same component that it waits for. Harmless when it is over.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        m_Owner.Forget(this);
        if (m_Wait.Subject is Routine awaited && awaited.m_Owner == m_Owner)
            awaited.Stop();
    }

    /// <summary>Resumes what waits for this moment; <see cref="WaitKind.NextFrame"/> stands for all ordinary waits.</summary>
    internal static void ResumeAll(WaitKind moment)
    {
        s_Round++;
        if (moment != WaitKind.NextFrame && !TakeAwaited(moment))
            return;

        for (int i = 0, count = s_Running.Count; i < count; i++)
        {
            if (s_Running[i] is { IsRunning: true } routine && routine.WaitsFor(moment))
                routine.Resume();
        }

        s_Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal void Start()
    {
        IsRunning = true;
        s_Running.Add(this);
        Resume();
    }

    /// <summary>
    /// Whether a routine may wait for the moment. Each routine that waits for it from before this pass is resumed in the
    /// pass and moves on, so that any that waits for it afterwards has begun to anew, and said so.
    /// </summary>
    private static bool TakeAwaited(WaitKind moment)
    {
        int bit = 1 << (int)moment;
        bool isAwaited = (s_AwaitedMoments & bit) != 0;
        s_AwaitedMoments &= ~bit;
        return isAwaited;
    }

    private bool WaitsFor(WaitKind moment) =>
        m_Wait.Kind is WaitKind.EndOfFrame or WaitKind.PhysicsStep
            ? m_Wait.Kind == moment && m_WaitRound < s_Round
            : moment == WaitKind.NextFrame && m_WaitFrame < Time.Frame;

    private bool WaitIsOver() =>
        m_Wait.Kind switch
        {
            WaitKind.Seconds or WaitKind.RealSeconds => Time.Precise(m_Wait.Kind == WaitKind.RealSeconds) >= m_Due,
            WaitKind.Until => ((Func<bool>)m_Wait.Subject!)(),
            WaitKind.While => !((Func<bool>)m_Wait.Subject!)(),
            WaitKind.Routine => !((Routine)m_Wait.Subject!).IsRunning,
            WaitKind.Operation => ((Operation)m_Wait.Subject!).IsDone,
            _ => true,
        };

    private void Resume()
    {
        try
        {
            if (WaitIsOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, m_Owner);
            Stop();
        }
    }

    private void RunToNextWait()
    {
        for (int i = 0; i < MaxStepsAtOnce && IsRunning; i++)
        {
            m_Wait = default;
            if (m_Steps.MoveNext())
            {
                if (BeginWait(m_Steps.Current))
                    return;
            }
            else if (m_Callers is { Count: > 0 })
            {
                m_Steps = m_Callers.Pop();
            }
            else
            {
                Finish();
            }
        }
    }

    /// <summary>False when the routine can go straight on.</summary>
    private bool BeginWait(Wait wait)
    {
        (m_Wait, m_WaitFrame, m_WaitRound) = (wait, Time.Frame, s_Round);
        if (wait.Kind is WaitKind.EndOfFrame or WaitKind.PhysicsStep)
            s_AwaitedMoments |= 1 << (int)wait.Kind;
        m_Due = Time.Precise(wait.Kind == WaitKind.RealSeconds) + wait.Duration;
        if (wait.Kind == WaitKind.Nested)
        {
            (m_Callers ??= []).Push(m_Steps);
            m_Steps = (IEnumerator<Wait>)wait.Subject!;
        }
        else if (wait.Subject is Routine awaited)
        {
            awaited.m_Waiter = this;
        }

        return wait.Subject is null || !WaitIsOver();
    }

    private void Finish()
    {
        Stop();
        if (m_Waiter is { IsRunning: true } waiter && waiter.m_Wait.Subject == this)
            waiter.Resume();
    }
}
