using Tillwick.Experiences.Painting;
using Tillwick.FaceCam.Themes;

namespace Tillwick.FaceCam.Panel;

/// <summary>
/// One filter of the strip: its theme's icon on its colour, a ring while it is the one applied. Its toggle is switched
/// on by a tap or by the strip coming to rest on it, and switching it on applies its theme.
/// </summary>
public sealed class SelectableFilter : PainterSelectableElement
{
    private static readonly int s_SelectedHash = Animator.Hash("Selected");
    private static readonly int s_VisibleHash = Animator.Hash("Visible");

    [Authored]
    public Theme theme = null!;

    [Authored]
    public Image? face;

    [Authored]
    public Image? icon;

    [Authored]
    public SceneObject? ring;

    /// <summary>Shown while the filter is still new to the child.</summary>
    [Authored]
    public SceneObject? newDot;

    /// <summary>The art that steps aside next to the selected filter, so that it clears the capture button.</summary>
    [Authored]
    public UIRect? OffsetTransform;

    [Authored]
    public Animator? animator;

    private FilterThemeManager? m_Manager;
    private int m_Offset;

    /// <summary>Signed distance, in places of the strip, from the selected filter.</summary>
    public int Offset => m_Offset;

    public bool IsInVisibleRange => m_Offset is >= -2 and <= 2;

    protected override void OnWake()
    {
        base.OnWake();
        m_Manager = FilterThemeManager.GetInstance();
        if (m_Manager is { } manager)
            manager.OnThemeChanged += OnThemeChanged;
    }

    protected override void OnStart()
    {
        if (theme is null)
        {
            EngineLog.Error(SceneObject.Name + ": did you forget to setup theme for this filter button?");
            return;
        }
        if (face is { } background)
            background.Color = theme.filterButtonColor;
        if (icon is { } picture)
            picture.Sprite = theme.GetLightModeSprite;
        OnThemeChanged(m_Manager?.currentTheme);
        base.OnStart();
    }

    protected override void OnEnable() => SetVisible(IsInVisibleRange);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_Manager.IsAlive)
            m_Manager!.OnThemeChanged -= OnThemeChanged;
    }

    protected override void OnChangeValue(bool value)
    {
        if (value && theme is not null)
        {
            newDot?.SetActive(false);
            if (m_Manager.IsAlive && m_Manager!.currentTheme != theme)
                m_Manager.SetTheme(theme);
        }
        animator?.SetBool(s_SelectedHash, value);
        // The selected filter takes no further taps, so that a tap on it cannot undo the choice.
        if (GetToggle() is { } toggle)
            toggle.Interactable = !value;
    }

    /// <summary>Moves the art one step away from the selected filter when it is next to it.</summary>
    public void RefreshOffset(int offset, float offsetStep)
    {
        if (offset == m_Offset)
            return;
        m_Offset = offset;
        if (OffsetTransform is { } art)
            art.AnchoredPosition = art.AnchoredPosition with { Y = offset is 1 or -1 ? -offset * offsetStep : 0f };
    }

    /// <summary>Shows the filter while the strip moves, unless it has gone too far from the selection.</summary>
    public void OnMoving(bool playerDrag) => SetVisible(playerDrag || IsInVisibleRange);

    public void HideNow() => SetVisible(false);

    /// <summary>An animator fades the filter in and out; without one its art is simply switched.</summary>
    private void SetVisible(bool visible)
    {
        if (animator is { } anim)
            anim.SetBool(s_VisibleHash, visible);
        else
            OffsetTransform?.SceneObject.SetActive(visible);
    }

    private void OnThemeChanged(Theme? applied)
    {
        if (theme is null)
            return;
        ring?.SetActive(applied == theme);
        newDot?.SetActive(m_Manager.IsAlive && m_Manager!.IsUnseen(theme));
    }
}
