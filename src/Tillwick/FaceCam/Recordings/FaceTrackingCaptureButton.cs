/*
 * Turns one pointer's press into calls on the replayer: pressing notes the time, the per-frame
 * update starts recording once the hold is long enough, and release either ends the recording and
 * replays it or raises onTap.
 */
namespace Tillwick.FaceCam.Recordings;

/// <summary>
/// A plain hold-to-record button: held long enough it starts recording the face, and let go it replays what it
/// caught; a short press is a tap.
/// </summary>
public sealed class FaceTrackingCaptureButton : Component, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    public FaceTrackingReplayer? replayer;

    [Authored]
    public WiredEvent onCapture = new();

    [Authored]
    public WiredEvent onRecord = new();

    [Authored]
    public double holdMinTime = 1;

    [Authored]
    public WiredEvent onTap = new();

    [Authored]
    public WiredEvent onHold = new();

    private bool m_HoldFired;

    public double downTime { get; private set; }

    public bool pointerIsDown { get; private set; }

    public int holdPointerId { get; private set; }

    protected override void OnStart() => replayer ??= Stage.Find<FaceTrackingReplayer>();

    public void OnPointerDown(PointerEvent e)
    {
        // A second finger is ignored while the first is down, and the id check on release ignores
        // its lifting too.
        if (pointerIsDown)
            return;
        pointerIsDown = true;
        holdPointerId = e.PointerId;
        downTime = Time.Now;
        m_HoldFired = false;
    }

    protected override void OnUpdate()
    {
        if (!pointerIsDown || m_HoldFired || Time.Now - downTime < holdMinTime)
            return;
        // Limits a press to one start. The null passes no time-out callback, so maxRecordingTime
        // does not end this recording.
        m_HoldFired = true;
        replayer?.Record(null);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!pointerIsDown || e.PointerId != holdPointerId)
            return;
        pointerIsDown = false;
        // Uses the same limit as the update, so a hold that began recording is not also a tap:
        // with holdMinTime 1, release after 0.6 s taps and after 1.2 s stops.
        if (Time.Now - downTime >= holdMinTime)
            replayer?.StopRecordingAndReplay();
        else
            onTap.Invoke();
    }
}
