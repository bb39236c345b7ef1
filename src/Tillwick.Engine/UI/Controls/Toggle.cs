namespace Tillwick.Engine.UI.Controls;

/// <summary>A control that is on or off, alone or as one choice of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Authored]
    private ToggleGroup? m_Group;

    private bool m_IsOn;

    /// <summary>Setting another value raises <see cref="Changed"/> at once.</summary>
    [Authored]
    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    /// <summary>Fades in while the toggle is on.</summary>
    [Authored]
    public Graphic? Mark { get; set; }

    [Authored]
    public WiredEvent<bool> Changed { get; private set; } = new();

    public ToggleGroup? Group
    {
        get => m_Group.OrNull;
        set
        {
            Group?.Leave(this);
            m_Group = value;
            if (IsRunning)
                Group?.Join(this);
        }
    }

    /// <summary>
    /// Whether a click or a submit switches it. Off for a toggle that another control on its object switches, as
    /// one that must be on from the press, before any click.
    /// </summary>
    [Authored]
    public bool SwitchesOnClick { get; set; } = true;

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.IsPrimary && IsUsable && SwitchesOnClick)
            IsOn = !IsOn;
    }

    public virtual void OnSubmit(UIEvent e)
    {
        if (IsUsable && SwitchesOnClick)
            IsOn = !IsOn;
        FlashPressed();
    }

    internal void Set(bool isOn, bool notify)
    {
        if (isOn == m_IsOn)
            return;

        var group = IsRunning ? Group : null;
        if (!isOn && group is { IsRunning: true, AllowSwitchOff: false } && !group.IsAnotherOn(this))
            return;

        m_IsOn = isOn;
        if (isOn)
            group?.SwitchOthersOff(this, notify);
        if (IsRunning)
            Mark?.CrossFadeAlpha(isOn ? 1f : 0f, FadeDuration);
        if (notify && IsInScene)
            Changed.Invoke(isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Join(this);
        Mark?.CrossFadeAlpha(m_IsOn ? 1f : 0f, 0f);
    }

    protected override void OnDisable()
    {
        Group?.Leave(this);
        base.OnDisable();
    }
}
