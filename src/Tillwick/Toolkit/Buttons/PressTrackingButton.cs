namespace Tillwick.Toolkit.Buttons;

/// <summary>A button that follows one press in and out of its area; it keeps drags from a scroll view around it.</summary>
public abstract class PressTrackingButton
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IDragHandler
{
    [Authored]
    public WiredEvent buttonAction = new();

    [Authored]
    public float buttonPressedDelay = 0.5f;

    [Authored]
    private Animator? animator;

    protected Animator? Look => animator ??= Get<Animator>();

    protected bool pressStartedInButton { get; private set; }

    /// <summary>Whether the press is over the button now.</summary>
    protected bool pressed { get; private set; }

    protected virtual bool AcceptsPresses => true;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!AcceptsPresses)
            return;

        Look?.ResetTrigger("Cancel");
        pressStartedInButton = true;
        Cross(inside: true);
    }

    public void OnPointerEnter(PointerEvent e) => Cross(inside: true);

    public void OnPointerExit(PointerEvent e) => Cross(inside: false);

    public void OnPointerUp(PointerEvent e)
    {
        if (pressStartedInButton)
            OnRelease();
    }

    public void OnDrag(PointerEvent e) { }

    protected override void OnDisable() => pressStartedInButton = pressed = false;

    /// <summary>The pointer was let go, inside or outside; this must end the press.</summary>
    protected abstract void OnRelease();

    protected abstract void OnCrossed(bool inside);

    protected void EndPress(string trigger)
    {
        pressStartedInButton = pressed = false;
        Look?.SetBool("Pressed", false);
        Look?.SetTrigger(trigger);
    }

    private void Cross(bool inside)
    {
        if (!pressStartedInButton)
            return;

        pressed = inside;
        Look?.SetBool("Pressed", inside);
        if (!inside)
            Look?.SetTrigger("Cancel");
        OnCrossed(inside);
    }
}
