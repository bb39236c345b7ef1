namespace Tillwick.Bricks.Input;

/// <summary>
/// Something of the toy a finger can touch. Its pointer events go to the toy's input handler, which may give the
/// touch to a better receiver near the finger and then calls back here: press, hold, drag, tap, release and enter.
/// </summary>
public class BrickInputReceiver
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IDragHandler,
        IBeginDragHandler,
        IPointerEnterHandler
{
    /// <summary>Where several receivers lie under a finger, the highest takes the touch.</summary>
    [Authored]
    public int Priority;

    public Action<BrickTouch>? OnPress;
    public Action<BrickTouch>? OnRelease;
    public Action<BrickTouch>? OnHold;
    public Action<BrickTouch>? OnDrag;
    public Action<BrickTouch>? OnTap;
    public Action<BrickTouch>? OnEnter;

    public readonly List<BrickTouch> ReceivedTouches = [];

    public void OnPointerDown(PointerEvent e) => BrickInputHandler.GetInstance()?.OnPointerDown(e, this);

    public void OnPointerUp(PointerEvent e) => BrickInputHandler.GetInstance()?.OnPointerUp(e);

    void IDragHandler.OnDrag(PointerEvent e) => BrickInputHandler.GetInstance()?.OnDrag(e);

    public void OnBeginDrag(PointerEvent e) => BrickInputHandler.GetInstance()?.OnBeginDrag(e);

    public void OnPointerEnter(PointerEvent e) => BrickInputHandler.GetInstance()?.OnEnter(e, this);
}
