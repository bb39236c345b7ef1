using System.Globalization;

namespace Tillwick.Toolkit.Badges;

/// <summary>
/// One entry of a navigation bar: it shows a normal, pressed and clicked look, runs its action at most once a cooldown,
/// and carries a badge with the number of new things behind it.
/// </summary>
public sealed class UISidebarButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Authored]
    public Animator? animator;

    /// <summary>The badge's number.</summary>
    [Authored]
    public IText? notificationCounter;

    /// <summary>Shown while there is something new, for an entry whose look has no animator to show it.</summary>
    [Authored]
    public SceneObject? badge;

    [Authored]
    public string normalTriggerParam = "Normal";

    [Authored]
    public string pressedTriggerParam = "Pressed";

    [Authored]
    public string clickedTriggerParam = "Click";

    [Authored]
    public string selectedBoolParam = "Selected";

    [Authored]
    public string notificationBoolParam = "Notification";

    /// <summary>Seconds of real time between two actions, so that a flurry of taps runs one.</summary>
    [Authored]
    public float interactableCooldown = 1f;

    [Authored]
    public int maxNotificationCount = 99;

    [Authored]
    public WiredEvent onClick = new();

    private readonly Core.Timer cooldown = new();
    private int _notificationCount;
    private bool isPressed;
    private bool isPointerClick;
    private SidebarButtonState buttonState;

    public int Count => _notificationCount;

    public SidebarButtonState ButtonState => buttonState;

    public bool IsSelected { get; private set; }

    protected override void OnEnable()
    {
        isPressed = isPointerClick = false;
        buttonState = SidebarButtonState.None;
        SetNotification(_notificationCount > 0);
    }

    public void OnPointerDown(PointerEvent e)
    {
        isPressed = true;
        isPointerClick = false;
        UpdateLook();
    }

    public void OnPointerUp(PointerEvent e)
    {
        isPressed = false;
        if (!e.CanClick)
            UpdateLook();
    }

    public void OnPointerClick(PointerEvent e) =>
        TriggerOnClick(animation: true, callback: true, ignoreCooldown: false);

    public void SetNotification(bool on)
    {
        if (animator is not null && notificationBoolParam != "")
            animator.SetBool(notificationBoolParam, on);
        badge?.SetActive(on);
    }

    public void SetNotificationCount(int count)
    {
        _notificationCount = count;
        SetNotification(count > 0);
        if (notificationCounter is not null)
            notificationCounter.Text = Math.Min(count, maxNotificationCount).ToString(CultureInfo.InvariantCulture);
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (animator is not null && selectedBoolParam != "")
            animator.SetBool(selectedBoolParam, selected);
        if (notificationCounter is not null)
            notificationCounter.Enabled = selected;
    }

    /// <summary>Shows the click look and runs the action, each when asked; a cooldown that runs holds the action back.</summary>
    public void TriggerOnClick(bool animation, bool callback, bool ignoreCooldown)
    {
        if (animation)
        {
            isPointerClick = true;
            UpdateLook();
        }
        if (ignoreCooldown || cooldown.IsComplete())
        {
            if (callback)
                onClick.Invoke();
        }
        cooldown.SetStart(interactableCooldown);
    }

    public void ForceNormalState()
    {
        isPressed = isPointerClick = false;
        UpdateLook();
    }

    private void UpdateLook()
    {
        var look =
            isPointerClick ? SidebarButtonState.Clicked
            : isPressed ? SidebarButtonState.Pressed
            : SidebarButtonState.Normal;
        if (look == buttonState)
            return;

        buttonState = look;
        if (animator is null)
            return;

        animator.ResetTrigger(pressedTriggerParam);
        animator.ResetTrigger(clickedTriggerParam);
        animator.ResetTrigger(normalTriggerParam);
        animator.SetTrigger(
            look switch
            {
                SidebarButtonState.Clicked => clickedTriggerParam,
                SidebarButtonState.Pressed => pressedTriggerParam,
                _ => normalTriggerParam,
            }
        );
    }
}
