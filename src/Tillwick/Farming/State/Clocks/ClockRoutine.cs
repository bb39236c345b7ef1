/*
 * Walks an enumerator of waits: the constructor runs to the first one, then each Step either
 * passes time to the current wait or, once that is over, runs on to the next.
 */
namespace Tillwick.Farming.State.Clocks;

/// <summary>A routine that a <see cref="Clock"/> steps.</summary>
internal sealed class ClockRoutine
{
    private readonly IEnumerator<IClockYieldInstruction> m_Steps;

    public ClockRoutine(IEnumerator<IClockYieldInstruction> steps)
    {
        m_Steps = steps;
        RunOn();
    }

    public Guid ID { get; } = Guid.NewGuid();
    public bool IsCompleted { get; private set; }

    /// <summary>
    /// Only sets the flag; the clock drops the routine at the end of its next update.
    /// </summary>
    public void Cancel() => IsCompleted = true;

    public void Step(float deltaTime)
    {
        if (IsCompleted)
            return;

        if (m_Steps.Current.KeepWaiting)
            m_Steps.Current.Update(deltaTime);
        else
            RunOn();
    }

    private void RunOn()
    {
        try
        {
            if (!m_Steps.MoveNext())
                IsCompleted = true;
        }
        catch (Exception exception)
        {
            // A routine that throws ends alone, and the clock goes on to step the others.
            IsCompleted = true;
            EngineLog.Exception(exception);
        }
    }
}
