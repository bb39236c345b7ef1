using Tillwick.FaceCam.Themes;

namespace Tillwick.FaceCam.Panel;

/// <summary>One filter of the strip: its theme's icon on its colour, a ring while it is the one applied.</summary>
public sealed class FilterButton : UIComponent, IPointerClickHandler
{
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

    private FilterThemeManager? m_Manager;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.IsDragging && m_Manager.IsAlive && m_Manager!.currentTheme != theme)
            m_Manager.SetTheme(theme);
    }

    protected override void OnStart()
    {
        if (face is { } background)
            background.Color = theme.filterButtonColor;
        if (icon is { } picture)
            picture.Sprite = theme.GetLightModeSprite;
        m_Manager = FilterThemeManager.GetInstance();
        if (m_Manager is { } manager)
        {
            manager.OnThemeChanged += OnThemeChanged;
            OnThemeChanged(manager.currentTheme);
        }
    }

    protected override void OnDestroy()
    {
        if (m_Manager.IsAlive)
            m_Manager!.OnThemeChanged -= OnThemeChanged;
    }

    private void OnThemeChanged(Theme? applied)
    {
        ring?.SetActive(applied == theme);
        newDot?.SetActive(m_Manager.IsAlive && m_Manager!.IsUnseen(theme));
    }
}
