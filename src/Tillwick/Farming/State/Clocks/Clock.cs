using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.State.Clocks;

/// <summary>Game time that runs on real time, so that only pausing it, and not the timescale, holds it up.</summary>
public sealed class Clock(string name, float timeScale = 1f) : IGameClock
{
    /// <summary>The most real time that one step counts: a hitch is not made up for.</summary>
    public const float MaxDeltaTime = 0.1f;

    private readonly List<ClockRoutine> m_Routines = [];
    private float m_LastStepTime = Time.UnscaledNow;
    private float m_Elapsed;

    public event Action? OnClockPaused;
    public event Action? OnClockResumed;
    public event Action? OnClockReset;

    public string Name => name;
    public bool IsPaused { get; private set; }
    public float TimeScale => IsPaused ? 0f : timeScale;

    /// <summary>The length of the last step; 0 while paused.</summary>
    public float DeltaTime { get; private set; }

    float IGameClock.deltaTime => DeltaTime;

    public float GetTotalElapsedTime() => m_Elapsed;

    public void Update()
    {
        if (IsPaused)
            return;

        DeltaTime = Math.Clamp(Time.UnscaledNow - m_LastStepTime, 0f, MaxDeltaTime) * timeScale;
        m_LastStepTime = Time.UnscaledNow;
        m_Elapsed += DeltaTime;

        // Routines added on the way wait for the next step.
        for (int i = 0, count = m_Routines.Count; i < count; i++)
            m_Routines[i].Step(DeltaTime);
        m_Routines.RemoveAll(static routine => routine.IsCompleted);
    }

    /// <summary>A flag, not a count: one resume undoes any number of pauses.</summary>
    public void Pause()
    {
        if (IsPaused)
            return;

        IsPaused = true;
        DeltaTime = 0f;
        OnClockPaused?.Invoke();
    }

    public void Resume()
    {
        if (!IsPaused)
            return;

        IsPaused = false;
        m_LastStepTime = Time.UnscaledNow;
        OnClockResumed?.Invoke();
    }

    public void Reset()
    {
        m_LastStepTime = Time.UnscaledNow;
        m_Elapsed = 0f;
        OnClockReset?.Invoke();
    }

    /// <summary>Runs a routine up to its first wait, and from then on by this clock.</summary>
    public Guid AddRoutine(IEnumerator<IClockYieldInstruction> steps)
    {
        var routine = new ClockRoutine(steps);
        m_Routines.Add(routine);
        return routine.ID;
    }

    public void CancelRoutine(Guid id) => m_Routines.Find(routine => routine.ID == id)?.Cancel();

    public void CancelAllRoutines() => m_Routines.ForEach(static routine => routine.Cancel());
}
