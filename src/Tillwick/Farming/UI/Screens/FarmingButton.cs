namespace Tillwick.Farming.UI.Screens;

/// <summary>The farm's button: it has sounds, a greyed-out look and an optional delay, and can lock its screen while it acts.</summary>
public class FarmingButton : Button, IFarmingScreenChoiceLockHandler
{
    [Authored]
    private ScreenChoiceLockMode m_ChoiceLockMode = ScreenChoiceLockMode.LockOnBeginClick;

    [Authored]
    private float m_ExtraUnlockDelay;

    [Authored]
    private FarmingButtonAnimationParameters m_AnimationParameters = new();

    [Authored]
    private float m_ClickActionDelay;

    [Authored]
    private WiredEvent m_OnBeginClick = new();

    private bool m_HasPendingClick;
    private bool m_ScreenLocksChoice;

    /// <summary>Selected in place of the button when it is pressed.</summary>
    [Authored]
    public SceneObject? SelectionOverride { get; set; }

    public bool IsGreyedOut
    {
        get;
        set
        {
            field = value;
            UpdateAnimatorState();
        }
    }

    public float ClickActionDelay
    {
        get => m_ClickActionDelay;
        set => m_ClickActionDelay = value;
    }

    public ScreenChoiceLockMode ChoiceLockMode
    {
        get => m_ChoiceLockMode;
        set => m_ChoiceLockMode = value;
    }

    public WiredEvent onBeginClick => m_OnBeginClick;

    public void UpdateAnimatorState()
    {
        Get<ControlLook>()?.IsGreyedOut = IsGreyedOut;
        if (
            IsRunning
            && Get<Animator>() is { } animator
            && animator.HasParameter(m_AnimationParameters.m_GreyedOutBool)
        )
            animator.SetBool(m_AnimationParameters.m_GreyedOutBool, IsGreyedOut);
    }

    public bool ParentScreenLocksChoice() => FarmingScreenChoiceLock.Holds(this);

    public void SetScreenChoiceLock(bool isLocked) => GetInParents<FarmingScreenChoiceLock>()?.IsLocked = isLocked;

    public void OnChoiceLockChanged() => m_ScreenLocksChoice = ParentScreenLocksChoice();

    public void BeginClick()
    {
        if (!IsUsable)
            return;

        m_OnBeginClick.Invoke();
        Audio.Post(UISounds.ButtonRelease, SceneObject);
        if (m_ChoiceLockMode != ScreenChoiceLockMode.Disabled)
            SetScreenChoiceLock(true);
        if (Transition == ControlTransition.Animation)
            Get<Animator>()?.SetTrigger(m_AnimationParameters.m_ClickTrigger);

        if (m_ClickActionDelay <= 0f)
            Clicked.Invoke();
        else if (!m_HasPendingClick)
            StartRoutine(ClickAfterDelay());
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (m_ScreenLocksChoice)
            return;

        Audio.Post(UISounds.ButtonPress, SceneObject);
        base.OnPointerDown(e);
        if (e.IsPrimary && IsUsable)
            EventSystem.Current?.Select(SelectionOverride.OrNull ?? SceneObject, e);
    }

    public override void OnMove(MoveEvent e)
    {
        if (!m_ScreenLocksChoice)
            base.OnMove(e);
    }

    public override void OnPointerClick(PointerEvent e)
    {
        if (e.IsPrimary && !m_ScreenLocksChoice)
            BeginClick();
    }

    public override void OnSubmit(UIEvent e)
    {
        if (m_ScreenLocksChoice)
            return;

        BeginClick();
        FlashPressed();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateAnimatorState();
        OnChoiceLockChanged();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!m_HasPendingClick)
            return;

        StopAllRoutines();
        m_HasPendingClick = false;
        if (m_ChoiceLockMode != ScreenChoiceLockMode.Disabled)
            SetScreenChoiceLock(false);
    }

    private IEnumerator<Wait> ClickAfterDelay()
    {
        m_HasPendingClick = true;
        yield return Wait.RealSeconds(m_ClickActionDelay);
        Clicked.Invoke();
        if (m_ChoiceLockMode == ScreenChoiceLockMode.LockOnBeginClickAndUnlockOnDelay)
        {
            if (m_ExtraUnlockDelay > 0f)
                yield return Wait.RealSeconds(m_ExtraUnlockDelay);
            SetScreenChoiceLock(false);
        }
        m_HasPendingClick = false;
    }
}
