/*
 * Reduces the interactable, press, selection and hover flags to one state and shows it when it
 * changes. The pointer and selection handlers set a flag and call RefreshState, which compares
 * State with m_Shown and hands a new state to ShowState as a tint or an animator trigger. Enabled
 * controls are listed in s_All, so that RefreshWithin can refresh those under a given transform.
 * Overrides of the handlers, OnEnable or OnDisable must call the base, or the flags and the list
 * go stale.
 */
namespace Tillwick.Engine.UI.Controls;

/// <summary>The base of controls: it can be hovered, pressed and selected, and shows which.</summary>
public partial class Selectable
    : UIComponent,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        ISelectHandler,
        IDeselectHandler,
        IMoveHandler
{
    private static readonly List<Selectable> s_All = [];
    /// <summary>
    /// ShowState indexes this by the enum's number, so the values of ControlState must run from 0
    /// without gaps.
    /// </summary>
    private static readonly string[] s_StateTriggers = Enum.GetNames<ControlState>();

    private bool m_IsHeld;
    private bool m_IsFlashing;
    private Routine? m_Flash;
    /// <summary>
    /// Null from disabling until the first refresh, which therefore differs from every state and is
    /// shown without a fade.
    /// </summary>
    private ControlState? m_Shown;

    /// <summary>Every enabled control.</summary>
    public static IReadOnlyList<Selectable> All => s_All;

    /// <summary>The control's own switch; <see cref="IsInteractable"/> also heeds the groups above it.</summary>
    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            if (Replace(ref field, value))
                RefreshState();
        }
    } = true;

    [Authored]
    public ControlTransition Transition { get; set; }

    [Authored]
    public Graphic? TargetGraphic { get; set; }

    [Authored]
    public ControlColors Colors { get; set; } = new();

    /// <summary>Real seconds that a tint takes to fade, and that a submit looks pressed.</summary>
    [Authored]
    public float FadeDuration { get; set; } = 0.1f;

    public virtual bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Enabled, active and interactable.</summary>
    public bool IsUsable => IsRunning && IsInteractable;

    public bool IsHovered { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>
    /// The first match wins: a control that is held, selected and hovered shows Pressed, and one
    /// that isn't interactable shows Disabled whatever its flags.
    /// </summary>
    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : m_IsHeld || m_IsFlashing ? ControlState.Pressed
        : IsSelected ? ControlState.Selected
        : IsHovered ? ControlState.Hovered
        : ControlState.Normal;

    public virtual void Select() => EventSystem.Current?.Select(SceneObject);

    public virtual void OnPointerEnter(PointerEvent e)
    {
        IsHovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        IsHovered = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;

        if (IsInteractable && Navigation.Mode != NavigationMode.None)
            EventSystem.Current?.Select(SceneObject, e);
        // Selecting runs handlers that may disable this control. OnDisable has then cleared the
        // flag already, and a plain true would leave it stuck until the next release or disabling.
        m_IsHeld = IsRunning;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;

        m_IsHeld = false;
        RefreshState();
    }

    public virtual void OnSelect(UIEvent e)
    {
        IsSelected = true;
        RefreshState();
    }

    public virtual void OnDeselect(UIEvent e)
    {
        IsSelected = false;
        RefreshState();
    }

    internal static void RefreshWithin(Transform root)
    {
        // A foreach would throw if a refresh enabled or disabled a control and so changed the
        // list.
        for (var i = 0; i < s_All.Count; i++)
        {
            if (s_All[i].Transform.IsWithin(root))
                s_All[i].RefreshState();
        }
    }

    protected override void OnEnable()
    {
        s_All.Add(this);
        // The object may have been selected while this component was disabled and got no OnSelect,
        // so the event system is asked.
        IsSelected = EventSystem.Current?.Selected == SceneObject;
        RefreshState();
    }

    protected override void OnDisable()
    {
        s_All.Remove(this);
        // A stopped routine never reaches its own reset, so m_IsFlashing is cleared by hand below.
        m_Flash?.Stop();
        IsHovered = IsSelected = m_IsHeld = m_IsFlashing = false;
        m_Shown = null;
    }

    /// <summary>
    /// Another parent can bring other canvas groups, on which IsInteractable depends.
    /// </summary>
    protected override void OnParentChanged() => RefreshState();

    /// <summary>Looks pressed for <see cref="FadeDuration"/>, as the answer to a submit.</summary>
    protected void FlashPressed()
    {
        if (!IsUsable)
            return;

        // A second submit restarts the full time; the earlier routine, left running, would end the
        // pressed look too soon.
        m_Flash?.Stop();
        m_Flash = StartRoutine(Flash());
    }

    protected virtual void ShowState(ControlState state, bool instant)
    {
        if (Transition == ControlTransition.Tint)
        {
            (TargetGraphic.OrNull ?? Get<Graphic>())?.CrossFadeColor(Colors.For(state), instant ? 0f : FadeDuration);
        }
        else if (Transition == ControlTransition.Animation && Get<Animator>() is { } animator)
        {
            // Triggers set for earlier states may still be pending, and must not compete with the
            // new one.
            foreach (var trigger in s_StateTriggers)
                animator.ResetTrigger(trigger);
            animator.SetTrigger(s_StateTriggers[(int)state]);
        }
    }

    private void RefreshState()
    {
        if (!IsRunning || State == m_Shown)
            return;

        var instant = m_Shown is null;
        m_Shown = State;
        ShowState(m_Shown.Value, instant);
    }

    private IEnumerator<Wait> Flash()
    {
        m_IsFlashing = true;
        RefreshState();
        yield return Wait.RealSeconds(FadeDuration);
        m_IsFlashing = false;
        RefreshState();
    }
}
