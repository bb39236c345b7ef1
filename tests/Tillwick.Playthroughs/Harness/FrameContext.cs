using System.Collections.Concurrent;

namespace Tillwick.Playthroughs.Harness;

/// <summary>Runs a scenario on the game's own thread, between frames.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly BlockingCollection<Action> m_Posted = [];
    private TaskCompletionSource? m_NextFrame;

    public Task NextFrame => (m_NextFrame ??= new TaskCompletionSource()).Task;

    public override void Post(SendOrPostCallback callback, object? state) => m_Posted.Add(() => callback(state));

    /// <summary>The game only steps while the scenario waits for it, so any other wait costs no game time.</summary>
    public void Run(Func<Task> scenario, Action step)
    {
        var task = Task.CompletedTask;
        Enter(() => task = scenario());
        while (!task.IsCompleted)
        {
            if (m_Posted.Count > 0 || m_NextFrame is not { } frame)
            {
                Enter(m_Posted.Take());
                continue;
            }

            m_NextFrame = null;
            step();
            Enter(frame.SetResult);
        }
        task.GetAwaiter().GetResult();
    }

    private void Enter(Action work)
    {
        var outer = Current;
        SetSynchronizationContext(this);
        try
        {
            work();
        }
        finally
        {
            SetSynchronizationContext(outer);
        }
    }
}
