namespace Tillwick.Toolkit.Events;

/// <summary>Raises one of two events, by a mode that can be switched, and then a third.</summary>
public sealed class BimodalEventInvoker : Component
{
    [Authored]
    private bool modeB;

    [Authored]
    private WiredEvent eventsModeA = new();

    [Authored]
    private WiredEvent eventsModeB = new();

    [Authored]
    private WiredEvent eventsAfterAny = new();

    public void SetModeA() => modeB = false;

    public void SetModeB() => modeB = true;

    public void InvokeEvents()
    {
        (modeB ? eventsModeB : eventsModeA).Invoke();
        eventsAfterAny.Invoke();
    }
}
