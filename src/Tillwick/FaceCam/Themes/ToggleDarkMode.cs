/*
 * Subscribes to the filter manager's theme changes at start and turns each theme's scheme into one
 * flag, whose setter repaints whichever of the image and label exist. Start and enable also read
 * the current theme, because the event does not repeat past changes.
 */
namespace Tillwick.FaceCam.Themes;

/// <summary>
/// Colours an icon or a text of the camera screen after the current filter's backdrop: light over a dark backdrop,
/// dark over a light one.
/// </summary>
public sealed class ToggleDarkMode : Component
{
    [Authored]
    public Color DarkModeColor = Color.White;

    [Authored]
    public Color LightModeColor = new(0f, 0f, 0f, 1f);

    private FilterThemeManager? _filterThemeManager;
    private bool _darkMode;
    private Image? _image;
    private Label? _text;
    /// <summary>
    /// Kept as one instance so that the removal in OnDestroy matches the subscription made in
    /// OnStart.
    /// </summary>
    private readonly Action<Theme> m_OnThemeChanged;

    public ToggleDarkMode() => m_OnThemeChanged = theme => SetColorScheme(theme.uiColorScheme);

    public bool DarkMode
    {
        get => _darkMode;
        set
        {
            _darkMode = value;
            Colorize();
        }
    }

    protected override void OnWake() => _filterThemeManager = FilterThemeManager.GetInstance();

    protected override void OnStart()
    {
        _image = Get<Image>();
        _text = Get<Label>();
        if (_filterThemeManager is { } manager)
        {
            manager.OnThemeChanged += m_OnThemeChanged;
            if (manager.currentTheme is { } theme)
            {
                SetColorScheme(theme.uiColorScheme);
                return;
            }
        }
        // Without a manager or an applied theme, the light-scheme colour is used.
        DarkMode = false;
    }

    protected override void OnEnable()
    {
        if (_filterThemeManager?.currentTheme is { } theme)
            SetColorScheme(theme.uiColorScheme);
    }

    protected override void OnDestroy()
    {
        if (_filterThemeManager.IsAlive)
            _filterThemeManager!.OnThemeChanged -= m_OnThemeChanged;
    }

    /// <summary>
    /// UNKNOWN counts as light, since only DARK_MODE sets the flag.
    /// </summary>
    public void SetColorScheme(Theme.UIColorScheme scheme) => DarkMode = scheme == Theme.UIColorScheme.DARK_MODE;

    public void Colorize()
    {
        // Alpha is forced to 1, so a colour authored with alpha 0.5 still paints opaque.
        var colour = (_darkMode ? DarkModeColor : LightModeColor) with { A = 1f };
        _image?.Color = colour;
        _text?.Color = colour;
    }
}
