/*
 * Keeps the times of recent taps in a queue, oldest first, which HandleTap trims to the time
 * window, extends with the new tap and compares with the needed count.
 */
namespace Tillwick.Experiences.Dinosaurs;

/// <summary>Counts taps: each raises <see cref="onTap"/>, and enough of them close together raise <see cref="onNag"/>.</summary>
public sealed class TapNaggable : Component, IPointerDownHandler
{
    [Authored]
    public int amountOfTaps = 2;

    [Authored]
    public float timeWindow = 2f;

    [Authored]
    public bool receivingTaps = true;

    [Authored]
    public WiredEvent onNag = new();

    [Authored]
    public WiredEvent onTap = new();

    public readonly Queue<float> tapQueue = new();

    public void OnPointerDown(PointerEvent e) => HandleTap();

    public void HandleTap() => HandleTap(Time.Now);

    public void HandleTap(float now)
    {
        if (!receivingTaps)
            return;
        // With a window of 2, taps at 0 and 1.9 count together, but at 2 the first is dropped.
        while (tapQueue.TryPeek(out float oldest) && now - oldest >= timeWindow)
            tapQueue.Dequeue();
        tapQueue.Enqueue(now);
        onTap.Invoke();
        if (tapQueue.Count >= amountOfTaps)
        {
            // Emptied before the event, so the next tap starts a new count.
            tapQueue.Clear();
            onNag.Invoke();
        }
    }

    public void SetReceivingTaps(bool receiving) => receivingTaps = receiving;
}
