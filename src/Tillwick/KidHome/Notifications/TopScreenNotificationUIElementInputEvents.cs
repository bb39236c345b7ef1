using Tillwick.Toolkit.Dragging;

namespace Tillwick.KidHome.Notifications;

/// <summary>
/// Tells a touch on the banner apart: a quick tap is a click, a push upwards sends it away, and anything else is a
/// plain release. A quick upward swipe is heard by the drag detector beneath as it happens, before the release.
/// </summary>
public sealed class TopScreenNotificationUIElementInputEvents
    : VerticalDragDetector,
        IPointerDownHandler,
        IPointerUpHandler
{
    [Authored]
    public WiredEvent clickEvent = new();

    [Authored]
    public WiredEvent pointerUpEvent = new();

    [Authored]
    public WiredEvent pointerDownEvent = new();

    [Authored]
    private float maxAllowedXDrag = 35f;

    [Authored]
    private float clickTime = 0.2f;

    private Vector2 pointerDownPosition;
    private Vector2 pointerUpPosition;
    private float pointerDownTime;

    public void OnPointerDown(PointerEvent e)
    {
        pointerDownPosition = e.Position;
        pointerDownTime = Time.UnscaledNow;
        pointerDownEvent.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        pointerUpPosition = e.Position;
        var held = Time.UnscaledNow - pointerDownTime;
        var kind = Classify(pointerDownPosition, pointerUpPosition, held, maxAllowedXDrag, clickTime);
        (pointerDownPosition, pointerUpPosition) = (Vector2.Zero, Vector2.Zero);
        (
            kind switch
            {
                Release.UpDrag => upDragEvent,
                Release.Click => clickEvent,
                _ => pointerUpEvent,
            }
        ).Invoke();
    }

    /// <summary>What a release means, from where the press and the release were (y up) and how long the touch took.</summary>
    public static Release Classify(Vector2 down, Vector2 up, float seconds, float maxAllowedXDrag, float clickTime) =>
        up.Y > down.Y ? Release.UpDrag
        : MathF.Abs(up.X - down.X) > maxAllowedXDrag ? Release.Plain
        : seconds < clickTime ? Release.Click
        : Release.Plain;

    /// <summary>The three readings of a release.</summary>
    public enum Release
    {
        Plain,
        Click,
        UpDrag,
    }
}
